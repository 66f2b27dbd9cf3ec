using System.Numerics;
using ImGuiNET;
using Platform.Logging;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Text;

namespace Platform.Gui;

/// <summary>
/// One toolkit context and what the facade keeps between passes: windows' and scroll views' last rectangles and
/// offsets, groups' measures, the texts and clip rectangles of the last pass.
/// </summary>
internal sealed unsafe class GuiSession : IDisposable
{
    private readonly IntPtr _context;
    private readonly GuiClipboard _clipboard = new();
    private readonly Dictionary<int, (string Title, string Label)> _windowLabels = new();
    private readonly Dictionary<TextureImage, int> _imageIndex = new();

    /// <summary>Texture ids from here on name the pass's images; lower ones are the font atlas's texture.</summary>
    public const long FirstImageId = 1L << 40;

    public GuiSession()
    {
        _context = ImGui.CreateContext();
        ImGui.SetCurrentContext(_context);
        var io = ImGui.GetIO();
        io.NativePtr->IniFilename = null;
        io.NativePtr->LogFilename = null;
        io.ConfigWindowsMoveFromTitleBarOnly = true;
        _clipboard.Attach(io);
        GuiLook.Apply(ImGui.GetStyle());
        Fonts = new GuiFonts(io.Fonts);
    }

    /// <summary>The session whose pass is running; the facade's calls draw into it.</summary>
    public static GuiSession? Current { get; private set; }

    public GuiFonts Fonts { get; }

    public GuiLayout Layout { get; } = new();

    public List<GuiDrawnText> Texts { get; } = new();

    public List<GuiRect> ClipRectangles { get; } = new();

    /// <summary>Each window's rectangle as the last pass returned it, by id.</summary>
    public Dictionary<int, GuiRect> WindowRects { get; } = new();

    /// <summary>Each scroll view's offset as the last pass returned it, by toolkit id.</summary>
    public Dictionary<uint, Vector2> ScrollOffsets { get; } = new();

    /// <summary>Each scroll view's offset as its caller asked for it in this pass, by toolkit id.</summary>
    public Dictionary<uint, Vector2> ScrollRequests { get; } = new();

    /// <summary>Pixels per GUI unit; back to 1 at the start of each pass.</summary>
    public float Scale { get; set; } = 1f;

    public GuiLabels Labels { get; } = new();

    /// <summary>The images the pass drew, each once; the toolkit knows one by <see cref="ImageId"/>.</summary>
    public List<TextureImage> Images { get; } = new();

    public bool FrameBegun { get; private set; }

    /// <summary>Where the last pass's draw data is; only valid until the next frame begins.</summary>
    public ImDrawDataPtr DrawData { get; private set; }

    /// <summary>Starts the toolkit's frame with this frame's input; answers whether it wants the pointer and the keys.</summary>
    public (bool Pointer, bool Keyboard) BeginFrame()
    {
        ImGui.SetCurrentContext(_context);
        Fonts.RebuildIfNeeded();
        var io = ImGui.GetIO();
        GuiInput.Feed(io);
        ImGui.NewFrame();
        FrameBegun = true;
        return (io.WantCaptureMouse, io.WantCaptureKeyboard);
    }

    public void RunPass(List<Action> callbacks)
    {
        ImGui.SetCurrentContext(_context);
        Current = this;
        Texts.Clear();
        Images.Clear();
        _imageIndex.Clear();
        Scale = 1f;
        Layout.BeginPass();
        try
        {
            for (var i = 0; i < callbacks.Count; i++)
            {
                RunCallback(callbacks[i]);
            }
        }
        finally
        {
            Current = null;
        }
        ImGui.Render();
        FrameBegun = false;
        DrawData = ImGui.GetDrawData();
        ReadClipRectangles();
    }

    /// <summary>The toolkit's texture id for an image drawn in this pass.</summary>
    public IntPtr ImageId(TextureImage image)
    {
        if (!_imageIndex.TryGetValue(image, out var index))
        {
            index = Images.Count;
            Images.Add(image);
            _imageIndex[image] = index;
        }
        return (IntPtr)(FirstImageId + index);
    }

    /// <summary>The toolkit's name of a window: the title shown, the id after "###" so a new title keeps the window.</summary>
    public string WindowLabel(int id, string title)
    {
        if (_windowLabels.TryGetValue(id, out var kept) && kept.Title == title)
        {
            return kept.Label;
        }
        var label = $"{RichText.Strip(title)}###window{id}";
        _windowLabels[id] = (title, label);
        return label;
    }

    public void ApplyColour(GuiColour colour, Rgba value)
    {
        ImGui.SetCurrentContext(_context);
        GuiLook.Set(ImGui.GetStyle(), colour, value);
    }

    public Rgba ReadColour(GuiColour colour)
    {
        ImGui.SetCurrentContext(_context);
        return GuiLook.Get(ImGui.GetStyle(), colour);
    }

    public void Dispose()
    {
        if (Current == this)
        {
            Current = null;
        }
        ImGui.SetCurrentContext(_context);
        ImGui.DestroyContext(_context);
        Fonts.Dispose();
        Layout.Dispose();
        _clipboard.Dispose();
    }

    /// <summary>A failing callback is logged and its open windows and groups are closed, so the others still draw.</summary>
    private void RunCallback(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            EngineLog.Error($"A GUI callback failed: {e}");
        }
        Layout.CloseAll();
    }

    /// <summary>The colours of the last pass's triangles that reach into a rectangle (window pixels).</summary>
    public HashSet<Rgba32> ColoursDrawnIn(GuiRect rect)
    {
        var colours = new HashSet<Rgba32>();
        var data = DrawData;
        for (var list = 0; list < data.CmdListsCount; list++)
        {
            var drawList = data.CmdListsRange[list];
            var vertices = (ImDrawVert*)drawList.VtxBuffer.Data;
            var indices = (ushort*)drawList.IdxBuffer.Data;
            var commands = drawList.CmdBuffer;
            for (var c = 0; c < commands.Size; c++)
            {
                var command = commands[c];
                for (var i = 0; i + 2 < command.ElemCount; i += 3)
                {
                    var first = vertices + command.VtxOffset + indices[command.IdxOffset + i];
                    var second = vertices + command.VtxOffset + indices[command.IdxOffset + i + 1];
                    var third = vertices + command.VtxOffset + indices[command.IdxOffset + i + 2];
                    var min = Vector2.Min(first->pos, Vector2.Min(second->pos, third->pos));
                    var max = Vector2.Max(first->pos, Vector2.Max(second->pos, third->pos));
                    if (GuiRect.FromCorners(min, max).Intersect(rect) is { Width: > 0f, Height: > 0f })
                    {
                        var colour = first->col;
                        colours.Add(new Rgba32((byte)colour, (byte)(colour >> 8), (byte)(colour >> 16), (byte)(colour >> 24)));
                    }
                }
            }
        }
        return colours;
    }

    private void ReadClipRectangles()
    {
        ClipRectangles.Clear();
        var data = DrawData;
        for (var list = 0; list < data.CmdListsCount; list++)
        {
            var commands = data.CmdListsRange[list].CmdBuffer;
            for (var i = 0; i < commands.Size; i++)
            {
                var clip = commands[i].ClipRect;
                ClipRectangles.Add(new GuiRect(clip.X, clip.Y, clip.Z - clip.X, clip.W - clip.Y));
            }
        }
    }
}
