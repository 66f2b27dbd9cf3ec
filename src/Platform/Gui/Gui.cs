using System.Numerics;
using ImGuiNET;

namespace Platform.Gui;

/// <summary>
/// The calls a GUI callback draws with. Controls are placed where they are called, one under another in a window
/// or vertical group, side by side in a horizontal group; sizes are GUI units, which <see cref="Scale"/> turns into
/// pixels. Coordinates are the window's own, from its top-left corner; inside a scroll view, the content's.
/// A call outside a pass throws.
/// </summary>
public static partial class Gui
{
    /// <summary>Pixels per GUI unit for what is drawn after it is set: sizes, rectangles and fonts alike. Set it
    /// before a window and keep it until the window is drawn; it holds for the pass, from 1 at its start.</summary>
    public static float Scale
    {
        get => Session.Scale;
        set => Session.Scale = Math.Clamp(value, 0.1f, 10f);
    }

    /// <summary>The rectangle of the control drawn last, in the coordinates controls at a rectangle use.</summary>
    public static GuiRect LastRect
    {
        get
        {
            var scale = Scale;
            var origin = ImGui.GetWindowPos() - new Vector2(ImGui.GetScrollX(), ImGui.GetScrollY());
            return GuiRect.FromCorners((ImGui.GetItemRectMin() - origin) / scale, (ImGui.GetItemRectMax() - origin) / scale);
        }
    }

    /// <summary>Whether the last control is under the pointer.</summary>
    public static bool LastHovered
    {
        get
        {
            _ = Session;
            return ImGui.IsItemHovered();
        }
    }

    /// <summary>
    /// A window at <paramref name="rect"/> (GUI units from the screen's top left) with a title bar that drags it;
    /// <paramref name="draw"/> lays out its content. Where windows overlap, the one in front takes the pointer.
    /// Returns the window's rectangle after any drag: pass it back next time to keep the window where it went.
    /// </summary>
    public static GuiRect Window(int id, GuiRect rect, Action<int> draw, string title) =>
        OpenWindow(id, rect, draw, title, ImGuiWindowFlags.None, bare: false);

    /// <summary>
    /// A window that is only its controls: no background, border, padding or scrollbars, so it takes the pointer only
    /// inside <paramref name="rect"/> and shows nothing but what <paramref name="draw"/> lays out. A
    /// <paramref name="title"/> adds a title bar; <paramref name="movable"/> lets that bar drag it; a
    /// <paramref name="background"/> fills it as a window is filled. Returns its rectangle as <see cref="Window"/> does.
    /// </summary>
    public static GuiRect BareWindow(int id, GuiRect rect, Action<int> draw, string? title = null, bool movable = false, bool background = false)
    {
        var flags = ImGuiWindowFlags.NoScrollbar | ImGuiWindowFlags.NoScrollWithMouse;
        flags |= title is null ? ImGuiWindowFlags.NoTitleBar : ImGuiWindowFlags.None;
        flags |= movable ? ImGuiWindowFlags.None : ImGuiWindowFlags.NoMove;
        flags |= background ? ImGuiWindowFlags.None : ImGuiWindowFlags.NoBackground;
        return OpenWindow(id, rect, draw, title ?? string.Empty, flags, bare: true);
    }

    private static GuiRect OpenWindow(int id, GuiRect rect, Action<int> draw, string title, ImGuiWindowFlags flags, bool bare)
    {
        var session = Session;
        var scale = Scale;
        if (!session.WindowRects.TryGetValue(id, out var last) || last != rect)
        {
            ImGui.SetNextWindowPos(rect.Position * scale);
            ImGui.SetNextWindowSize(rect.Size * scale);
        }
        var styleVars = GuiMetrics.PushScaled(scale) + (bare ? GuiMetrics.PushBare() : 0);
        session.Layout.PushFont(GuiStyle.DefaultFontSize * scale, session.Fonts);
        ImGui.Begin(session.WindowLabel(id, title), flags | ImGuiWindowFlags.NoCollapse | ImGuiWindowFlags.NoResize | ImGuiWindowFlags.NoSavedSettings);
        session.Layout.OpenPlaced(GuiScopeKind.Window, styleVars, font: true);
        var position = ImGui.GetWindowPos();
        var size = ImGui.GetWindowSize();
        if ((flags & ImGuiWindowFlags.NoTitleBar) == 0)
        {
            Record(session.Labels.Plain(title), new GuiRect(position.X, position.Y, size.X, ImGui.GetFrameHeight()), GuiTextKind.WindowTitle);
        }
        draw(id);
        var moved = GuiRect.FromCorners(ImGui.GetWindowPos() / scale, (ImGui.GetWindowPos() + ImGui.GetWindowSize()) / scale);
        session.Layout.Close(GuiScopeKind.Window);
        session.WindowRects[id] = moved;
        return moved;
    }

    private static GuiSession Session =>
        GuiSession.Current ?? throw new InvalidOperationException("GUI calls draw only inside a GUI callback.");

    /// <summary>Keeps a drawn text for tests and gathers its characters for the font atlas.</summary>
    private static void Record(string text, GuiRect rect, GuiTextKind kind)
    {
        var session = Session;
        session.Fonts.Note(text);
        session.Texts.Add(new GuiDrawnText(text, rect, kind));
    }

    private static void RecordLastItem(string text, GuiTextKind kind) =>
        Record(text, GuiRect.FromCorners(ImGui.GetItemRectMin(), ImGui.GetItemRectMax()), kind);
}
