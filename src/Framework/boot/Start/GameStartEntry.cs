/*
 * Carries a game from the first module to its running frame loop, alternating between framework
 * callbacks and the game's own component. OnCreated starts the chain, which passes through the
 * bundle, UI and core callbacks to InitPatchManager. There it pauses until the game calls
 * LoadingUIShow, which loads the configuration, and again until InitConfigOver, which enters
 * StartGameLogic. IsCoreReady, IsGameRunning and IsExited tell OnUpdate what to drive.
 */
using System.Globalization;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// The framework's start entry: brings the modules up in a fixed chain, each step after the previous module's
/// callback, hands over to the game's <see cref="IGameStart"/> through its hooks, then drives the modules each
/// frame. Saves on focus loss and quit; tears itself down on "ExitGame".
/// </summary>
public sealed class GameStartEntry : Component
{
    public bool isShowInitGameLog = true;
    public string AppName = string.Empty;
    public int gameId;
    public LocalELangLibrary langLibrary = LocalELangLibrary.ZH_CN;
    public ELangType appDefaultLangType = ELangType.ZH_CN;
    public bool m_Fastmode;

    private IGameStart? _gameStart;

    /// <summary>The player has entered play; focus changes pause and save only then.</summary>
    public static bool EnterGame { get; set; }

    /// <summary>
    /// True only from the core start to StartGameLogic; in that window each frame updates the
    /// resources module alone, while the configuration bundle is requested.
    /// </summary>
    public bool IsCoreReady { get; private set; }

    /// <summary>
    /// Stays true after an exit, which is why OnUpdate tests IsExited first.
    /// </summary>
    public bool IsGameRunning { get; private set; }

    public bool IsExited { get; private set; }

    internal static void RestoreDefaults() => EnterGame = false;

    protected override void OnCreated()
    {
        // The game's component must already be on this object. Without it the chain never begins,
        // both drive flags stay false, and the later uses of _gameStart are not reached.
        _gameStart = SceneObject.GetComponent<IGameStart>();
        if (_gameStart is null)
        {
            CLog.Error("游戏启动失败，缺少游戏启动入口脚本");
            return;
        }
        _gameStart.SetEntry(this);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = new CultureInfo("en-US");
        if (AppSetting.IsGameColletion)
        {
            AppName = GlobalData.MineAppName;
            langLibrary = GlobalData.localELangLibrary;
            appDefaultLangType = GlobalData.appDefaultLangType;
        }
        // Must precede the chain: VersionMondule uses this name to look up the asset pack type and
        // the cached manifest.
        AppSetting.MineGameName = AppName;
        SceneObject.KeepAcrossScenes();
        UserDataPrefs.OnInit();
        StartChain.BeginWithVersion(LogStep, stopOnUnreadyVersion: true, OnBundleModuleReady);
    }

    protected override void OnUpdate()
    {
        if (IsExited)
        {
            return;
        }
        StartChain.DriveModules(IsCoreReady, IsGameRunning);
    }

    protected override void OnApplicationFocus(bool hasFocus) => StartChain.OnFocusChanged(hasFocus, EnterGame, LogStep);

    /// <summary>
    /// Saves even when play was never entered, unlike the focus path, which checks EnterGame.
    /// </summary>
    protected override void OnApplicationQuit() => StartChain.SaveAll();

    internal void LoadConfigBundle()
    {
        LogStep("LoadingUIOpen");
        SDKToolManager.NotifyGameStart_Override();
        ResLoadHelper.LoadAsset(BundleNaming.ConfigBundlePath, OnConfigLoaded);
    }

    internal void StartGameLogic()
    {
        LogStep("开始初始化进游戏前的逻辑");
        if (AppSetting.IsGameColletion)
        {
            EngineTime.FixedDeltaTime = 0.02f;
        }
        _gameStart!.SetLayerCollisionMatrix();
        _gameStart.MnieGameProjectSetting();
        _gameStart.RegisterProcedure();
        _gameStart.RegisterLogicCtr();
        AudioManager.Instance.InitAudioManager();
        GameFrameEntry.GetModule<MineGameLogicModule>().InitCtrl(!m_Fastmode);
        // The two flags swap together, because DriveModules would otherwise run both the
        // resources-only update and the full update in one frame.
        IsGameRunning = true;
        IsCoreReady = false;
        LogStep("开始游戏");
        AppInfoManager.SetGameId(gameId);
        GameFrameEntry.CommonSettings();
        ReportManager.Instance.StartMineGame();
        // Registered before StartGame, so an ExitGame sent from inside it is already heard.
        MsgDispatcher.AddEventListener(GlobalEventType.ExitGame, OnExitGame);
        _gameStart.StartGame();
    }

    private void OnBundleModuleReady()
    {
        LogStep("资源模块初始化完成");
        StartChain.InitializeResourcesAndUI(OnUIModuleReady);
    }

    private void OnUIModuleReady()
    {
        LogStep("UI模块初始化完成，开始初始化其他次级模块");
        StartChain.InitializeSecondaryModules(withLang: true, OnCoreModulesReady);
    }

    private void OnCoreModulesReady()
    {
        StartChain.StartCore(LogStep);
        // Set after StartCore, since ResourcesModuleUpdate does nothing while the framework is not
        // started.
        IsCoreReady = true;
        GameFrameEntry.GetModule<LangModule>().SetLocalLangLibrary(langLibrary, appDefaultLangType);
        _gameStart!.InitPatchManager();
    }

    private void OnConfigLoaded(ResourcesInfo? info)
    {
        LogStep("ConfigLoadOver");
        _gameStart!.InitConfig(info);
    }

    private void OnExitGame(object?[]? args)
    {
        LogStep("客户端逻辑退出完成，开始释放资源");
        AudioManager.Instance.Destroy();
        IsExited = true;
        StartChain.ReleaseOnExit(SceneObject);
        // The flag is static and outlives this object; left true, it would let focus changes pause
        // and save before the next game enters play.
        EnterGame = false;
    }

    private void LogStep(string text)
    {
        if (isShowInitGameLog)
        {
            CLog.Log(text);
        }
    }
}
