using System.Numerics;
using ImGuiNET;

namespace Platform.Gui;

public static partial class Gui
{
    /// <summary>
    /// Opens a scroll view; without a height it fills what its group has left. <paramref name="offset"/> is where its
    /// content shows from, in GUI units, clamped to the content: <see cref="float.MaxValue"/> is "at the end". The
    /// wheel and the scrollbars move it. Answers this pass's offset: pass it back next time to keep it. Views nest
    /// and clip to their intersection.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 offset, GuiSize size = default, bool showBars = true)
    {
        var session = Session;
        var layout = session.Layout;
        layout.BeforeItem();
        var id = ImGui.GetID(layout.NextControl());
        var pixels = ControlSize(size, null, layout);
        if (!session.ScrollOffsets.TryGetValue(id, out var last) || last != offset)
        {
            ImGui.SetNextWindowScroll(Scaled(offset, s_scale));
        }
        var flags = showBars ? ImGuiWindowFlags.HorizontalScrollbar : ImGuiWindowFlags.NoScrollbar;
        ImGui.BeginChild(id, pixels, false, flags);
        layout.Open(GuiScopeKind.ScrollView, pixels.X, size.ExpandWidth);
        var now = new Vector2(ImGui.GetScrollX(), ImGui.GetScrollY()) / s_scale;
        session.ScrollOffsets[id] = now;
        session.ScrollRequests[id] = offset;
        return now;
    }

    /// <summary>Closes the scroll view; one asked to be at its end is kept there as its content grows.</summary>
    public static void EndScrollView()
    {
        var session = Session;
        if (session.Layout.InnermostId is { } id && session.ScrollRequests.TryGetValue(id, out var asked))
        {
            // Set now, the toolkit clamps it at the next pass to the content this pass laid out.
            if (asked.X >= float.MaxValue)
            {
                ImGui.SetScrollX(float.MaxValue);
            }
            if (asked.Y >= float.MaxValue)
            {
                ImGui.SetScrollY(float.MaxValue);
            }
        }
        session.Layout.Close(GuiScopeKind.ScrollView);
    }

    /// <summary>GUI units in pixels, keeping "at the end" as it is.</summary>
    private static Vector2 Scaled(Vector2 offset, float scale) =>
        new(offset.X >= float.MaxValue ? float.MaxValue : offset.X * scale, offset.Y >= float.MaxValue ? float.MaxValue : offset.Y * scale);
}
