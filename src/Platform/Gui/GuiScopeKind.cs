namespace Platform.Gui;

/// <summary>What a Begin call opened and its End closes.</summary>
internal enum GuiScopeKind
{
    Window,
    Vertical,
    Horizontal,
    Area,
    ScrollView,
}
