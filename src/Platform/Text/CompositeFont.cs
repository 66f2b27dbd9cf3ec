using Platform.Bundles;
using Platform.Logging;

namespace Platform.Text;

/// <summary>
/// A font made of several font files: each character comes from the first file that has it (Latin, Cyrillic
/// and Arabic from the first, then Chinese and Japanese, Korean, Thai). Runs of text are shaped by the file
/// that draws them; glyphs, by id, are rasterised on the CPU the first time they are asked for, at each pixel
/// size asked, into one atlas that grows; nothing is rasterised up front.
/// </summary>
public sealed class CompositeFont
{
    // Units of the stand-in metrics when no file is installed.
    private const int EmptyFaceUnits = 1000;
    private const int MinimumRememberedParagraphs = 512;

    private readonly List<FontFile> _faces;
    private readonly Dictionary<(int Face, int GlyphId, int Size), FontGlyph> _glyphs = new();
    private readonly Dictionary<(string Text, int Size), RememberedParagraph> _paragraphs = new();
    private readonly List<(string Text, int Size)> _unusedParagraphs = new();
    private int _rememberedParagraphs = MinimumRememberedParagraphs;
    private readonly Dictionary<int, int> _faceOf = new();
    private readonly GlyphAtlas _atlas;

    public CompositeFont(string name, IEnumerable<FontFile> faces)
    {
        Name = name;
        _faces = faces.ToList();
        _atlas = new GlyphAtlas($"{name} glyphs");
    }

    public string Name { get; }

    public IReadOnlyList<FontFile> Faces => _faces;

    public TextureImage AtlasTexture => _atlas.Texture;

    /// <summary>Changes whenever the atlas is resized, which invalidates texture coordinates handed out before.</summary>
    public int AtlasGeneration => _atlas.Generation;

    /// <summary>
    /// The composite of the first installed file of each family, in order. Missing families are logged; with
    /// none at all the font still answers, with empty glyphs.
    /// </summary>
    public static CompositeFont FromFamilies(string name, IEnumerable<string> families)
    {
        var faces = new List<FontFile>();
        foreach (var family in families)
        {
            var path = SystemFonts.FindFile(family);
            var face = path is null ? null : FontFile.TryLoad(path, out var error);
            if (face is null)
            {
                EngineLog.Warning($"Font '{name}': the family '{family}' is not installed or not readable.");
                continue;
            }
            faces.Add(face);
        }
        if (faces.Count == 0)
        {
            EngineLog.Warning($"Font '{name}' found none of its families; its text draws as blanks.");
        }
        return new CompositeFont(name, faces);
    }

    /// <summary>The file that draws a character: the first that has it, else the first file.</summary>
    public int FaceIndexFor(int codepoint)
    {
        if (_faceOf.TryGetValue(codepoint, out var known))
        {
            return known;
        }
        var face = 0;
        while (face < _faces.Count && !_faces[face].HasGlyph(codepoint))
        {
            face++;
        }
        face = face == _faces.Count ? 0 : face;
        _faceOf[codepoint] = face;
        return face;
    }

    public bool HasGlyph(int codepoint) => _faces.Any(f => f.HasGlyph(codepoint));

    /// <summary>Pixels from the top of a line to its baseline (the first file's metrics).</summary>
    public float Ascent(int pixelSize) => _faces.Count == 0 ? pixelSize * 0.8f : _faces[0].AscentPixels(pixelSize);

    /// <summary>Distance between baselines of consecutive lines.</summary>
    public float LineHeight(int pixelSize)
    {
        if (_faces.Count == 0)
        {
            return pixelSize;
        }
        var face = _faces[0];
        return (face.Ascent - face.Descent + face.LineGap) * face.ScaleFor(pixelSize);
    }

    /// <summary>Pixels per font unit of a file at a pixel size of the composite.</summary>
    internal float PixelsPerUnit(int faceIndex, int pixelSize) =>
        _faces.Count == 0 ? pixelSize / (float)EmptyFaceUnits : _faces[faceIndex].ScaleFor(SizeInFace(_faces[faceIndex], pixelSize));

    /// <summary>
    /// A run of one script and direction shaped by one file: glyphs in visual order, in that file's units, their
    /// clusters indexing <paramref name="text"/>. With no files every character is a blank half an em wide.
    /// </summary>
    internal ShapedGlyph[] Shape(int faceIndex, ReadOnlySpan<int> text, HarfBuzzSharp.Script script, bool rightToLeft)
    {
        if (_faces.Count == 0)
        {
            var blanks = new ShapedGlyph[text.Length];
            for (var i = 0; i < blanks.Length; i++)
            {
                blanks[i] = new ShapedGlyph(0, i, EmptyFaceUnits / 2, 0, 0);
            }
            return blanks;
        }
        return _faces[faceIndex].Shaper.Shape(text, script, rightToLeft);
    }

    /// <summary>The glyph a character maps to on its own, unshaped (the first file that has it draws it).</summary>
    public FontGlyph GetGlyph(int codepoint, int pixelSize)
    {
        var face = FaceIndexFor(codepoint);
        return GetGlyphById(face, _faces.Count == 0 ? 0 : _faces[face].GlyphIdOf(codepoint), pixelSize);
    }

    /// <summary>A glyph of one file at a pixel size, rasterised into the atlas the first time it is asked for.</summary>
    public FontGlyph GetGlyphById(int faceIndex, int glyphId, int pixelSize)
    {
        pixelSize = Math.Max(1, pixelSize);
        if (!_glyphs.TryGetValue((faceIndex, glyphId, pixelSize), out var glyph))
        {
            glyph = _faces.Count == 0 ? new FontGlyph(0, pixelSize * 0.5f, 0f, 0f, 0, 0, 0, 0) : Rasterise(faceIndex, glyphId, pixelSize);
            _glyphs[(faceIndex, glyphId, pixelSize)] = glyph;
        }
        return glyph;
    }

    /// <summary>
    /// A paragraph shaped at a pixel size, remembered for the next layout of the same text: labels are laid out
    /// again far more often than their text changes.
    /// </summary>
    internal ShapedParagraph Paragraph(int[] codepoints, int pixelSize)
    {
        var key = (Utf16(codepoints), pixelSize);
        if (_paragraphs.TryGetValue(key, out var remembered))
        {
            remembered.Used = true;
            return remembered.Paragraph;
        }
        if (_paragraphs.Count >= _rememberedParagraphs)
        {
            ForgetUnusedParagraphs();
        }
        var paragraph = new ShapedParagraph(this, codepoints, pixelSize);
        _paragraphs[key] = new RememberedParagraph(paragraph) { Used = true };
        return paragraph;
    }

    /// <summary>
    /// Forgets the paragraphs not laid out since the last time it was full. When every one was, the screen shows
    /// more texts than the room holds and the room grows with it: clearing all would shape every text afresh on
    /// each rebuild of a large screen.
    /// </summary>
    private void ForgetUnusedParagraphs()
    {
        foreach (var (key, remembered) in _paragraphs)
        {
            if (!remembered.Used)
            {
                _unusedParagraphs.Add(key);
            }
            remembered.Used = false;
        }
        foreach (var key in _unusedParagraphs)
        {
            _paragraphs.Remove(key);
        }
        _unusedParagraphs.Clear();
        _rememberedParagraphs = Math.Max(MinimumRememberedParagraphs, 2 * _paragraphs.Count);
    }

    private sealed class RememberedParagraph(ShapedParagraph paragraph)
    {
        public ShapedParagraph Paragraph { get; } = paragraph;

        public bool Used { get; set; }
    }

    private static string Utf16(int[] codepoints)
    {
        var chars = new char[codepoints.Length * 2];
        var length = 0;
        foreach (var c in codepoints)
        {
            length += (System.Text.Rune.TryCreate(c, out var rune) ? rune : System.Text.Rune.ReplacementChar).EncodeToUtf16(chars.AsSpan(length));
        }
        return new string(chars, 0, length);
    }

    /// <summary>
    /// The pixel size that gives a fallback file the same em size as the first file: sizes span ascent to
    /// descent, which differ between files far more than their letters do.
    /// </summary>
    private int SizeInFace(FontFile face, int pixelSize)
    {
        var primary = _faces[0];
        var emPixels = pixelSize * primary.ScaleFor(1) * primary.UnitsPerEm;
        return Math.Max(1, (int)MathF.Round(emPixels / (face.ScaleFor(1) * face.UnitsPerEm)));
    }

    private FontGlyph Rasterise(int faceIndex, int glyphId, int pixelSize)
    {
        var face = _faces[faceIndex];
        var scale = PixelsPerUnit(faceIndex, pixelSize);
        var outline = new GlyphOutline(scale);
        face.Shaper.Trace(glyphId, outline);
        var bitmap = GlyphRasteriser.Rasterise(outline);
        var advance = (int)(face.Shaper.Advance(glyphId) * scale);
        var place = bitmap.Width == 0 ? null : _atlas.Add(bitmap.Coverage, bitmap.Width, bitmap.Height);
        // The first baseline lies the ascent's fraction of a pixel below a whole pixel; lifting bitmaps by that
        // fraction puts their rows on whole pixels, so they are drawn crisp.
        var ascent = Ascent(pixelSize);
        var top = bitmap.Top + ascent - MathF.Floor(ascent);
        return place is { } p
            ? new FontGlyph(glyphId, advance, bitmap.Left, top, bitmap.Width, bitmap.Height, p.X, p.Y)
            : new FontGlyph(glyphId, advance, 0f, 0f, 0, 0, 0, 0);
    }
}
