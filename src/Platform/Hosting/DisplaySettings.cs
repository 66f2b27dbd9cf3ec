namespace Platform.Hosting;

/// <summary>Display settings the game asks for; the window host applies them, the headless host only keeps them.</summary>
public static class DisplaySettings
{
    public const int NeverSleep = -1;
    public const int SystemSleep = -2;

    /// <summary>Frames a second the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Seconds without input before the screen may dim; <see cref="NeverSleep"/> keeps it on, <see cref="SystemSleep"/> leaves it to the system.</summary>
    public static int SleepTimeout { get; set; } = SystemSleep;

    internal static void Reset()
    {
        TargetFrameRate = 60;
        SleepTimeout = SystemSleep;
    }
}
