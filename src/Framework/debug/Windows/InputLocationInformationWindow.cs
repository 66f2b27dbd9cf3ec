/*
 * Starts and stops the location service through Enable and Disable, and lists its permission,
 * status and last fix. The window remembers nothing about having started the service: ReadRows
 * goes by the status that Input.Location reports at that moment.
 */
using Platform.Diagnostics;

namespace GameFramework.Debugger;

/// <summary>The location service; its fix rows show only while it runs.</summary>
public sealed class InputLocationInformationWindow : SwitchedInformationWindowBase
{
    public const float DesiredAccuracyInMeters = 10f;
    public const float UpdateDistanceInMeters = 10f;

    protected override string Title => "<b>Input Location Information</b>";

    /// <summary>
    /// Passes accuracy first and update distance second; both are floats, so swapping them would
    /// still compile.
    /// </summary>
    public override void Enable() => Input.Location.Start(DesiredAccuracyInMeters, UpdateDistanceInMeters);

    public override void Disable() => Input.Location.Stop();

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        var location = Input.Location;
        yield return new("Is Enabled By User", DebuggerValue.Of(location.IsEnabledByUser));
        yield return new("Status", DebuggerValue.Of(location.Status));
        // Any status but Running ends the list after two rows, so LastData is not read before the
        // service runs.
        if (location.Status != LocationServiceStatus.Running)
        {
            yield break;
        }
        yield return new("Horizontal Accuracy", DebuggerValue.Of(location.LastData.HorizontalAccuracy));
        yield return new("Vertical Accuracy", DebuggerValue.Of(location.LastData.VerticalAccuracy));
        yield return new("Longitude", DebuggerValue.Of(location.LastData.Longitude));
        yield return new("Latitude", DebuggerValue.Of(location.LastData.Latitude));
        yield return new("Altitude", DebuggerValue.Of(location.LastData.Altitude));
        yield return new("Timestamp", DebuggerValue.Of(location.LastData.Timestamp));
    }
}
