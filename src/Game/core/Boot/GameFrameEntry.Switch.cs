using Platform.Scene;

namespace GameFramework;

public static partial class GameFrameEntry
{
    /// <summary>The engine type of this framework in <see cref="StartOtherEngineGame"/>.</summary>
    public const int ThisEngineType = 1;

    /// <summary>Leaves the current game for the named one through the boot scene.</summary>
    public static void StartGame(string appName, string? gameMenuScene)
    {
        if (!string.IsNullOrEmpty(gameMenuScene))
        {
            GameMenuSceneName = gameMenuScene;
        }
        MsgDispatcher.SendMessage(GlobalEventType.ReadyExitGame);
        IsGoGameMenu = false;
        GlobalData.MineAppName = appName;
        LoadBootScene();
    }

    /// <summary>Hands over to a game of another engine; the boot scene asks the native host to show it.</summary>
    public static void StartOtherEngineGame(int engineType, string gameName)
    {
        if (engineType == ThisEngineType)
        {
            CLog.Error("本引擎的游戏[" + gameName + "]请用StartGame启动");
            return;
        }
        MsgDispatcher.SendMessage(GlobalEventType.ReadyExitGame);
        IsGoGameMenu = false;
        GlobalData.MineAppName = GameFrameworkLoad.NoGameChosen;
        GlobalData.EngineType = engineType;
        GlobalData.GameName = gameName;
        LoadBootScene();
    }

    public static void BackToGameGameMenu()
    {
        MsgDispatcher.SendMessage(GlobalEventType.ReadyExitGame);
        IsGoGameMenu = true;
        GlobalData.MineAppName = GameFrameworkLoad.NoGameChosen;
        LoadBootScene();
    }

    /// <summary>Counts the home screen's openings.</summary>
    public static void EnterHomeUI() => HomeUIEnterCount++;

    private static void LoadBootScene() => World.Current.Scenes.Load(GameFrameworkLoad.SceneName);
}
