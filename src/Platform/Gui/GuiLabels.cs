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
internal static class GuiLabels
{
    private const int MaximumKept = 4096;

    /// <summary>Marks the characters no colour mark tints: those take the look's text colour.</summary>
    private static readonly Rgba32 s_untinted = new(1, 2, 3);

    private static readonly Dictionary<string, Piece[]> s_parsed = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Piece[]> s_literal = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> s_plain = new(StringComparer.Ordinal);
    private static readonly List<(float X, float Y)> s_placed = new();

    /// <summary>The text as it reads, without its marks.</summary>
    public static string Plain(string text)
    {
        if (text.IndexOf('<') < 0)
        {
            return text;
        }
        if (!s_plain.TryGetValue(text, out var plain))
        {
            Trim(s_plain);
            plain = RichText.Strip(text);
            s_plain[text] = plain;
        }
        return plain;
    }

    /// <summary>Lays out and draws a label; <paramref name="size"/> in pixels, 0 where the text decides.</summary>
    public static void Draw(string text, Vector2 size, GuiStyle? style, GuiFonts fonts)
    {
        fonts.Note(text);
        var pieces = Pieces(text, style?.RichText ?? true);
        var wrap = style?.WordWrap ?? true;
        var room = size.X > 0f ? size.X : wrap ? Math.Max(1f, ImGui.GetContentRegionAvail().X) : float.MaxValue;
        var (width, height) = Place(pieces, room);
        var box = new Vector2(size.X > 0f ? size.X : width, Math.Max(size.Y, height));
        var origin = ImGui.GetCursorScreenPos();
        ImGui.Dummy(box);
        var alignment = style?.Alignment ?? GuiAlignment.UpperLeft;
        var shift = Shift(alignment, box, new Vector2(width, height));
        DrawPlaced(pieces, origin + shift, style);
    }

    /// <summary>A filled panel with the text centred on it.</summary>
    public static void DrawBox(string text, Vector2 size, GuiStyle? style)
    {
        var pieces = Pieces(text, style?.RichText ?? true);
        var padding = ImGui.GetStyle().FramePadding;
        var inner = size.X > 0f ? Math.Max(1f, size.X - 2f * padding.X) : float.MaxValue;
        var (width, height) = Place(pieces, inner);
        var box = new Vector2(size.X > 0f ? size.X : width + 2f * padding.X, Math.Max(size.Y, height + 2f * padding.Y));
        var origin = ImGui.GetCursorScreenPos();
        ImGui.Dummy(box);
        var fill = style?.Background is { } background ? GuiLook.Packed(background) : ImGui.GetColorU32(ImGuiCol.Button);
        ImGui.GetWindowDrawList().AddRectFilled(origin, origin + box, fill, ImGui.GetStyle().FrameRounding);
        DrawPlaced(pieces, origin + Shift(style?.Alignment ?? GuiAlignment.MiddleCenter, box, new Vector2(width, height)), style);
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
    private static (float Width, float Height) Place(Piece[] pieces, float room)
    {
        s_placed.Clear();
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
            s_placed.Add((x, y));
            x += width;
            widest = Math.Max(widest, x);
        }
        return (widest, y + line);
    }

    private static void DrawPlaced(Piece[] pieces, Vector2 origin, GuiStyle? style)
    {
        var drawList = ImGui.GetWindowDrawList();
        var text = ImGui.GetColorU32(ImGuiCol.Text);
        var bold = style?.Bold ?? false;
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var at = origin + new Vector2(s_placed[i].X, s_placed[i].Y);
            var colour = piece.Tinted ? piece.Colour : text;
            drawList.AddText(at, colour, piece.Text);
            if (bold || piece.Bold)
            {
                drawList.AddText(at + Vector2.UnitX, colour, piece.Text);
            }
        }
    }

    private static Piece[] Pieces(string text, bool marks)
    {
        var cache = marks ? s_parsed : s_literal;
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
