using System.Collections;
using GameFramework;
using GameFramework.Debugger;
using Platform.Scene;
using Proj_Pelloway.Procedure;

namespace Proj_Pelloway;

/// <summary>What the game sets up once its first scene has loaded: the test channel's keeper, the build stamp, the
/// debug console and the GM window.</summary>
public static class GameLaunch
{
    public const string ConsoleLogView = "log";
    public const string ConsoleGmView = "gm";

    private const int PageSelectFrames = 30;

    /// <summary>Sets up after the first scene; <paramref name="consoleView"/> names a debug view to open at once.</summary>
    public static void AfterFirstScene(World world, string? consoleView = null)
    {
        void OnLoaded(string scene)
        {
            world.Scenes.SceneLoaded -= OnLoaded;
            ABTestRunTime.Create(world);
            AppBuildVersion.ShowAppBuildVersion();
            var (console, gm) = AddDebugConsole(world);
            if (consoleView == ConsoleLogView)
            {
                console.ShowFullWindow = true;
            }
            else if (consoleView == ConsoleGmView)
            {
                gm.OpenGM();
            }
            else if (consoleView is not null)
            {
                console.ShowFullWindow = true;
                world.Routines.Start(SelectOnceStarted(console, consoleView), console);
            }
        }
        world.Scenes.SceneLoaded += OnLoaded;
    }

    /// <summary>Selects the page once the console has built its pages, a few frames after it was added.</summary>
    private static IEnumerator SelectOnceStarted(DebuggerSystem console, string path)
    {
        for (var frame = 0; frame < PageSelectFrames; frame++)
        {
            if (console.SelectDebuggerWindow(path))
            {
                yield break;
            }
            yield return null;
        }
        CLog.Warning("调试页面不存在：" + path);
    }

    /// <summary>The console first, so its GUI draws under the GM window's; the GM window shows only while the console is active.</summary>
    public static (DebuggerSystem Console, GMWindow Gm) AddDebugConsole(World world)
    {
        world.Services.Set<IGmGame>(new GameGmTarget());
        var console = new SceneObject(world, "DebuggerSystem");
        console.KeepAcrossScenes();
        var system = console.AddComponent<DebuggerSystem>();
        system.m_ConsoleWindow.size = new System.Numerics.Vector2(21.5f, 21.5f);
        system.m_ConsoleWindow.maxSize = 20f;
        system.m_ConsoleWindow.currentView = ReporterWindow.ReportView.Logs;
        var gm = new SceneObject(world, "GMWindow");
        gm.KeepAcrossScenes();
        return (system, gm.AddComponent<GMWindow>());
    }
}
