/*
 * Takes part in the module lifecycle without per-frame work: Init completes at once, and Shutdown
 * clears IsInitialized.
 */
namespace GameFramework;

/// <summary>The game clock and its timers.</summary>
public sealed class TimeModule : GameFrameModule
{
    public override int Priority => ModulePriority.TimeModule;

    public override void Init() => CompleteInit();

    public override void Start() { }

    public override void Update(float elapse, float realElapse) { }

    public override void Shutdown() => IsInitialized = false;
}
