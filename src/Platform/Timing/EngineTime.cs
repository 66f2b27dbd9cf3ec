using Platform.Scene;

namespace Platform.Timing;

/// <summary>
/// The engine's clocks as the game reads them. The frame loop writes them once a frame; every source
/// (real time, wall clock) can be replaced so that tests run time forward instead of waiting.
/// </summary>
public static class EngineTime
{
    /// <summary>Longest scaled step of one frame, so a stall does not turn into a jump.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>Longest step of a particle system; there are no particles, so it is only reported.</summary>
    public const float MaximumParticleDeltaTime = 0.03f;

    /// <summary>Weight of a new frame in <see cref="SmoothDeltaTime"/>.</summary>
    private const float SmoothingWeight = 0.2f;

    private static IRealClock s_realClock = new StopwatchClock();
    private static double s_realStart;
    private static float s_timeScale = 1f;

    /// <summary>Number of the frame being run; 0 before the first frame.</summary>
    public static int FrameCount { get; internal set; }

    /// <summary>Scaled seconds the current frame covers.</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Unscaled seconds the current frame covers.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start.</summary>
    public static double Time { get; internal set; }

    /// <summary>Unscaled seconds since start, summed frame by frame.</summary>
    public static double UnscaledTime { get; internal set; }

    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled seconds at the start of the last fixed step.</summary>
    public static double FixedTime { get; private set; }

    /// <summary>Whether a fixed step is running now.</summary>
    public static bool InFixedTimeStep { get; private set; }

    /// <summary>Scaled frame time, smoothed over the last frames.</summary>
    public static float SmoothDeltaTime { get; private set; }

    public static float TimeScale
    {
        get => s_timeScale;
        set => s_timeScale = Math.Max(0f, value);
    }

    /// <summary>Real seconds since start-up, read from the real clock at the moment of the call.</summary>
    public static double RealTimeSinceStartup => s_realClock.Seconds - s_realStart;

    /// <summary>The run's wall clock: the machine's, unless a test registers an <see cref="IWallClock"/> of its own.</summary>
    public static IWallClock WallClock => WorldServices.Current.Find<IWallClock>() ?? SystemWallClock.Instance;

    public static DateTime Now() => WallClock.Now;

    public static DateTime UtcNow() => WallClock.UtcNow;

    public static IRealClock RealClock => s_realClock;

    /// <summary>Starts every clock from zero on the given real-time source.</summary>
    public static void Reset(IRealClock realClock)
    {
        s_realClock = realClock;
        s_realStart = realClock.Seconds;
        s_timeScale = 1f;
        FrameCount = 0;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        Time = 0d;
        UnscaledTime = 0d;
        FixedDeltaTime = 0.02f;
        FixedTime = 0d;
        InFixedTimeStep = false;
        SmoothDeltaTime = 0f;
    }

    internal static void BeginFixedStep()
    {
        InFixedTimeStep = true;
        FixedTime += FixedDeltaTime;
    }

    internal static void EndFixedStep() => InFixedTimeStep = false;

    internal static void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = Math.Min(unscaledDelta, MaximumDeltaTime) * s_timeScale;
        Time += DeltaTime;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * SmoothingWeight;
        UnscaledTime += unscaledDelta;
    }

    private sealed class SystemWallClock : IWallClock
    {
        public static readonly SystemWallClock Instance = new();

        public DateTime Now => DateTime.Now;

        public DateTime UtcNow => DateTime.UtcNow;
    }
}
