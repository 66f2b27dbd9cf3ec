using Platform.Input;
using Platform.Timing;

namespace Platform.Hosting;

/// <summary>
/// A host which needs no graphical or sound device. It steps a fixed clock (1/30 s a frame) unless asked to run
/// in real time, reads simulated input, and lets tests set focus and minimised state.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const float DefaultFrameTime = 1f / 30f;

    private readonly ManualClock? _manualClock;
    private double _lastReal;

    public HeadlessHost(bool realTime = false) : this(realTime ? null : new ManualClock(), new SimulatedInput()) { }

    private HeadlessHost(ManualClock? manualClock, SimulatedInput input) : base(manualClock ?? (IRealClock)new StopwatchClock(), input)
    {
        _manualClock = manualClock;
        Input = input;
    }

    public SimulatedInput Input { get; }

    /// <summary>Simulated seconds per frame; ignored in real time.</summary>
    public float FrameTime { get; set; } = DefaultFrameTime;

    public bool Focused { get; set; } = true;

    public bool Minimised { get; set; }

    protected override bool HasFocus => Focused;

    protected override bool IsPaused => Minimised;

    public int ScreenWidth { get; set; } = 720;

    public int ScreenHeight { get; set; } = 1280;

    protected override float MeasureFrameTime()
    {
        ScreenInfo.Set(ScreenWidth, ScreenHeight, 96f);
        if (_manualClock is null)
        {
            return RealFrameTime();
        }
        _manualClock.Advance(FrameTime);
        return FrameTime;
    }

    protected override void Render() { }

    private float RealFrameTime()
    {
        var now = EngineTime.RealClock.Seconds;
        var delta = (float)(now - _lastReal);
        _lastReal = now;
        return delta;
    }
}
