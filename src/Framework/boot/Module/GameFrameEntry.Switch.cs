using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

public static partial class GameFrameEntry
{
    /// <summary>The engine type of this framework in <see cref="StartOtherEngineGame"/>.</summary>
    public const int ThisEngineType = 1;

    /// <summary>The value of <see cref="GlobalData.MineAppName"/> for a collection home that runs in this engine.</summary>
    public const string HomeInThisEngine = "0";

    /// <summary>Leaves the current game for the named one through the boot scene, once the transition cover is hidden.</summary>
    public static void StartGame(string appName, string? gameMenuScene) =>
        TransitionAnima.I.Hide(() =>
        {
            if (!string.IsNullOrEmpty(gameMenuScene))
            {
                GameMenuSceneName = gameMenuScene;
            }
            MsgDispatcher.SendMessage(GlobalEventType.ReadyExitGame);
            AdsManager.Instance?.HideBanner();
            IsGoGameMenu = false;
            GlobalData.MineAppName = appName;
            LoadBootScene();
        });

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

    /// <summary>Returns to the collection's menu through the boot scene, once the transition cover is hidden.</summary>
    public static void BackToGameGameMenu() =>
        TransitionAnima.I.Hide(() =>
        {
            AdsManager.Instance?.HideBanner();
            MsgDispatcher.SendMessage(GlobalEventType.ReadyExitGame);
            IsGoGameMenu = true;
            GlobalData.MineAppName = SDKToolManager.IsGameHomeInEngine ? HomeInThisEngine : GameFrameworkLoad.NoGameChosen;
            LoadBootScene();
        });

    /// <summary>The game's home screen opened: runs a due permission request and a pending update dialog.</summary>
    public static void EnterHomeUI()
    {
        HomeUIEnterCount++;
        PermissionMgr.TriggerDueRequests(HomeUIEnterCount, (float)EngineTime.Time);
        AppUserManager.ShowUpdateDalogStatic();
    }

    /// <summary>Nothing else reveals the cover a switch hid, so the switch shows it again once the boot scene is in.</summary>
    private static void LoadBootScene()
    {
        var scenes = World.Current.Scenes;
        void Reveal(string scene)
        {
            scenes.SceneLoaded -= Reveal;
            if (TransitionAnima.State == TransitionAnimaType.Hide)
            {
                TransitionAnima.I.Show();
            }
        }
        scenes.SceneLoaded += Reveal;
        scenes.Load(GameFrameworkLoad.SceneName);
    }
}
