/*
 * Holds the default look and converts colours between the engine's types and the toolkit's.
 * GuiSession applies the look once when it creates its context; GuiLayer then sets the colours
 * chosen in code over it, so those win. Set and Get reach the style's colour table through one
 * shared mapping, while Packed serves shapes and texts drawn straight into a draw list.
 */
using System.Numerics;
using ImGuiNET;
using Platform.Rendering;

namespace Platform.Gui;

/// <summary>The GUI's own look, set in code: dark panels, a blue accent; and our colour names as the toolkit's.</summary>
internal static class GuiLook
{
    public static void Apply(ImGuiStylePtr style)
    {
        // Must come first: it rewrites the whole colour table and would undo the Set calls below.
        ImGui.StyleColorsDark(style);
        style.WindowRounding = 4f;
        style.FrameRounding = 3f;
        style.ScrollbarRounding = 3f;
        style.GrabRounding = 3f;
        style.WindowTitleAlign = new Vector2(0.5f, 0.5f);
        Set(style, GuiColour.WindowBackground, Rgba.FromBytes(24, 28, 36, 240));
        Set(style, GuiColour.TitleBackground, Rgba.FromBytes(38, 52, 78));
        Set(style, GuiColour.TitleBackgroundActive, Rgba.FromBytes(48, 72, 112));
        Set(style, GuiColour.Button, Rgba.FromBytes(52, 64, 86));
        Set(style, GuiColour.ButtonHovered, Rgba.FromBytes(66, 92, 136));
        Set(style, GuiColour.ButtonActive, Rgba.FromBytes(82, 122, 186));
        Set(style, GuiColour.Selected, Rgba.FromBytes(70, 120, 200));
    }

    /// <summary>
    /// Writes into the toolkit's own style memory, so the context owning the style must still
    /// exist.
    /// </summary>
    public static void Set(ImGuiStylePtr style, GuiColour colour, Rgba value) =>
        style.Colors[(int)ToolkitColour(colour)] = new Vector4(value.R, value.G, value.B, value.A);

    public static Rgba Get(ImGuiStylePtr style, GuiColour colour)
    {
        var value = style.Colors[(int)ToolkitColour(colour)];
        return new Rgba(value.X, value.Y, value.Z, value.W);
    }

    /// <summary>A colour as the toolkit's draw lists take it (red in the low byte).</summary>
    public static uint Packed(Rgba colour) => Packed(colour.RByte, colour.GByte, colour.BByte, colour.AByte);

    /// <summary>
    /// Bytes 0x11, 0x22, 0x33, 0x44 for r, g, b, a give 0x44332211. An alpha of 128 or more makes
    /// the shifted int negative, and the cast to uint keeps its bits.
    /// </summary>
    public static uint Packed(byte r, byte g, byte b, byte a) => (uint)(a << 24 | b << 16 | g << 8 | r);

    /// <summary>
    /// A colour without an arm of its own lands on TextSelectedBg, so a new GuiColour member needs
    /// an arm here or it shares that slot for both reading and writing.
    /// </summary>
    private static ImGuiCol ToolkitColour(GuiColour colour) => colour switch
    {
        GuiColour.Text => ImGuiCol.Text,
        GuiColour.TextDisabled => ImGuiCol.TextDisabled,
        GuiColour.WindowBackground => ImGuiCol.WindowBg,
        GuiColour.ChildBackground => ImGuiCol.ChildBg,
        GuiColour.Border => ImGuiCol.Border,
        GuiColour.Field => ImGuiCol.FrameBg,
        GuiColour.FieldHovered => ImGuiCol.FrameBgHovered,
        GuiColour.FieldActive => ImGuiCol.FrameBgActive,
        GuiColour.TitleBackground => ImGuiCol.TitleBg,
        GuiColour.TitleBackgroundActive => ImGuiCol.TitleBgActive,
        GuiColour.ScrollbarBackground => ImGuiCol.ScrollbarBg,
        GuiColour.ScrollbarThumb => ImGuiCol.ScrollbarGrab,
        GuiColour.ScrollbarThumbHovered => ImGuiCol.ScrollbarGrabHovered,
        GuiColour.ScrollbarThumbActive => ImGuiCol.ScrollbarGrabActive,
        GuiColour.Check => ImGuiCol.CheckMark,
        GuiColour.SliderThumb => ImGuiCol.SliderGrab,
        GuiColour.SliderThumbActive => ImGuiCol.SliderGrabActive,
        GuiColour.Button => ImGuiCol.Button,
        GuiColour.ButtonHovered => ImGuiCol.ButtonHovered,
        GuiColour.ButtonActive => ImGuiCol.ButtonActive,
        GuiColour.Selected => ImGuiCol.Header,
        _ => ImGuiCol.TextSelectedBg,
    };
}
