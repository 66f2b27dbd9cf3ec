using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Tests.Time;

/// <summary>Updates the registered modules once a frame, as the game's start component does.</summary>
public sealed class ModuleDriver : Component
{
    protected override void OnUpdate() => GameFrameEntry.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
}
