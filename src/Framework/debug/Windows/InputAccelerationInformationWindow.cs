/*
 * Shows the current acceleration and the list of acceleration events, all taken from a single
 * reading per enumeration, so the event count and the listed events agree.
 */
using Platform.Diagnostics;

namespace GameFramework.Debugger;

public sealed class InputAccelerationInformationWindow : InformationWindowBase
{
    protected override string Title => "<b>Input Acceleration Information</b>";

    public static string FormatAccelerationEvent(AccelerationEvent accelerationEvent) =>
        Utility.Text.Format("{0}, {1}", DebuggerValue.Of(accelerationEvent.Acceleration), DebuggerValue.Of(accelerationEvent.DeltaTime));

    /// <summary>
    /// Events are parted by "; " and the two parts inside an event by ", ". An empty sequence gives
    /// an empty string.
    /// </summary>
    public static string FormatAccelerationEvents(IEnumerable<AccelerationEvent> events) => DebuggerValue.Join(events, FormatAccelerationEvent);

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        var acceleration = DeviceFacts.Input.ReadAcceleration();
        yield return new("Acceleration", DebuggerValue.Of(acceleration.Acceleration));
        yield return new("Acceleration Event Count", DebuggerValue.Of(acceleration.Events.Count));
        yield return new("Acceleration Events", FormatAccelerationEvents(acceleration.Events));
    }
}
