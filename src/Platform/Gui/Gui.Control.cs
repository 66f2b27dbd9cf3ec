/*
 * Wraps the drawing of one ImGui control in a matched pair of calls. BeginControl readies the
 * layout, pushes the id, font, colours and spacing, and returns a Control that records what was
 * pushed along with the size to draw at. The caller draws the control and hands that same value to
 * EndControl, which pops exactly those pushes. Skipping EndControl, or calling it twice, would
 * unbalance ImGui's stacks for whatever is drawn next.
 */
using System.Numerics;
using ImGuiNET;

namespace Platform.Gui;

public static partial class Gui
{
    /// <summary>Places a control: beside the last one in a horizontal group, with its own id, its style's colours
    /// and font pushed, and its size in pixels (0 where the content decides).</summary>
    private static Control BeginControl(GuiSize size, GuiStyle? style, bool pushId = true)
    {
        var session = Session;
        var layout = session.Layout;
        layout.BeforeItem();
        if (pushId)
        {
            // With pushId false, NextControl is not called either, so such a control takes nothing
            // from the layout's sequence.
            ImGui.PushID(layout.NextControl());
        }
        var font = style is { FontSize: > 0f };
        if (font)
        {
            layout.PushFont(style!.FontSize * Scale, session.Fonts);
        }
        var colours = PushColours(style);
        var styleVars = PushSpacing(style);
        // A fixed width beats ExpandWidth, here as in ControlSize, so the group is not told that a
        // fixed control expands.
        var expands = size.ExpandWidth && style is not { FixedWidth: > 0f };
        return new Control(ControlSize(size, style, layout), expands, pushId, colours, styleVars, font);
    }

    /// <summary>Pops what <see cref="BeginControl"/> pushed, counts the control into its group and keeps its text.</summary>
    private static void EndControl(in Control control, string? text, GuiTextKind kind)
    {
        var layout = Session.Layout;
        if (text is not null)
        {
            RecordLastItem(text, kind);
        }
        ImGui.PopStyleColor(control.Colours);
        ImGui.PopStyleVar(control.StyleVars);
        if (control.Font)
        {
            layout.PopFont();
        }
        if (control.PushedId)
        {
            ImGui.PopID();
        }
        layout.AfterItem(control.Expands);
    }

    /// <summary>
    /// The style's fixed size wins, then the requested size, then expansion; 0 leaves that side to
    /// the content. Style and request values are multiplied by Scale, while measured space is used
    /// as it comes.
    /// </summary>
    private static Vector2 ControlSize(GuiSize size, GuiStyle? style, GuiLayout layout)
    {
        var width = style is { FixedWidth: > 0f } ? style.FixedWidth * Scale
            : size.Width > 0f ? size.Width * Scale
            : size.ExpandWidth ? layout.ExpandedWidth()
            : 0f;
        if (size.MaxWidth > 0f)
        {
            // A width still at 0 starts from the expanded width, so a capped control is no longer
            // sized by its content. With Scale 2, MaxWidth 100 and 300 pixels to expand into, the
            // result is min(300, 200) = 200.
            width = Math.Min(width > 0f ? width : layout.ExpandedWidth(), size.MaxWidth * Scale);
        }
        // The floor of 1 keeps a full region from giving 0, which would mean content height, or a
        // negative size.
        var height = style is { FixedHeight: > 0f } ? style.FixedHeight * Scale
            : size.Height > 0f ? size.Height * Scale
            : size.ExpandHeight ? Math.Max(1f, ImGui.GetContentRegionAvail().Y)
            : 0f;
        return new Vector2(width, height);
    }

    /// <summary>
    /// Returns how many colours were pushed, which EndControl must pop: a style with only
    /// TextColour and Background gives 1 + 2 = 3. Backgrounds are pushed in pairs so that buttons
    /// and framed controls look alike.
    /// </summary>
    private static int PushColours(GuiStyle? style)
    {
        if (style is null)
        {
            return 0;
        }
        var pushed = 0;
        if (style.TextColour is { } text)
        {
            ImGui.PushStyleColor(ImGuiCol.Text, GuiLook.Packed(text));
            pushed++;
        }
        if (style.Background is { } background)
        {
            ImGui.PushStyleColor(ImGuiCol.Button, GuiLook.Packed(background));
            ImGui.PushStyleColor(ImGuiCol.FrameBg, GuiLook.Packed(background));
            pushed += 2;
        }
        if (style.PressedBackground is { } pressed)
        {
            ImGui.PushStyleColor(ImGuiCol.ButtonActive, GuiLook.Packed(pressed));
            ImGui.PushStyleColor(ImGuiCol.FrameBgActive, GuiLook.Packed(pressed));
            pushed += 2;
        }
        if (style.OnBackground is { } on)
        {
            ImGui.PushStyleColor(ImGuiCol.Header, GuiLook.Packed(on));
            ImGui.PushStyleColor(ImGuiCol.CheckMark, GuiLook.Packed(on));
            pushed += 2;
        }
        return pushed;
    }

    /// <summary>Pushes the style's padding and caption alignment; answers how many style values it pushed.</summary>
    private static int PushSpacing(GuiStyle? style)
    {
        var pushed = 0;
        if (style is { Padding: > 0f })
        {
            ImGui.PushStyleVar(ImGuiStyleVar.FramePadding, new Vector2(style.Padding * Scale));
            pushed++;
        }
        if (style?.Alignment is { } alignment)
        {
            ImGui.PushStyleVar(ImGuiStyleVar.ButtonTextAlign, CaptionAlignment(alignment));
            pushed++;
        }
        return pushed;
    }

    /// <summary>
    /// X and Y are fractions of the free space, from 0 at the left or top to 1 at the right or
    /// bottom. Alignments not listed fall to bottom centre.
    /// </summary>
    private static Vector2 CaptionAlignment(GuiAlignment alignment) => alignment switch
    {
        GuiAlignment.UpperLeft => new Vector2(0f, 0f),
        GuiAlignment.UpperCenter => new Vector2(0.5f, 0f),
        GuiAlignment.MiddleLeft => new Vector2(0f, 0.5f),
        GuiAlignment.MiddleCenter => new Vector2(0.5f, 0.5f),
        GuiAlignment.LowerLeft => new Vector2(0f, 1f),
        _ => new Vector2(0.5f, 1f),
    };

    private readonly record struct Control(Vector2 Size, bool Expands, bool PushedId, int Colours, int StyleVars, bool Font);
}
