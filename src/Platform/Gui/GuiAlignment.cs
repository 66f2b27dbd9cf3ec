namespace Platform.Gui;

/// <summary>Where a control's text sits inside its rectangle.</summary>
public enum GuiAlignment
{
    UpperLeft,
    UpperCenter,
    MiddleLeft,
    MiddleCenter,
    LowerLeft,
    LowerCenter,
}
