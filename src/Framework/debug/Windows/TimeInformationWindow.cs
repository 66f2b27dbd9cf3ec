/*
 * Shows the engine's clocks, frame steps and frame counter as debugger rows. ReadRows reads
 * EngineTime afresh on each enumeration and keeps nothing between passes; the time scale row also
 * gets a word from DescribeTimeScale through FormatTimeScale.
 */
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Debugger;

/// <summary>The clocks. Nothing is captured at a fixed rate, so the capture rows read 0.</summary>
public sealed class TimeInformationWindow : InformationWindowBase
{
    /// <summary>
    /// The two capture values are constants, so their rows don't change at run time.
    /// </summary>
    public const int CaptureFramerate = 0;
    public const float CaptureDeltaTime = 0f;

    protected override string Title => "<b>Time Information</b>";

    /// <summary>"Pause" at 0 or less, "Slower" below 1, "Faster" above 1, "Normal" at 1.</summary>
    public static string DescribeTimeScale(float timeScale) => timeScale switch
    {
        <= 0f => "Pause",
        < 1f => "Slower",
        > 1f => "Faster",
        _ => "Normal",
    };

    /// <summary>"1 [Normal]".</summary>
    public static string FormatTimeScale(float timeScale) =>
        Utility.Text.Format("{0} [{1}]", DebuggerValue.Of(timeScale), DescribeTimeScale(timeScale));

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        yield return new("Time Scale", FormatTimeScale(EngineTime.TimeScale));
        // Cast to float for display only. Around 100,000 seconds neighbouring float values are
        // about 0.008 apart, so the last digits of a long run are coarse.
        yield return new("Realtime Since Startup", DebuggerValue.Of((float)EngineTime.RealTimeSinceStartup));
        // The subtraction comes before the cast, so rounding applies to the small difference and
        // not to both clocks. With a time of 125.5 and a scene loaded at 120, the row shows 5.5.
        yield return new("Time Since Level Load", DebuggerValue.Of((float)(EngineTime.Time - World.Current.Scenes.ActiveSceneLoadedAt)));
        yield return new("Time", DebuggerValue.Of((float)EngineTime.Time));
        yield return new("Fixed Time", DebuggerValue.Of((float)EngineTime.FixedTime));
        yield return new("Unscaled Time", DebuggerValue.Of((float)EngineTime.UnscaledTime));
        // Reads the same clock as the Fixed Time row; Fixed Unscaled Delta Time likewise repeats
        // Fixed Delta Time.
        yield return new("Fixed Unscaled Time", DebuggerValue.Of((float)EngineTime.FixedTime));
        yield return new("Delta Time", DebuggerValue.Of(EngineTime.DeltaTime));
        yield return new("Fixed Delta Time", DebuggerValue.Of(EngineTime.FixedDeltaTime));
        yield return new("Unscaled Delta Time", DebuggerValue.Of(EngineTime.UnscaledDeltaTime));
        yield return new("Fixed Unscaled Delta Time", DebuggerValue.Of(EngineTime.FixedDeltaTime));
        yield return new("Smooth Delta Time", DebuggerValue.Of(EngineTime.SmoothDeltaTime));
        yield return new("Maximum Delta Time", DebuggerValue.Of(EngineTime.MaximumDeltaTime));
        yield return new("Maximum Particle Delta Time", DebuggerValue.Of(EngineTime.MaximumParticleDeltaTime));
        yield return new("Frame Count", DebuggerValue.Of(EngineTime.FrameCount));
        yield return new("Rendered Frame Count", DebuggerValue.Of(EngineTime.FrameCount));
        yield return new("Capture Framerate", DebuggerValue.Of(CaptureFramerate));
        yield return new("Capture Delta Time", DebuggerValue.Of(CaptureDeltaTime));
        yield return new("In Fixed Time Step", DebuggerValue.Of(EngineTime.InFixedTimeStep));
    }
}
