using GameFramework.Debugger;
using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Platform.Files;
using Platform.Gui;
using Platform.Scene;

namespace GameFramework.Tests.Debugger;

/// <summary>A headless host on a 720 x 1280 screen with its own persistent folder, and a debug console when asked.</summary>
public abstract class ConsoleFixture : HeadlessTest
{
    private readonly TempFolder _home = new();

    protected ConsoleFixture()
    {
        AppFolders.PersistentDataOverride = _home.Path;
        Host.ScreenWidth = 720;
        Host.ScreenHeight = 1280;
        Host.RunFrame();
    }

    protected EngineLogRecorder Log { get; } = new();

    protected string Home => _home.Path;

    protected GuiLayer Layer => Host.World.Gui;

    public override void Dispose()
    {
        Log.Dispose();
        base.Dispose();
        _home.Dispose();
    }

    /// <summary>The console on its own object, started.</summary>
    protected DebuggerSystem StartConsole()
    {
        var system = new SceneObject("DebuggerSystem").AddComponent<DebuggerSystem>();
        Host.RunFrame();
        return system;
    }

    protected string[] RootNames(DebuggerSystem system) => system.Manager!.DebuggerWindowRoot.GetDebuggerWindowNames();
}
