using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Draws four shadow copies of its graphic's mesh, one to each diagonal, as an outline. On a text in a script of
/// fine strokes and small marks (Thai, Arabic) the outline keeps to a share of the drawn size, so the glyphs' own
/// shapes stay open.
/// </summary>
public sealed class UiOutline : UiShadow
{
    /// <summary>The widest outline such a text takes, as a share of its drawn font size.</summary>
    public const float FineScriptShare = 0.045f;

    public override void ModifyMesh(List<UiVertex> stream)
    {
        var original = stream.ToArray();
        var d = Distance();
        stream.Clear();
        foreach (var offset in new[] { d, new Vector2(d.X, -d.Y), new Vector2(-d.X, d.Y), -d })
        {
            AddCopy(stream, original, offset);
        }
        stream.AddRange(original);
    }

    /// <summary>The set distance, kept to the fine-script share of the text's drawn size where that applies.</summary>
    public Vector2 Distance()
    {
        var d = EffectDistance;
        if (Graphic is not UiText text || !HasFineScript(text.Text))
        {
            return d;
        }
        var most = text.ShownFontSize * FineScriptShare;
        return new Vector2(Math.Clamp(d.X, -most, most), Math.Clamp(d.Y, -most, most));
    }

    private static bool HasFineScript(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u0E00' and <= '\u0E7F' or >= '\u0600' and <= '\u06FF' or >= '\u0750' and <= '\u077F' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF')
            {
                return true;
            }
        }
        return false;
    }
}
