using System.Runtime.InteropServices;
using ImGuiNET;

namespace Platform.Gui;

/// <summary>
/// The open windows, groups and scroll views of a pass. Controls in a horizontal group go on one line; a control
/// that expands takes a share of the room its group had left in the previous pass, measured by group. Each scope
/// remembers what it pushed, so a callback that fails half-way leaves nothing open.
/// </summary>
internal sealed unsafe class GuiLayout : IDisposable
{
    private readonly List<Scope> _open = new();
    private readonly List<ImDrawListSplitterPtr> _splitters = new();
    private int _filledGroups;
    private readonly Dictionary<uint, Measure> _measured = new();
    private readonly List<(ImFontPtr Font, float Scale)> _fonts = new();

    /// <summary>Counts the controls of the current window, so each has an id of its own in every pass.</summary>
    private int _controls;

    public int Depth => _open.Count;

    /// <summary>The toolkit id of the innermost scope, if any is open.</summary>
    public uint? InnermostId => _open.Count > 0 ? _open[^1].Id : null;

    /// <summary>Whether the innermost scope lays its controls side by side.</summary>
    public bool IsHorizontal => _open.Count > 0 && _open[^1].Kind == GuiScopeKind.Horizontal;

    public void BeginPass()
    {
        _open.Clear();
        _filledGroups = 0;
        _fonts.Clear();
        _controls = 0;
    }

    /// <summary>Opens a group or scroll view at the layout's cursor; <paramref name="width"/> is its room in
    /// pixels, 0 for what its line has left. Call <see cref="BeforeItem"/> first.</summary>
    public void Open(GuiScopeKind kind, float width, bool expands = false, bool font = false, uint? fill = null)
    {
        var id = ImGui.GetID(_controls++);
        if (fill is not null)
        {
            // The group's content goes on a channel above the one its fill is drawn on once its size is known.
            Splitter(_filledGroups++).Split(ImGui.GetWindowDrawList(), 2);
            Splitter(_filledGroups - 1).SetCurrentChannel(ImGui.GetWindowDrawList(), 1);
        }
        _open.Add(new Scope(kind, id, 0, font, width > 0f ? width : ImGui.GetContentRegionAvail().X) { Expands = expands, Fill = fill });
    }

    /// <summary>Opens a scope that is placed, not laid out: a window or an area at a rectangle.</summary>
    public void OpenPlaced(GuiScopeKind kind, int styleVars = 0, bool font = false)
    {
        var id = ImGui.GetID(_controls++);
        if (kind == GuiScopeKind.Window)
        {
            _controls = 0;
        }
        _open.Add(new Scope(kind, id, styleVars, font, ImGui.GetContentRegionAvail().X) { Placed = true });
    }

    /// <summary>Closes the innermost scope, which must be of the kind the End call names.</summary>
    public void Close(GuiScopeKind kind)
    {
        if (_open.Count == 0 || _open[^1].Kind != kind)
        {
            throw new InvalidOperationException($"End{kind} does not close a Begin{kind}.");
        }
        CloseInnermost();
    }

    /// <summary>Closes whatever a callback left open.</summary>
    public void CloseAll()
    {
        while (_open.Count > 0)
        {
            CloseInnermost();
        }
    }

    /// <summary>An id for the next control, the same in every pass while the window's controls stay the same.</summary>
    public int NextControl() => _controls++;

    /// <summary>Puts the next item beside the last one in a horizontal group.</summary>
    public void BeforeItem()
    {
        if (_open.Count == 0)
        {
            return;
        }
        ref var scope = ref Innermost;
        if (scope.Kind == GuiScopeKind.Horizontal && scope.Items > 0)
        {
            ImGui.SameLine();
        }
        scope.Items++;
    }

    /// <summary>Counts the item just drawn into its group's measure: its width, or one share when it expanded.</summary>
    public void AfterItem(bool expanded)
    {
        if (_open.Count == 0)
        {
            return;
        }
        ref var scope = ref Innermost;
        if (expanded)
        {
            scope.Expanders++;
        }
        else
        {
            scope.Fixed += ImGui.GetItemRectSize().X;
        }
    }

    /// <summary>The width, in pixels, an expanding item gets in the current group.</summary>
    public float ExpandedWidth()
    {
        if (_open.Count == 0 || _open[^1].Kind != GuiScopeKind.Horizontal)
        {
            return Math.Max(1f, ImGui.GetContentRegionAvail().X);
        }
        var scope = _open[^1];
        if (!_measured.TryGetValue(scope.Id, out var measure) || measure.Expanders == 0)
        {
            return 1f;
        }
        var spacing = ImGui.GetStyle().ItemSpacing.X * Math.Max(0, measure.Items - 1);
        return Math.Max(1f, (scope.Width - measure.Fixed - spacing) / measure.Expanders);
    }

    public void PushFont(float pixels, GuiFonts fonts)
    {
        var (font, scale) = fonts.For(pixels);
        font.Scale = scale;
        ImGui.PushFont(font);
        _fonts.Add((font, scale));
    }

    public void PopFont()
    {
        _fonts.RemoveAt(_fonts.Count - 1);
        if (_fonts.Count > 0)
        {
            // The toolkit reads the outer font's scale again when it pops back to it.
            var (outer, scale) = _fonts[^1];
            outer.Scale = scale;
        }
        ImGui.PopFont();
    }

    private void CloseInnermost()
    {
        var scope = _open[^1];
        _open.RemoveAt(_open.Count - 1);
        switch (scope.Kind)
        {
            case GuiScopeKind.Window:
                ImGui.End();
                break;
            case GuiScopeKind.ScrollView:
                ImGui.EndChild();
                break;
            default:
                ImGui.EndGroup();
                break;
        }
        if (scope.Kind == GuiScopeKind.Horizontal)
        {
            _measured[scope.Id] = new Measure(scope.Fixed, scope.Expanders, scope.Items);
        }
        if (scope.Fill is { } fill)
        {
            Fill(fill);
        }
        if (scope.Font)
        {
            PopFont();
        }
        ImGui.PopStyleVar(scope.StyleVars);
        if (!scope.Placed)
        {
            AfterItem(scope.Expands);
        }
    }

    public void Dispose()
    {
        foreach (var splitter in _splitters)
        {
            splitter.ClearFreeMemory();
            splitter.Destroy();
        }
        _splitters.Clear();
    }

    /// <summary>Draws a closed group's fill under its content, reaching half the item spacing past its edges.</summary>
    private void Fill(uint colour)
    {
        var drawList = ImGui.GetWindowDrawList();
        var splitter = Splitter(--_filledGroups);
        splitter.SetCurrentChannel(drawList, 0);
        var margin = ImGui.GetStyle().ItemSpacing / 2f;
        drawList.AddRectFilled(ImGui.GetItemRectMin() - margin, ImGui.GetItemRectMax() + margin, colour, ImGui.GetStyle().FrameRounding);
        splitter.Merge(drawList);
    }

    private ImDrawListSplitterPtr Splitter(int depth)
    {
        while (_splitters.Count <= depth)
        {
            _splitters.Add(new ImDrawListSplitterPtr(ImGuiNative.ImDrawListSplitter_ImDrawListSplitter()));
        }
        return _splitters[depth];
    }

    private ref Scope Innermost => ref CollectionsMarshal.AsSpan(_open)[^1];

    /// <summary>An open scope; a struct kept in place, so a pass of many groups allocates none.</summary>
    private struct Scope(GuiScopeKind kind, uint id, int styleVars, bool font, float width)
    {
        public GuiScopeKind Kind { get; } = kind;

        public uint Id { get; } = id;

        public int StyleVars { get; } = styleVars;

        public bool Font { get; } = font;

        /// <summary>The room the scope had on its line when it opened, in pixels.</summary>
        public float Width { get; } = width;

        public bool Placed { get; init; }

        public bool Expands { get; init; }

        /// <summary>The group's background colour, drawn under it when it closes.</summary>
        public uint? Fill { get; init; }

        public int Items { get; set; }

        public float Fixed { get; set; }

        public int Expanders { get; set; }
    }

    private readonly record struct Measure(float Fixed, int Expanders, int Items);
}
