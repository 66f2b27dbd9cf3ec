using System.Numerics;
using ImGuiNET;

namespace Platform.Gui;

public static partial class Gui
{
    /// <summary>Opens a group whose controls go one under another; <paramref name="style"/>'s background, if any,
    /// fills the group's rectangle.</summary>
    public static void BeginVertical(GuiSize size = default, GuiStyle? style = null) => OpenGroup(GuiScopeKind.Vertical, size, style);

    public static void EndVertical() => Session.Layout.Close(GuiScopeKind.Vertical);

    /// <summary>Opens a group whose controls go side by side on one line.</summary>
    public static void BeginHorizontal(GuiSize size = default, GuiStyle? style = null) => OpenGroup(GuiScopeKind.Horizontal, size, style);

    public static void EndHorizontal() => Session.Layout.Close(GuiScopeKind.Horizontal);

    /// <summary>Opens a vertical group placed at <paramref name="rect"/> (current coordinates), out of the layout.</summary>
    public static void BeginArea(GuiRect rect)
    {
        var layout = Session.Layout;
        ImGui.SetCursorPos(rect.Position * Scale);
        ImGui.BeginGroup();
        layout.OpenPlaced(GuiScopeKind.Area);
    }

    public static void EndArea() => Session.Layout.Close(GuiScopeKind.Area);

    /// <summary>Empty room of <paramref name="units"/> along the group's direction.</summary>
    public static void Space(float units)
    {
        var layout = Session.Layout;
        layout.BeforeItem();
        var pixels = units * Scale;
        ImGui.Dummy(layout.IsHorizontal ? new Vector2(pixels, 0f) : new Vector2(0f, pixels));
        layout.AfterItem(expanded: false);
    }

    /// <summary>Room that takes what a horizontal group has left, shared with the group's other flexible parts.</summary>
    public static void FlexibleSpace()
    {
        var layout = Session.Layout;
        layout.BeforeItem();
        ImGui.Dummy(new Vector2(layout.IsHorizontal ? layout.ExpandedWidth() : 0f, 0f));
        layout.AfterItem(expanded: true);
    }

    private static void OpenGroup(GuiScopeKind kind, GuiSize size, GuiStyle? style)
    {
        var session = Session;
        var layout = session.Layout;
        layout.BeforeItem();
        var width = size.Width > 0f ? size.Width * Scale : size.ExpandWidth ? layout.ExpandedWidth() : 0f;
        var font = style is { FontSize: > 0f };
        if (font)
        {
            layout.PushFont(style!.FontSize * Scale, session.Fonts);
        }
        ImGui.BeginGroup();
        layout.Open(kind, width, size.ExpandWidth, font, style?.Background is { } fill ? GuiLook.Packed(fill) : null);
    }
}
