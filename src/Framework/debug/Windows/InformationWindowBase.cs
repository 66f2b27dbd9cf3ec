using Platform.Gui;

namespace GameFramework.Debugger;

/// <summary>
/// A page of "title: value" rows under a bold title, in a box. Buttons act first, so the rows read after them
/// show their effect in the same pass; the rows are read afresh in every pass.
/// </summary>
public abstract class InformationWindowBase : ScrollableDebuggerWindowBase
{
    public const float ButtonHeight = 30f;

    protected abstract string Title { get; }

    /// <summary>The rows of this pass, read lazily, so a condition is checked at the row that needs it.</summary>
    public abstract IEnumerable<DebuggerRow> ReadRows();

    protected override void DrawScrollableWindow()
    {
        Gui.Label(Title);
        Gui.BeginVertical(style: BoxStyle);
        DrawButtons();
        DrawRows(ReadRows());
        Gui.EndVertical();
    }

    /// <summary>A table row: the first column takes what the fixed-width ones leave.</summary>
    public static void DrawColumns(string first, params (string Text, float Width)[] fixedColumns)
    {
        Gui.BeginHorizontal();
        Gui.Label(first, GuiSize.Expand);
        foreach (var (text, width) in fixedColumns)
        {
            Gui.Label(text, GuiSize.OfWidth(width));
        }
        Gui.EndHorizontal();
    }

    public static void DrawRows(IEnumerable<DebuggerRow> rows)
    {
        foreach (var row in rows)
        {
            DrawItem(row.Title, row.Value);
        }
    }

    protected virtual void DrawButtons() { }

    /// <summary>The console's "box" look; the default skin's when no console runs.</summary>
    public static GuiStyle BoxStyle => (DebuggerSystem.I?.m_Skin ?? DebuggerSkin.Default).Box;

    public static GuiStyle ToggleStyle => (DebuggerSystem.I?.m_Skin ?? DebuggerSkin.Default).Toggle;
}
