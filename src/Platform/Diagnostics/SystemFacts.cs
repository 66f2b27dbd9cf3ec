namespace Platform.Diagnostics;

/// <summary>One reading of the machine; the defaults are what a desktop without a source shows.</summary>
public sealed record SystemFacts
{
    public string DeviceName { get; init; } = string.Empty;

    public DeviceType DeviceType { get; init; } = DeviceType.Desktop;

    public string DeviceModel { get; init; } = "Unknown";

    public string ProcessorType { get; init; } = string.Empty;

    public int ProcessorCount { get; init; }

    /// <summary>MHz; 0 when neither cpufreq nor /proc/cpuinfo tells (common in containers).</summary>
    public int ProcessorFrequency { get; init; }

    /// <summary>MB.</summary>
    public int SystemMemorySize { get; init; }

    public OperatingSystemFamily OperatingSystemFamily { get; init; } = OperatingSystemFamily.Linux;

    public string OperatingSystem { get; init; } = string.Empty;

    public BatteryStatus BatteryStatus { get; init; } = BatteryStatus.Unknown;

    /// <summary>0 to 1; −1 when there is no battery to read.</summary>
    public float BatteryLevel { get; init; } = -1f;

    public bool SupportsAudio { get; init; }

    public bool SupportsLocationService { get; init; }

    public bool SupportsAccelerometer { get; init; }

    public bool SupportsGyroscope { get; init; }

    public bool SupportsVibration { get; init; }
}
