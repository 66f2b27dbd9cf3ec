using System.Numerics;
using System.Text;
using ImGuiNET;
using Platform.Rendering;
using Platform.Text;

namespace Platform.Gui;

/// <summary>
/// Draws label and box texts: marks read by <see cref="RichText"/>, the text cut into words (each CJK character is
/// one) that flow onto lines as wide as the room given, bold drawn twice a pixel apart. Texts are parsed once and kept.
/// </summary>
internal sealed class GuiLabels
{
    private const int MaximumKept = 4096;

    /// <summary>Marks the characters no colour mark tints: those take the look's text colour.</summary>
    private static readonly Rgba32 s_untinted = new(1, 2, 3);

    private readonly Dictionary<string, Piece[]> _parsed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Piece[]> _literal = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _plain = new(StringComparer.Ordinal);
    private readonly List<(float X, float Y)> _placed = new();

    /// <summary>The text as it reads, without its marks.</summary>
    public string Plain(string text)
    {
        if (text.IndexOf('<') < 0)
        {
            return text;
        }
        if (!_plain.TryGetValue(text, out var plain))
        {
            Trim(_plain);
            plain = RichText.Strip(text);
            _plain[text] = plain;
        }
        return plain;
    }

    /// <summary>Lays out and draws a label, its image (if any) left of the text, a line high;
    /// <paramref name="size"/> in pixels, 0 where the content decides.</summary>
    public void Draw(string text, Vector2 size, GuiStyle? style, GuiImage image)
    {
        var pieces = Pieces(text, style?.RichText ?? true);
        var wrap = style?.WordWrap ?? true;
        var lead = image.Width(ImGui.GetTextLineHeight(), ImGui.GetStyle().ItemInnerSpacing.X);
        var room = size.X > 0f ? size.X - lead : wrap ? ImGui.GetContentRegionAvail().X - lead : float.MaxValue;
        var (width, height) = Place(pieces, Math.Max(1f, room));
        var content = new Vector2(lead + width, height);
        var box = new Vector2(size.X > 0f ? size.X : content.X, Math.Max(size.Y, height));
        var origin = ImGui.GetCursorScreenPos();
        ImGui.Dummy(box);
        var at = origin + Shift(style?.Alignment ?? GuiAlignment.UpperLeft, box, content);
        image.Draw(at, ImGui.GetTextLineHeight());
        DrawPlaced(pieces, at + new Vector2(lead, 0f), style);
    }

    /// <summary>A filled panel with the text, and the image left of it, centred on it.</summary>
    public void DrawBox(string text, Vector2 size, GuiStyle? style, GuiImage image)
    {
        var pieces = Pieces(text, style?.RichText ?? true);
        var padding = ImGui.GetStyle().FramePadding;
        var lead = image.Width(ImGui.GetTextLineHeight(), ImGui.GetStyle().ItemInnerSpacing.X);
        var inner = size.X > 0f ? Math.Max(1f, size.X - 2f * padding.X - lead) : float.MaxValue;
        var (width, height) = Place(pieces, inner);
        var content = new Vector2(lead + width, height);
        var box = new Vector2(size.X > 0f ? size.X : content.X + 2f * padding.X, Math.Max(size.Y, height + 2f * padding.Y));
        var origin = ImGui.GetCursorScreenPos();
        ImGui.Dummy(box);
        var fill = style?.Background is { } background ? GuiLook.Packed(background) : ImGui.GetColorU32(ImGuiCol.Button);
        ImGui.GetWindowDrawList().AddRectFilled(origin, origin + box, fill, ImGui.GetStyle().FrameRounding);
        var at = origin + Shift(style?.Alignment ?? GuiAlignment.MiddleCenter, box, content);
        image.Draw(at, ImGui.GetTextLineHeight());
        DrawPlaced(pieces, at + new Vector2(lead, 0f), style);
    }

    /// <summary>Where the text's block goes inside the control's box.</summary>
    private static Vector2 Shift(GuiAlignment alignment, Vector2 box, Vector2 text)
    {
        var x = alignment is GuiAlignment.UpperCenter or GuiAlignment.MiddleCenter or GuiAlignment.LowerCenter ? (box.X - text.X) / 2f : 0f;
        var y = alignment switch
        {
            GuiAlignment.MiddleLeft or GuiAlignment.MiddleCenter => (box.Y - text.Y) / 2f,
            GuiAlignment.LowerLeft or GuiAlignment.LowerCenter => box.Y - text.Y,
            _ => 0f,
        };
        return new Vector2(Math.Max(0f, x), Math.Max(0f, y));
    }

    /// <summary>Places each piece on its line; answers the block's size.</summary>
    private (float Width, float Height) Place(Piece[] pieces, float room)
    {
        _placed.Clear();
        var line = ImGui.GetTextLineHeight();
        float x = 0f, y = 0f, widest = 0f;
        foreach (var piece in pieces)
        {
            var width = ImGui.CalcTextSize(piece.Text).X;
            if (x > 0f && x + width > room + 0.5f)
            {
                x = 0f;
                y += line;
            }
            _placed.Add((x, y));
            x += width;
            widest = Math.Max(widest, x);
        }
        return (widest, y + line);
    }

    private void DrawPlaced(Piece[] pieces, Vector2 origin, GuiStyle? style)
    {
        var drawList = ImGui.GetWindowDrawList();
        var text = ImGui.GetColorU32(ImGuiCol.Text);
        var bold = style?.Bold ?? false;
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var at = origin + new Vector2(_placed[i].X, _placed[i].Y);
            var colour = piece.Tinted ? piece.Colour : text;
            drawList.AddText(at, colour, piece.Text);
            if (bold || piece.Bold)
            {
                drawList.AddText(at + Vector2.UnitX, colour, piece.Text);
            }
        }
    }

    private Piece[] Pieces(string text, bool marks)
    {
        var cache = marks ? _parsed : _literal;
        if (cache.TryGetValue(text, out var kept))
        {
            return kept;
        }
        Trim(cache);
        var parsed = Cut(RichText.Parse(text, s_untinted, marks));
        cache[text] = parsed;
        return parsed;
    }

    /// <summary>Cuts styled characters into pieces of one style that end after a space or are one CJK character.</summary>
    private static Piece[] Cut(List<StyledCharacter> characters)
    {
        var pieces = new List<Piece>();
        var current = new StringBuilder();
        StyledCharacter? style = null;
        void Flush()
        {
            if (current.Length > 0 && style is { } s)
            {
                pieces.Add(new Piece(current.ToString(), GuiLook.Packed(s.Colour.R, s.Colour.G, s.Colour.B, s.Colour.A), s.Colour.WithAlpha(255) != s_untinted, s.Bold));
            }
            current.Clear();
        }
        foreach (var character in characters)
        {
            var wide = character.Codepoint >= 0x2E80;
            if (style is { } last && (last.Colour != character.Colour || last.Bold != character.Bold || wide))
            {
                Flush();
            }
            style = character;
            current.Append(char.ConvertFromUtf32(character.Codepoint));
            if (wide || character.Codepoint == ' ')
            {
                Flush();
            }
        }
        Flush();
        return pieces.ToArray();
    }

    private static void Trim<T>(Dictionary<string, T> kept)
    {
        if (kept.Count >= MaximumKept)
        {
            kept.Clear();
        }
    }

    private readonly record struct Piece(string Text, uint Colour, bool Tinted, bool Bold);
}
