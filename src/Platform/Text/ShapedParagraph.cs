namespace Platform.Text;

/// <summary>
/// One paragraph of a text (no line feeds) at one pixel size: its bidirectional levels, its runs shaped into
/// glyphs with whole-pixel advances (bitmaps sit on whole pixels, so joined letters overlap rather than part),
/// and the width each character adds to a line.
/// </summary>
internal sealed class ShapedParagraph
{
    private readonly int[] _text;
    private readonly BidiClass[] _classes;
    private readonly byte[] _levels;
    private readonly List<TextRun> _runs;
    private readonly List<PixelGlyph[]> _glyphs = new();
    private readonly int[] _advances;
    private readonly bool[] _breaks;
    private readonly bool[] _clusterStarts;

    public ShapedParagraph(CompositeFont font, int[] text, int pixelSize)
    {
        _text = text;
        _classes = new BidiClass[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            _classes[i] = BidiClasses.Of(text[i]);
        }
        Level = BidiLevels.ParagraphLevel(_classes);
        _levels = BidiLevels.Resolve(text, _classes, Level);
        _runs = TextRuns.Split(font, text, _levels);
        _advances = new int[text.Length];
        _clusterStarts = new bool[text.Length];
        foreach (var run in _runs)
        {
            _glyphs.Add(ShapeRun(font, run, pixelSize));
        }
        _breaks = LineBreaks.Opportunities(text, _clusterStarts);
    }

    /// <summary>0 for a left-to-right paragraph, 1 for a right-to-left one.</summary>
    public byte Level { get; }

    /// <summary>
    /// Lines as character ranges, wrapped before a character that would pass <paramref name="limit"/> pixels:
    /// at the last break opportunity, else at the start of that character's cluster. Spaces may hang past the
    /// limit and are trimmed from the end of wrapped lines.
    /// </summary>
    public List<(int Start, int End)> Lines(float? limit)
    {
        var lines = new List<(int, int)>();
        var (start, width, lastBreak, cluster) = (0, 0, -1, 0);
        for (var i = 0; i < _text.Length; i++)
        {
            if (i > start && _breaks[i])
            {
                lastBreak = i;
            }
            if (_clusterStarts[i])
            {
                cluster = i;
            }
            var cut = lastBreak > start ? lastBreak : cluster;
            if (limit is { } max && cut > start && _text[i] != ' ' && width + _advances[i] > max)
            {
                lines.Add((start, TrimEnd(start, cut)));
                width = Sum(cut, i);
                (start, lastBreak) = (cut, -1);
            }
            width += _advances[i];
        }
        lines.Add((start, _text.Length));
        return lines;
    }

    /// <summary>
    /// Adds the glyphs of a line in visual order, left to right: its pieces (runs cut at the line's ends and where
    /// the line's levels change) reordered by level, each piece's glyphs as shaped.
    /// </summary>
    public void AddVisualGlyphs(int start, int end, List<PixelGlyph> line)
    {
        var pieces = Pieces(start, end);
        var levels = new byte[pieces.Count];
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = pieces[i].Level;
        }
        foreach (var index in BidiLevels.VisualOrder(levels))
        {
            var (run, from, to, _) = pieces[index];
            foreach (var glyph in _glyphs[run])
            {
                if (glyph.Cluster >= from && glyph.Cluster < to)
                {
                    line.Add(glyph);
                }
            }
        }
    }

    private List<(int Run, int Start, int End, byte Level)> Pieces(int start, int end)
    {
        var lineLevels = _levels.AsSpan(start, end - start).ToArray();
        BidiLevels.ResetLineEnd(lineLevels, _classes.AsSpan(start, end - start), Level);
        var pieces = new List<(int, int, int, byte)>();
        for (var r = 0; r < _runs.Count; r++)
        {
            var from = Math.Max(start, _runs[r].Start);
            var to = Math.Min(end, _runs[r].End);
            for (var i = from; i < to; i++)
            {
                var level = lineLevels[i - start];
                if (i + 1 == to || lineLevels[i + 1 - start] != level)
                {
                    pieces.Add((r, from, i + 1, level));
                    from = i + 1;
                }
            }
        }
        return pieces;
    }

    private PixelGlyph[] ShapeRun(CompositeFont font, TextRun run, int pixelSize)
    {
        var shaped = font.Shape(run.Face, _text.AsSpan(run.Start, run.End - run.Start), run.Script, run.RightToLeft);
        var scale = font.PixelsPerUnit(run.Face, pixelSize);
        var glyphs = new PixelGlyph[shaped.Length];
        for (var i = 0; i < shaped.Length; i++)
        {
            var g = shaped[i];
            var cluster = run.Start + g.Cluster;
            var advance = (int)(g.Advance * scale);
            var glyph = font.GetGlyphById(run.Face, g.GlyphId, pixelSize);
            glyphs[i] = new PixelGlyph(glyph, cluster, advance, MathF.Round(g.OffsetX * scale), MathF.Round(g.OffsetY * scale));
            _advances[cluster] += advance;
            _clusterStarts[cluster] = LineBreaks.StartsCluster(_text, cluster);
        }
        return glyphs;
    }

    private int TrimEnd(int start, int end)
    {
        while (end > start && _text[end - 1] == ' ')
        {
            end--;
        }
        return end;
    }

    private int Sum(int from, int to)
    {
        var sum = 0;
        for (var i = from; i < to; i++)
        {
            sum += _advances[i];
        }
        return sum;
    }
}
