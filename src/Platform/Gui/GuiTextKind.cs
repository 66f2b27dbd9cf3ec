namespace Platform.Gui;

/// <summary>What kind of control drew a text.</summary>
public enum GuiTextKind
{
    Label,
    Box,
    Button,
    Toggle,
    Tab,
    TextField,
    WindowTitle,
}
