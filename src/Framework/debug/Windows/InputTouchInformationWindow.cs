/*
 * Shows what touch input the device supports and the touches of the moment. ReadRows takes one
 * reading per enumeration, and FormatTouches turns its list of touches into a single line by
 * running FormatTouch on each.
 */
using Platform.Diagnostics;

namespace GameFramework.Debugger;

public sealed class InputTouchInformationWindow : InformationWindowBase
{
    protected override string Title => "<b>Input Touch Information</b>";

    /// <summary>Position, movement, raw position, pressure and phase.</summary>
    public static string FormatTouch(TouchReading touch) => Utility.Text.Format("{0}, {1}, {2}, {3}, {4}",
        DebuggerValue.Of(touch.Position), DebuggerValue.Of(touch.DeltaPosition), DebuggerValue.Of(touch.RawPosition),
        DebuggerValue.Of(touch.Pressure), DebuggerValue.Of(touch.Phase));

    /// <summary>
    /// Touches are parted by "; " and the five fields of a touch by ", ". Vector fields carry
    /// commas of their own inside parentheses, so the line is for reading, not for splitting.
    /// </summary>
    public static string FormatTouches(IEnumerable<TouchReading> touches) => DebuggerValue.Join(touches, FormatTouch);

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        var touch = DeviceFacts.Input.ReadTouches();
        yield return new("Touch Supported", DebuggerValue.Of(touch.TouchSupported));
        yield return new("Touch Pressure Supported", DebuggerValue.Of(touch.TouchPressureSupported));
        yield return new("Stylus Touch Supported", DebuggerValue.Of(touch.StylusTouchSupported));
        yield return new("Simulate Mouse With Touches", DebuggerValue.Of(touch.SimulateMouseWithTouches));
        yield return new("Multi Touch Enabled", DebuggerValue.Of(touch.MultiTouchEnabled));
        yield return new("Touch Count", DebuggerValue.Of(touch.Touches.Count));
        yield return new("Touches", FormatTouches(touch.Touches));
    }
}
