using System.Numerics;
using ImGuiNET;
using Platform.Text;

namespace Platform.Gui;

/// <summary>
/// The calls a GUI callback draws with. Controls are placed where they are called, one under another in a window
/// or vertical group, side by side in a horizontal group; sizes are GUI units, which <see cref="Scale"/> turns into
/// pixels. Coordinates are the window's own, from its top-left corner; inside a scroll view, the content's.
/// A call outside a pass throws.
/// </summary>
public static partial class Gui
{
    private static float s_scale = 1f;

    /// <summary>Pixels per GUI unit for the windows begun after it is set: sizes, rectangles and fonts alike.</summary>
    public static float Scale
    {
        get => s_scale;
        set => s_scale = Math.Clamp(value, 0.1f, 10f);
    }

    /// <summary>The rectangle of the control drawn last, in the coordinates controls at a rectangle use.</summary>
    public static GuiRect LastRect
    {
        get
        {
            _ = Session;
            var origin = ImGui.GetWindowPos() - new Vector2(ImGui.GetScrollX(), ImGui.GetScrollY());
            return GuiRect.FromCorners((ImGui.GetItemRectMin() - origin) / s_scale, (ImGui.GetItemRectMax() - origin) / s_scale);
        }
    }

    /// <summary>Whether the last control is under the pointer.</summary>
    public static bool LastHovered => Session is not null && ImGui.IsItemHovered();

    /// <summary>
    /// A window at <paramref name="rect"/> (GUI units from the screen's top left) with a title bar that drags it;
    /// <paramref name="draw"/> lays out its content. Where windows overlap, the one in front takes the pointer.
    /// Returns the window's rectangle after any drag: pass it back next time to keep the window where it went.
    /// </summary>
    public static GuiRect Window(int id, GuiRect rect, Action<int> draw, string title)
    {
        var session = Session;
        var scale = s_scale;
        if (!session.WindowRects.TryGetValue(id, out var last) || last != rect)
        {
            ImGui.SetNextWindowPos(rect.Position * scale);
            ImGui.SetNextWindowSize(rect.Size * scale);
        }
        var styleVars = GuiMetrics.PushScaled(scale);
        session.Layout.PushFont(GuiStyle.DefaultFontSize * scale, session.Fonts);
        ImGui.Begin(WindowLabels.For(id, title), ImGuiWindowFlags.NoCollapse | ImGuiWindowFlags.NoResize | ImGuiWindowFlags.NoSavedSettings);
        session.Layout.OpenPlaced(GuiScopeKind.Window, styleVars, font: true);
        var position = ImGui.GetWindowPos();
        var size = ImGui.GetWindowSize();
        Record(title, new GuiRect(position.X, position.Y, size.X, ImGui.GetFrameHeight()), GuiTextKind.WindowTitle);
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

    /// <summary>The toolkit's window names: the title shown, the id after "###" so a new title keeps the window.</summary>
    private static class WindowLabels
    {
        private static readonly Dictionary<int, (string Title, string Label)> s_labels = new();

        public static string For(int id, string title)
        {
            if (s_labels.TryGetValue(id, out var kept) && kept.Title == title)
            {
                return kept.Label;
            }
            var label = $"{RichText.Strip(title)}###window{id}";
            s_labels[id] = (title, label);
            return label;
        }
    }
}
