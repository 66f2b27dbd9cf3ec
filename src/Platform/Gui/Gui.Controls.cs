using System.Numerics;
using ImGuiNET;
using Platform.Bundles;

namespace Platform.Gui;

public static partial class Gui
{
    /// <summary>A text, wrapped at word ends to the room it has; colour and bold marks apply (unknown marks print).
    /// An image, if given, goes left of the text, a line high.</summary>
    public static void Label(string text, GuiSize size = default, GuiStyle? style = null, TextureImage? image = null)
    {
        var session = Session;
        var control = BeginControl(size, style, pushId: false);
        session.Labels.Draw(text, control.Size, style, GuiImage.Of(image, session));
        EndControl(control, session.Labels.Plain(text), GuiTextKind.Label);
    }

    /// <summary>A label at a rectangle of the current coordinates, out of the layout.</summary>
    public static void Label(GuiRect rect, string text, GuiStyle? style = null, TextureImage? image = null)
    {
        var cursor = BeginAt(rect);
        Label(text, GuiSize.Fixed(rect.Width, rect.Height), style, image);
        EndAt(cursor);
    }

    /// <summary>A text on a filled panel, centred; an image, if given, goes left of it.</summary>
    public static void Box(string text, GuiSize size = default, GuiStyle? style = null, TextureImage? image = null)
    {
        var session = Session;
        var control = BeginControl(size, style, pushId: false);
        session.Labels.DrawBox(text, control.Size, style, GuiImage.Of(image, session));
        EndControl(control, session.Labels.Plain(text), GuiTextKind.Box);
    }

    public static void Box(GuiRect rect, string text, GuiStyle? style = null, TextureImage? image = null)
    {
        var cursor = BeginAt(rect);
        Box(text, GuiSize.Fixed(rect.Width, rect.Height), style, image);
        EndAt(cursor);
    }

    /// <summary>True in the pass whose input released the pointer on the button after pressing it there.</summary>
    public static bool Button(string text, GuiSize size = default, GuiStyle? style = null)
    {
        var control = BeginControl(size, style);
        var clicked = ImGui.Button(text, control.Size);
        EndControl(control, text, GuiTextKind.Button);
        return clicked;
    }

    public static bool Button(GuiRect rect, string text, GuiStyle? style = null)
    {
        var cursor = BeginAt(rect);
        var clicked = Button(text, GuiSize.Fixed(rect.Width, rect.Height), style);
        EndAt(cursor);
        return clicked;
    }

    /// <summary>True in every pass while the button is held, wherever the pointer has gone since the press.</summary>
    public static bool RepeatButton(string text, GuiSize size = default, GuiStyle? style = null)
    {
        var control = BeginControl(size, style);
        ImGui.Button(text, control.Size);
        var held = ImGui.IsItemActive();
        EndControl(control, text, GuiTextKind.Button);
        return held;
    }

    /// <summary>A check box with a caption; answers the value after this pass's click.</summary>
    public static bool Toggle(bool value, string text, GuiSize size = default, GuiStyle? style = null)
    {
        var control = BeginControl(size, style);
        ImGui.Checkbox(text, ref value);
        EndControl(control, text, GuiTextKind.Toggle);
        return value;
    }

    public static bool Toggle(GuiRect rect, bool value, string text, GuiStyle? style = null)
    {
        var cursor = BeginAt(rect);
        value = Toggle(value, text, GuiSize.Fixed(rect.Width, rect.Height), style);
        EndAt(cursor);
        return value;
    }

    /// <summary>A row of tabs sharing the row's width; answers the selected index after this pass's click.</summary>
    public static int TabRow(int selected, IReadOnlyList<string> labels, GuiSize size = default, GuiStyle? style = null) =>
        SelectionGrid(selected, labels, Math.Max(1, labels.Count), size, style);

    /// <summary>Tabs in lines of <paramref name="columns"/>; answers the selected index after this pass's click.</summary>
    public static int SelectionGrid(int selected, IReadOnlyList<string> labels, int columns, GuiSize size = default, GuiStyle? style = null)
    {
        var control = BeginControl(size.Width > 0f || size.ExpandWidth ? size : size with { ExpandWidth = true }, style);
        var spacing = ImGui.GetStyle().ItemSpacing.X;
        var cellWidth = (control.Size.X - spacing * (columns - 1)) / columns;
        var cell = new Vector2(Math.Max(1f, cellWidth), control.Size.Y);
        ImGui.BeginGroup();
        for (var i = 0; i < labels.Count; i++)
        {
            if (i % columns != 0)
            {
                ImGui.SameLine();
            }
            ImGui.PushID(i);
            var on = i == selected;
            if (on)
            {
                ImGui.PushStyleColor(ImGuiCol.Button, ImGui.GetStyle().Colors[(int)ImGuiCol.Header]);
            }
            if (ImGui.Button(labels[i], cell))
            {
                selected = i;
            }
            if (on)
            {
                ImGui.PopStyleColor();
            }
            ImGui.PopID();
            RecordLastItem(labels[i], GuiTextKind.Tab);
        }
        ImGui.EndGroup();
        EndControl(control, null, GuiTextKind.Tab);
        return selected;
    }

    /// <summary>A horizontal slider; a drag begun on it goes on while the pointer is held, anywhere.</summary>
    public static float Slider(float value, float min, float max, GuiSize size = default, GuiStyle? style = null)
    {
        var control = BeginControl(size.Width > 0f || size.ExpandWidth ? size : size with { ExpandWidth = true }, style);
        ImGui.SetNextItemWidth(control.Size.X);
        ImGui.SliderFloat("##slider", ref value, min, max, string.Empty);
        EndControl(control, null, GuiTextKind.Label);
        return value;
    }

    /// <summary>A single-line text field: a click gives it the keys; typing, Backspace, Delete, arrows, Home, End,
    /// Ctrl+A, copy, cut and paste. Answers the text after this pass's editing.</summary>
    public static string TextField(string text, GuiSize size = default, GuiStyle? style = null, int maxLength = 0)
    {
        var control = BeginControl(size.Width > 0f || size.ExpandWidth ? size : size with { ExpandWidth = true }, style);
        ImGui.SetNextItemWidth(control.Size.X);
        var capacity = (uint)Math.Max(maxLength > 0 ? maxLength : 0, text.Length * 4 + 256);
        ImGui.InputText("##field", ref text, capacity);
        if (maxLength > 0 && text.Length > maxLength)
        {
            text = text[..maxLength];
        }
        EndControl(control, text, GuiTextKind.TextField);
        return text;
    }

    /// <summary>Moves the cursor to a rectangle of the current coordinates, out of the layout; answers where it was.</summary>
    private static Vector2 BeginAt(GuiRect rect)
    {
        var cursor = ImGui.GetCursorPos();
        ImGui.SetCursorPos(rect.Position * Scale);
        ImGui.BeginGroup();
        Session.Layout.OpenPlaced(GuiScopeKind.Area);
        return cursor;
    }

    /// <summary>Ends what <see cref="BeginAt"/> began and puts the layout's cursor back.</summary>
    private static void EndAt(Vector2 cursor)
    {
        Session.Layout.Close(GuiScopeKind.Area);
        ImGui.SetCursorPos(cursor);
    }
}
