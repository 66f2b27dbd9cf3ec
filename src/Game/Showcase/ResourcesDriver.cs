using GameFramework;
using Platform.Scene;
using Platform.Timing;

namespace Proj_Pelloway.Showcase;

/// <summary>Starts the resources module and runs it each frame, for scenes played without the game's start component.</summary>
public sealed class ResourcesDriver : Component
{
    protected override void OnCreated() => EnsureStarted();

    /// <summary>Initialises and starts the resources module unless that has happened.</summary>
    public static void EnsureStarted()
    {
        var module = GameFrameEntry.GetModule<ResourcesModule>();
        if (!module.IsInitialized)
        {
            GameFrameEntry.Initialize(module, null);
        }
        if (!GameFrameEntry.IsStarted)
        {
            GameFrameEntry.Start();
        }
    }

    protected override void OnUpdate() => GameFrameEntry.ResourcesModuleUpdate(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
}
