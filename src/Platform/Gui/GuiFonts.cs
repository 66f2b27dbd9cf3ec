using System.Runtime.InteropServices;
using ImGuiNET;
using Platform.Logging;
using Platform.Text;

namespace Platform.Gui;

/// <summary>
/// The GUI's font atlas: the composite font's faces (Latin first, then Chinese and Japanese, Korean, Thai) merged at
/// a few pixel sizes, each text drawn from the smallest size at least as large, scaled down. The atlas holds Latin and
/// the characters seen so far; characters a pass meets for the first time are gathered and the atlas is built again,
/// at most once a frame and never inside a pass, so they read from the next frame on.
/// </summary>
internal sealed unsafe class GuiFonts : IDisposable
{
    /// <summary>Pixel sizes of the atlas's fonts; the GUI's default size at scale 1 is the first.</summary>
    private static readonly float[] s_sizes = [GuiStyle.DefaultFontSize, 2f * GuiStyle.DefaultFontSize, 4f * GuiStyle.DefaultFontSize];

    /// <summary>Latin, general punctuation and the replacement box, kept in every build.</summary>
    private static readonly ushort[] s_latin = [0x0020, 0x00FF, 0x2010, 0x205E, 0xFFFD, 0xFFFD];

    /// <summary>Texts the console always shows, so their characters need no rebuild.</summary>
    private const string SeedText = "加道具下一关游戏日志总览贴图材质动画音频序列化设置操作清除复制保存发送关闭打开确定取消错误警告信息：！，。（）、？";

    private const int MaximumScannedTexts = 8192;

    /// <summary>
    /// The toolkit sizes a face by its ascent to descent; the Latin face's em is smaller than its line, the fallback
    /// faces' is not, so the latter are drawn larger to look the same size beside it.
    /// </summary>
    private const float FallbackFaceScale = 1.15f;

    private readonly ImFontAtlasPtr _atlas;
    private readonly List<(IntPtr Data, int Length)> _faces = new();
    private readonly SortedSet<int> _glyphs = new();
    private readonly HashSet<int> _pending = new();
    private readonly HashSet<string> _scanned = new(StringComparer.Ordinal);
    private readonly ImFontPtr[] _fonts = new ImFontPtr[s_sizes.Length];
    private IntPtr _ranges;

    public GuiFonts(ImFontAtlasPtr atlas)
    {
        _atlas = atlas;
        foreach (var family in SystemFontSet.Families)
        {
            LoadFace(family);
        }
        Note(SeedText);
        Build();
    }

    /// <summary>Changes with every build of the atlas; a renderer uploads the atlas again when it does.</summary>
    public int Generation { get; private set; }

    /// <summary>The font to draw text of the given pixel size with, and the scale to draw it at.</summary>
    public (ImFontPtr Font, float Scale) For(float pixels)
    {
        var index = 0;
        while (index < s_sizes.Length - 1 && s_sizes[index] < pixels - 0.5f)
        {
            index++;
        }
        return (_fonts[index], pixels / s_sizes[index]);
    }

    /// <summary>Whether the atlas draws the character itself rather than the box for missing ones.</summary>
    public bool HasGlyph(char character) => _fonts[0].FindGlyphNoFallback(character).NativePtr != null;

    /// <summary>Gathers the text's characters the atlas lacks.</summary>
    public void Note(string text)
    {
        if (text.Length == 0 || _scanned.Contains(text))
        {
            return;
        }
        if (_scanned.Count >= MaximumScannedTexts)
        {
            _scanned.Clear();
        }
        _scanned.Add(text);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c >= 0x100 && !char.IsSurrogate(c) && !_glyphs.Contains(c))
            {
                _pending.Add(c);
            }
        }
    }

    /// <summary>Builds the atlas again when a pass met new characters; false when nothing changed.</summary>
    public bool RebuildIfNeeded()
    {
        if (_pending.Count == 0)
        {
            return false;
        }
        Build();
        return true;
    }

    public void Dispose()
    {
        foreach (var (data, _) in _faces)
        {
            Marshal.FreeHGlobal(data);
        }
        _faces.Clear();
        FreeRanges();
    }

    private void LoadFace(string family)
    {
        var path = SystemFonts.FindFile(family);
        if (path is null)
        {
            EngineLog.Warning($"Debug GUI: the font family '{family}' is not installed; its characters show as boxes.");
            return;
        }
        var bytes = File.ReadAllBytes(path);
        var data = Marshal.AllocHGlobal(bytes.Length);
        Marshal.Copy(bytes, 0, data, bytes.Length);
        _faces.Add((data, bytes.Length));
    }

    private void Build()
    {
        _glyphs.UnionWith(_pending);
        _pending.Clear();
        _atlas.Clear();
        FreeRanges();
        _ranges = MakeRanges();
        for (var i = 0; i < s_sizes.Length; i++)
        {
            _fonts[i] = AddSize(s_sizes[i]);
        }
        _atlas.Build();
        Generation++;
    }

    private ImFontPtr AddSize(float pixels)
    {
        if (_faces.Count == 0)
        {
            var fallback = ImGuiNative.ImFontConfig_ImFontConfig();
            fallback->SizePixels = pixels;
            var font = _atlas.AddFontDefault(fallback);
            ImGuiNative.ImFontConfig_destroy(fallback);
            return font;
        }
        ImFontPtr first = default;
        for (var face = 0; face < _faces.Count; face++)
        {
            var config = ImGuiNative.ImFontConfig_ImFontConfig();
            config->FontDataOwnedByAtlas = 0;
            config->MergeMode = face > 0 ? (byte)1 : (byte)0;
            config->OversampleH = pixels <= GuiStyle.DefaultFontSize ? 2 : 1;
            config->OversampleV = 1;
            var size = face > 0 ? pixels * FallbackFaceScale : pixels;
            var added = _atlas.AddFontFromMemoryTTF(_faces[face].Data, _faces[face].Length, size, config, _ranges);
            ImGuiNative.ImFontConfig_destroy(config);
            if (face == 0)
            {
                first = added;
            }
        }
        return first;
    }

    /// <summary>Latin plus every character seen, as the toolkit's zero-ended list of inclusive ranges.</summary>
    private IntPtr MakeRanges()
    {
        var ranges = new List<ushort>(s_latin);
        var start = -1;
        var end = -1;
        foreach (var c in _glyphs)
        {
            if (c == end + 1)
            {
                end = c;
                continue;
            }
            if (start >= 0)
            {
                ranges.Add((ushort)start);
                ranges.Add((ushort)end);
            }
            start = end = c;
        }
        if (start >= 0)
        {
            ranges.Add((ushort)start);
            ranges.Add((ushort)end);
        }
        ranges.Add(0);
        var native = Marshal.AllocHGlobal(ranges.Count * sizeof(ushort));
        var span = new Span<ushort>((void*)native, ranges.Count);
        for (var i = 0; i < ranges.Count; i++)
        {
            span[i] = ranges[i];
        }
        return native;
    }

    private void FreeRanges()
    {
        if (_ranges != IntPtr.Zero)
        {
            Marshal.FreeHGlobal(_ranges);
            _ranges = IntPtr.Zero;
        }
    }
}
