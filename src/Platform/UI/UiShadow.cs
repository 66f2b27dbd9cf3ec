using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>Draws a copy of its graphic's mesh behind it, moved by a distance and in one colour.</summary>
public class UiShadow : UiMeshEffect
{
    private Rgba _effectColour = new(0f, 0f, 0f, 0.5f);
    private Vector2 _effectDistance = new(1f, -1f);
    private bool _useGraphicAlpha = true;

    public Rgba EffectColour { get => _effectColour; set { _effectColour = value; RebuildMesh(); } }

    public Vector2 EffectDistance { get => _effectDistance; set { _effectDistance = value; RebuildMesh(); } }

    /// <summary>Multiplies the copy's alpha by each vertex's own.</summary>
    public bool UseGraphicAlpha { get => _useGraphicAlpha; set { _useGraphicAlpha = value; RebuildMesh(); } }

    public override void ModifyMesh(List<UiVertex> stream)
    {
        var original = stream.ToArray();
        stream.Clear();
        AddCopy(stream, original, _effectDistance);
        stream.AddRange(original);
    }

    /// <summary>Appends a copy of <paramref name="source"/> moved by <paramref name="offset"/> in the effect colour.</summary>
    protected void AddCopy(List<UiVertex> stream, UiVertex[] source, Vector2 offset)
    {
        var colour = Rgba32.From(_effectColour);
        foreach (var vertex in source)
        {
            var copy = vertex;
            copy.Position += new Vector3(offset, 0f);
            copy.Colour = _useGraphicAlpha ? colour.WithAlpha((byte)(colour.A * vertex.Colour.A / 255)) : colour;
            stream.Add(copy);
        }
    }
}
