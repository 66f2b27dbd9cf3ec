using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>The framework core on its own: modules registered out of order, started, and updated every frame.</summary>
public static class FrameworkCoreScene
{
    public const string Name = "FrameworkCore";

    public static void Build() => new SceneObject("Framework").AddComponent<FrameworkCoreDriver>();

    /// <summary>Starts the framework and drives the modules and shows their order.</summary>
    public sealed class FrameworkCoreDriver : Component
    {
        private ScreenLabel _label = null!;

        protected override void OnCreated()
        {
            GameFrameWorkMono.Init();
            foreach (var module in new GameFrameModule[] { GameFrameEntry.GetModule<TimeModule>(), GameFrameEntry.GetModule<UIModule>() })
            {
                GameFrameEntry.Initialize(module, null);
            }
            GameFrameEntry.Start();
            _label = SceneObject.AddComponent<ScreenLabel>();
            _label.Text = "Modules: " + string.Join(", ", GameFrameEntry.GetAllModule().Select(m => $"{m.GetType().Name} {m.Priority}"));
        }

        protected override void OnUpdate()
        {
            GameFrameEntry.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
            _label.TopLeft = new Vector2(16f, ScreenInfo.Height - 64f);
        }
    }
}
