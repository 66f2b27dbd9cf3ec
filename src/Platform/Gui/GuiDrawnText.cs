namespace Platform.Gui;

/// <summary>
/// A text the last pass drew (a label, a box, a button caption, a toggle's, a tab's), as it reads without marks, with
/// the rectangle the toolkit gave its control, in window pixels from the top left.
/// </summary>
public readonly record struct GuiDrawnText(string Text, GuiRect Rect, GuiTextKind Kind);
