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
            ImGui.SetNextWindowScroll(Scaled(offset, Scale));
        }
        var flags = showBars ? ImGuiWindowFlags.HorizontalScrollbar : ImGuiWindowFlags.NoScrollbar;
        ImGui.BeginChild(id, pixels, false, flags);
        layout.Open(GuiScopeKind.ScrollView, pixels.X, size.ExpandWidth);
        var now = new Vector2(ImGui.GetScrollX(), ImGui.GetScrollY()) / Scale;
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
                ImGui.SetScrollX(AtTheEnd);
            }
            if (asked.Y >= float.MaxValue)
            {
                ImGui.SetScrollY(AtTheEnd);
            }
        }
        session.Layout.Close(GuiScopeKind.ScrollView);
    }

    /// <summary>An offset past any content, which the toolkit clamps to the end. Its own "no offset asked" is the
    /// largest float, and it rounds through an int, so the end is asked for with a large int.</summary>
    private const float AtTheEnd = 1e9f;

    /// <summary>GUI units in pixels; "at the end" stays past any content.</summary>
    private static Vector2 Scaled(Vector2 offset, float scale) =>
        new(Math.Min(offset.X * scale, AtTheEnd), Math.Min(offset.Y * scale, AtTheEnd));
}
