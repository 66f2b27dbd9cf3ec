using Platform.Bundles;
using Platform.Logging;
using Platform.Rendering;

namespace Platform.Text;

/// <summary>
/// A font made of several font files: each character comes from the first file that has it (Latin and
/// Cyrillic from the first, then Chinese and Japanese, Korean, Thai). Glyphs are rasterised on the CPU the
/// first time they are asked for, at each pixel size asked, into one atlas that grows; nothing is rasterised
/// up front.
/// </summary>
public sealed class CompositeFont
{
    private readonly List<FontFile> _faces;
    private readonly Dictionary<(int Codepoint, int Size), FontGlyph> _glyphs = new();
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
        for (var i = 0; i < _faces.Count; i++)
        {
            if (_faces[i].HasGlyph(codepoint))
            {
                return i;
            }
        }
        return 0;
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

    public FontGlyph GetGlyph(int codepoint, int pixelSize)
    {
        RequestGlyphs([codepoint], pixelSize);
        return _glyphs[(codepoint, pixelSize)];
    }

    /// <summary>Makes sure all these characters are in the atlas at this size, rasterising the missing ones together.</summary>
    public void RequestGlyphs(IEnumerable<int> codepoints, int pixelSize)
    {
        pixelSize = Math.Max(1, pixelSize);
        var missing = codepoints.Distinct().Where(c => !_glyphs.ContainsKey((c, pixelSize))).ToList();
        if (missing.Count == 0)
        {
            return;
        }
        if (_faces.Count == 0)
        {
            foreach (var c in missing)
            {
                _glyphs[(c, pixelSize)] = new FontGlyph(c, pixelSize * 0.5f, 0f, 0f, 0, 0, 0, 0);
            }
            return;
        }
        foreach (var group in missing.GroupBy(FaceIndexFor))
        {
            AddFromFace(group.Key, group.ToList(), pixelSize);
        }
    }

    public bool TryGetGlyph(int codepoint, int pixelSize, out FontGlyph glyph) =>
        _glyphs.TryGetValue((codepoint, pixelSize), out glyph!);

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

    private void AddFromFace(int faceIndex, List<int> codepoints, int pixelSize)
    {
        var face = _faces[faceIndex];
        var rasterSize = SizeInFace(face, pixelSize);
        var ascent = face.AscentPixels(rasterSize);
        foreach (var bitmap in GlyphRasteriser.Rasterise(face, rasterSize, codepoints))
        {
            var place = char.IsWhiteSpace((char)Math.Min(bitmap.Codepoint, char.MaxValue)) || bitmap.Width == 0
                ? null
                : _atlas.Add(bitmap.Coverage, bitmap.Width, bitmap.Height);
            var top = ascent - bitmap.OffsetY;
            _glyphs[(bitmap.Codepoint, pixelSize)] = place is { } p
                ? new FontGlyph(bitmap.Codepoint, bitmap.Advance, bitmap.OffsetX, top, bitmap.Width, bitmap.Height, p.X, p.Y)
                : new FontGlyph(bitmap.Codepoint, bitmap.Advance, 0f, 0f, 0, 0, 0, 0);
        }
    }
}
