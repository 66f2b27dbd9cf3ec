/*
 * Draws a bold title and a boxed notice, and offers no controls; BeginVertical and EndVertical
 * must stay paired around the box's content.
 */
using Platform.Gui;

namespace GameFramework.Debugger;

/// <summary>A placeholder page for operations to come.</summary>
public sealed class OperationsWindow : ScrollableDebuggerWindowBase
{
    public const string Title = "<b>Operations</b>";
    public const string ComingSoon = "<b>敬请期待</b>";

    protected override void DrawScrollableWindow()
    {
        Gui.Label(Title);
        Gui.BeginVertical(style: InformationWindowBase.BoxStyle);
        Gui.Label(ComingSoon);
        Gui.EndVertical();
    }
}
