namespace Platform.Gui;

/// <summary>The colours of the GUI's look that code sets by name.</summary>
public enum GuiColour
{
    Text,
    TextDisabled,
    WindowBackground,
    ChildBackground,
    Border,
    /// <summary>Text field, slider track and toggle box.</summary>
    Field,
    FieldHovered,
    FieldActive,
    TitleBackground,
    TitleBackgroundActive,
    ScrollbarBackground,
    ScrollbarThumb,
    ScrollbarThumbHovered,
    ScrollbarThumbActive,
    Check,
    SliderThumb,
    SliderThumbActive,
    Button,
    ButtonHovered,
    ButtonActive,
    /// <summary>The selected tab of a tab row or selection grid, and a toggle that is on in the button look.</summary>
    Selected,
    TextSelection,
}
