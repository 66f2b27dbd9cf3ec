using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// The boot scene's component. Every game switch passes through it: it shuts the framework down, then goes to
/// the menu, to another engine's game, or brings the modules up one after another and loads the game scene.
/// </summary>
public sealed class GameFrameworkLoad : Component
{
    public const string SceneName = "GameFrameworkLoad";
    public const string GameSceneName = "MineGameMain";

    /// <summary>The value of <see cref="GlobalData.MineAppName"/> while no game of this engine is chosen.</summary>
    public const string NoGameChosen = "-1";

    // The first arrival without a game waits for the native host to pick one.
    private static bool s_waitForHost = true;

    private readonly Queue<GameFrameModule> _queue = new();
    private GameFrameModule? _current;
    private bool _ready;
    private bool _busy;

    /// <summary>Registers the boot scene's builder with the world's scene loader.</summary>
    public static void Register(World world) =>
        world.Scenes.Register(SceneName, static () => new SceneObject(SceneName).AddComponent<GameFrameworkLoad>());

    /// <summary>The native host's choice of a game of this engine.</summary>
    public void OnStartGameAction(string appName)
    {
        GlobalData.MineAppName = appName;
        InitModules();
    }

    internal static void RestoreDefaults() => s_waitForHost = true;

    protected override void OnCreated() => GameFrameEntry.HaveModule<UIModule>()?.CloseAllNow();

    protected override void OnStart()
    {
        VLQSDKManager.AdddStartGameAction(OnStartGameAction);
        CLog.Log("进入到GameFrameworkLoad场景");
        GameFrameEntry.Shutdown();
        if (GameFrameEntry.IsGoGameMenu)
        {
            GoToMenu();
        }
        else if (GlobalData.MineAppName != NoGameChosen)
        {
            InitModules();
        }
        else if (s_waitForHost)
        {
            s_waitForHost = false;
        }
        else
        {
            SDKToolManager.ShowUnionGameStatic(GlobalData.EngineType, GlobalData.GameName);
        }
    }

    protected override void OnUpdate()
    {
        if (!_busy || !_ready)
        {
            return;
        }
        _ready = false;
        if (_current is { IsInitialized: false })
        {
            _busy = false;
            CLog.Error("模块[" + _current.GetType().Name + "]初始化失败，游戏无法启动");
            return;
        }
        if (_queue.Count == 0)
        {
            _busy = false;
            FinishModules();
        }
        else
        {
            InitializeNext();
        }
    }

    private void GoToMenu()
    {
        if (GlobalData.MineAppName == NoGameChosen)
        {
            SDKToolManager.GoUnionGameHomeStatic();
            return;
        }
        if (string.IsNullOrEmpty(GameFrameEntry.GameMenuSceneName))
        {
            CLog.Error("游戏菜单场景是空的");
            return;
        }
        World.Current.Scenes.Load(GameFrameEntry.GameMenuSceneName);
    }

    private void InitModules()
    {
        _busy = false;
        AppSetting.MineGameName = GlobalData.MineAppName;
        GameFrameEntry.GetModule<VersionMondule>();
        GameFrameEntry.GetModule<AssetbundleModule>();
        GameFrameEntry.GetModule<ResourcesModule>();
        _queue.Clear();
        foreach (var module in GameFrameEntry.GetAllModule())
        {
            _queue.Enqueue(module);
        }
        _busy = true;
        InitializeNext();
    }

    private void InitializeNext()
    {
        _current = _queue.Dequeue();
        GameFrameEntry.Initialize(_current, () => _ready = true);
    }

    private void FinishModules()
    {
        CLog.Log("模块Initialize完成");
        GameFrameEntry.Start();
        GameFrameEntry.GetModule<ResourcesModule>().LoadScene(GameSceneName, null);
        GameFrameEntry.ResourcesModuleUpdate(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
    }
}
