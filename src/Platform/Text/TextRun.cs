using HarfBuzzSharp;

namespace Platform.Text;

/// <summary>Characters [Start, End) of a paragraph that one font file shapes in one script at one bidirectional level.</summary>
internal readonly record struct TextRun(int Start, int End, int Face, byte Level, Script Script)
{
    public bool RightToLeft => Level % 2 == 1;
}
