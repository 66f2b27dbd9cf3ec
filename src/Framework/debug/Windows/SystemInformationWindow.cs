using System.Globalization;
using Platform.Diagnostics;

namespace GameFramework.Debugger;

/// <summary>The machine. Its identifier is the app's device id from the SDK, never one read from the machine.</summary>
public sealed class SystemInformationWindow : InformationWindowBase
{
    // Asked once: the id is fixed for the install, and each native call writes a trace line, one a frame otherwise.
    private string? _deviceId;

    protected override string Title => "<b>System Information</b>";

    /// <summary>"Unavailable" below 0, else a whole percentage ("50%").</summary>
    public static string FormatBatteryLevel(float batteryLevel) =>
        batteryLevel < 0f ? "Unavailable" : batteryLevel.ToString("P0", CultureInfo.CurrentCulture);

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        var system = DeviceFacts.System.Read();
        yield return new("Device Unique ID", _deviceId ??= AppInfoManager.GetDeviceId() ?? string.Empty);
        yield return new("Device Name", system.DeviceName);
        yield return new("Device Type", DebuggerValue.Of(system.DeviceType));
        yield return new("Device Model", system.DeviceModel);
        yield return new("Processor Type", system.ProcessorType);
        yield return new("Processor Count", DebuggerValue.Of(system.ProcessorCount));
        yield return new("Processor Frequency", Utility.Text.Format("{0} MHz", DebuggerValue.Of(system.ProcessorFrequency)));
        yield return new("System Memory Size", DebuggerValue.Megabytes(system.SystemMemorySize));
        yield return new("Operating System Family", DebuggerValue.Of(system.OperatingSystemFamily));
        yield return new("Operating System", system.OperatingSystem);
        yield return new("Battery Status", DebuggerValue.Of(system.BatteryStatus));
        yield return new("Battery Level", FormatBatteryLevel(system.BatteryLevel));
        yield return new("Supports Audio", DebuggerValue.Of(system.SupportsAudio));
        yield return new("Supports Location Service", DebuggerValue.Of(system.SupportsLocationService));
        yield return new("Supports Accelerometer", DebuggerValue.Of(system.SupportsAccelerometer));
        yield return new("Supports Gyroscope", DebuggerValue.Of(system.SupportsGyroscope));
        yield return new("Supports Vibration", DebuggerValue.Of(system.SupportsVibration));
    }
}
