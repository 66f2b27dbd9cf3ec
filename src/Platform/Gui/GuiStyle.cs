using Platform.Rendering;

namespace Platform.Gui;

/// <summary>
/// A control's own look on top of the GUI's colours: unset parts keep the look's. Copy one with <c>with</c>.
/// Sizes are GUI units.
/// </summary>
public sealed record GuiStyle
{
    /// <summary>The size the GUI draws text at when a style sets none.</summary>
    public const float DefaultFontSize = 20f;

    public Rgba? TextColour { get; init; }

    /// <summary>The fill behind the control (a box's or group's background, a button's normal state).</summary>
    public Rgba? Background { get; init; }

    /// <summary>The fill while the control is held.</summary>
    public Rgba? PressedBackground { get; init; }

    /// <summary>The fill of a toggle or tab that is on.</summary>
    public Rgba? OnBackground { get; init; }

    /// <summary>0 keeps <see cref="DefaultFontSize"/>.</summary>
    public float FontSize { get; init; }

    public bool Bold { get; init; }

    /// <summary>Unset, labels sit at the upper left and captions in the middle.</summary>
    public GuiAlignment? Alignment { get; init; }

    /// <summary>Labels wrap at word ends to the room the group gives them.</summary>
    public bool WordWrap { get; init; } = true;

    /// <summary>Room between a button's, box's or field's edge and its text, each side; 0 keeps the look's.</summary>
    public float Padding { get; init; }

    /// <summary>0 leaves the width to the content or the size option.</summary>
    public float FixedWidth { get; init; }

    /// <summary>0 leaves the height to the content or the size option.</summary>
    public float FixedHeight { get; init; }

    /// <summary>Whether a label reads colour and bold marks; off, marks print as they are.</summary>
    public bool RichText { get; init; } = true;
}
