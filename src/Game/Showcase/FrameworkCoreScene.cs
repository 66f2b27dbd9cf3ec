using GameFramework;

namespace Proj_Pelloway.Showcase;

/// <summary>The framework core on its own: modules registered out of order, started, and updated every frame.</summary>
public static class FrameworkCoreScene
{
    public const string Name = "frameworkcore";

    public static void Build() => ShowcaseDriver.Open<FrameworkCoreDriver>("Framework");

    /// <summary>Starts the framework and drives the modules and shows their order.</summary>
    public sealed class FrameworkCoreDriver() : ShowcaseDriver(labelSize: 32f, labelTop: 64f, stepsFramework: true)
    {
        protected override void Begin()
        {
            GameFrameWorkMono.Init();
            foreach (var module in new GameFrameModule[] { GameFrameEntry.GetModule<TimeModule>(), GameFrameEntry.GetModule<LangModule>() })
            {
                GameFrameEntry.Initialize(module, null);
            }
            GameFrameEntry.Start();
            Label.Text = "Modules: " + string.Join(", ", GameFrameEntry.GetAllModule().Select(m => $"{m.GetType().Name} {m.Priority}"));
        }
    }
}
