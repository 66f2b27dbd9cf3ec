/*
 * Adds Enable and Disable buttons to an information page and passes a press on to the methods the
 * derived page supplies. No on/off state is kept here, so both buttons are drawn whatever the
 * current state.
 */
using Platform.Diagnostics;
using Platform.Gui;

namespace GameFramework.Debugger;

/// <summary>An information page with "Enable" and "Disable" side by side above its rows.</summary>
public abstract class SwitchedInformationWindowBase : InformationWindowBase
{
    protected static IInputService Input => DeviceFacts.Input;

    public abstract void Enable();

    public abstract void Disable();

    protected override void DrawButtons()
    {
        Gui.BeginHorizontal();
        if (Gui.Button("Enable", GuiSize.OfHeight(ButtonHeight)))
        {
            Enable();
        }
        if (Gui.Button("Disable", GuiSize.OfHeight(ButtonHeight)))
        {
            Disable();
        }
        Gui.EndHorizontal();
    }
}
