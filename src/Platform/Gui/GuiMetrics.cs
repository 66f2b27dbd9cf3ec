using System.Numerics;
using ImGuiNET;

namespace Platform.Gui;

/// <summary>The look's spacings at scale 1, sized for the default font, pushed scaled for each window.</summary>
internal static class GuiMetrics
{
    public static readonly Vector2 WindowPadding = new(12f, 10f);
    public static readonly Vector2 FramePadding = new(8f, 5f);
    public static readonly Vector2 ItemSpacing = new(10f, 6f);
    public static readonly Vector2 ItemInnerSpacing = new(6f, 6f);
    public const float ScrollbarSize = 18f;
    public const float GrabMinSize = 14f;

    /// <summary>Pushes the spacings at <paramref name="scale"/>; answers how many style values it pushed.</summary>
    public static int PushScaled(float scale)
    {
        ImGui.PushStyleVar(ImGuiStyleVar.WindowPadding, WindowPadding * scale);
        ImGui.PushStyleVar(ImGuiStyleVar.FramePadding, FramePadding * scale);
        ImGui.PushStyleVar(ImGuiStyleVar.ItemSpacing, ItemSpacing * scale);
        ImGui.PushStyleVar(ImGuiStyleVar.ItemInnerSpacing, ItemInnerSpacing * scale);
        ImGui.PushStyleVar(ImGuiStyleVar.ScrollbarSize, ScrollbarSize * scale);
        ImGui.PushStyleVar(ImGuiStyleVar.GrabMinSize, GrabMinSize * scale);
        return 6;
    }

    /// <summary>Pushes what a bare window does without: padding, border and a least size; answers the count.</summary>
    public static int PushBare()
    {
        ImGui.PushStyleVar(ImGuiStyleVar.WindowPadding, Vector2.Zero);
        ImGui.PushStyleVar(ImGuiStyleVar.WindowBorderSize, 0f);
        ImGui.PushStyleVar(ImGuiStyleVar.WindowMinSize, Vector2.One);
        return 3;
    }
}
