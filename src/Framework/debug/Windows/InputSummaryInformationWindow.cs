/*
 * Lists general input state: orientation, mouse, keys, text entry and the input method editor. One
 * summary is read when the enumeration starts and the rows are built from it, so they describe the
 * same reading. Nothing is kept between passes.
 */
using Platform.Diagnostics;

namespace GameFramework.Debugger;

public sealed class InputSummaryInformationWindow : InformationWindowBase
{
    protected override string Title => "<b>Input Summary Information</b>";

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        var input = DeviceFacts.Input.ReadSummary();
        yield return new("Back Button Leaves App", DebuggerValue.Of(input.BackButtonLeavesApp));
        yield return new("Device Orientation", DebuggerValue.Of(input.DeviceOrientation));
        yield return new("Mouse Present", DebuggerValue.Of(input.MousePresent));
        yield return new("Mouse Position", DebuggerValue.Of(input.MousePosition));
        yield return new("Mouse Scroll Delta", DebuggerValue.Of(input.MouseScrollDelta));
        yield return new("Any Key", DebuggerValue.Of(input.AnyKey));
        yield return new("Any Key Down", DebuggerValue.Of(input.AnyKeyDown));
        // Text is passed on as it is, with no quoting or escaping, so an empty input string leaves
        // the value blank. The composition string below is treated alike.
        yield return new("Input String", input.InputString);
        yield return new("IME Is Selected", DebuggerValue.Of(input.ImeIsSelected));
        yield return new("IME Composition Mode", DebuggerValue.Of(input.ImeCompositionMode));
        yield return new("Compensate Sensors", DebuggerValue.Of(input.CompensateSensors));
        yield return new("Composition Cursor Position", DebuggerValue.Of(input.CompositionCursorPosition));
        yield return new("Composition String", input.CompositionString);
    }
}
