/*
 * Boots the framework through callbacks: the version module, then bundles, then resources and UI,
 * then the secondary modules, ending with the procedure manager, whose callback starts the modules
 * and sets IsCoreReady. From there the IGameStart component steers: InitPatchManager is called on
 * it, and LoadConfigBundle and StartGameLogic wait to be called from outside this class.
 * IsCoreReady, IsGameRunning and IsExited decide what each frame updates. The ExitGame event ends
 * the run.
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

    /// <summary>
    /// Found on the same scene object in OnCreated. When it is null the module chain never begins,
    /// which is why later steps in the chain use it without a check.
    /// </summary>
    private IGameStart? _gameStart;

    /// <summary>The player has entered play; focus changes pause and save only then.</summary>
    public static bool EnterGame { get; set; }

    /// <summary>
    /// True from the end of the module chain until StartGameLogic; in that span a frame updates the
    /// resources module alone.
    /// </summary>
    public bool IsCoreReady { get; private set; }

    public bool IsGameRunning { get; private set; }

    public bool IsExited { get; private set; }

    internal static void ResetForTests() => EnterGame = false;

    protected override void OnCreated()
    {
        _gameStart = SceneObject.GetComponent<IGameStart>();
        if (_gameStart is null)
        {
            CLog.Error("游戏启动失败，缺少游戏启动入口脚本");
            return;
        }
        // The hook object gets this entry before any module starts, so it can call back into it
        // from later hooks.
        _gameStart.SetEntry(this);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = new CultureInfo("en-US");
        // In a collection the GlobalData values replace the component's own fields. This must
        // precede the copy to MineGameName and the language setup in OnCoreModulesReady.
        if (AppSetting.IsGameColletion)
        {
            AppName = GlobalData.MineAppName;
            langLibrary = GlobalData.localELangLibrary;
            appDefaultLangType = GlobalData.appDefaultLangType;
        }
        AppSetting.MineGameName = AppName;
        SceneObject.KeepAcrossScenes();
        UserDataPrefs.OnInit();
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<VersionMondule>(), OnVersionModuleReady);
    }

    protected override void OnUpdate()
    {
        if (IsExited)
        {
            return;
        }
        if (IsCoreReady)
        {
            GameFrameEntry.ResourcesModuleUpdate(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
        }
        // Tested separately, not as an else: if StartGameLogic runs inside the resources update
        // above, the full update already happens in the same frame.
        if (IsGameRunning)
        {
            GameFrameEntry.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        LogStep(nameof(OnApplicationFocus) + "：" + (hasFocus ? "True" : "False"));
        if (!EnterGame)
        {
            return;
        }
        // While a video is being watched no pause message goes out, but losing focus still saves
        // below. The message carries true for pause, so hasFocus = false sends true.
        if (!GlobalData.IsLookVideo)
        {
            MsgDispatcher.SendMessage(GlobalEventType.GamePause, !hasFocus);
        }
        if (!hasFocus)
        {
            SaveAll();
            LogStep("数据存储完成");
        }
    }

    protected override void OnApplicationQuit() => SaveAll();

    internal void LoadConfigBundle()
    {
        LogStep("LoadingUIOpen");
        SDKToolManager.NotifyGameStarted();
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
        // Both flags switch together, handing the frame from the resources-only update to the full
        // module update.
        IsGameRunning = true;
        IsCoreReady = false;
        LogStep("开始游戏");
        AppInfoManager.SetGameId(gameId);
        GameFrameEntry.CommonSettings();
        ReportManager.Instance.StartMineGame();
        // Registered before StartGame, so an exit raised while the game starts is already heard.
        MsgDispatcher.AddEventListener(GlobalEventType.ExitGame, OnExitGame);
        _gameStart.StartGame();
    }

    private void OnVersionModuleReady()
    {
        // Returning here leaves the chain stopped: no later module is initialised and IsCoreReady
        // stays false.
        if (!CheckReady<VersionMondule>())
        {
            return;
        }
        LogStep("VersionMondule初始化完成");
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<AssetbundleModule>(), OnBundleModuleReady);
    }

    private void OnBundleModuleReady()
    {
        LogStep("资源模块初始化完成");
        // With a null callback the chain doesn't wait for a completion signal here; the UI
        // module's callback carries it on.
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<ResourcesModule>(), null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<UIModule>(), OnUIModuleReady);
    }

    private void OnUIModuleReady()
    {
        LogStep("UI模块初始化完成，开始初始化其他次级模块");
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<LangModule>(), null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<FsmManager>(), null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<MineGameLogicModule>(), null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<TimeModule>(), null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<EffectModule>(), null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<ObjectPoolManager>(), null);
        // Of this group, only the procedure manager continues the chain, so it comes last.
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<ProcedureManager>(), OnCoreModulesReady);
    }

    private void OnCoreModulesReady()
    {
        GameFrameEntry.Start();
        LogStep("核心模块初始化完成");
        GamePath.Instance.FindMineGamePath();
        // Set before the InitPatchManager hook: if that hook reaches StartGameLogic directly, the
        // false written there is not overwritten afterwards.
        IsCoreReady = true;
        GameFrameEntry.GetModule<LangModule>().SetLocalLangLibrary(langLibrary, appDefaultLangType);
        _gameStart!.InitPatchManager();
    }

    private void OnConfigLoaded(ResourcesInfo? info)
    {
        LogStep("ConfigLoadOver");
        // A null info is passed on as it is, so the InitConfig hook has to cope with it.
        _gameStart!.InitConfig(info);
    }

    private void OnExitGame(object?[]? args)
    {
        LogStep("客户端逻辑退出完成，开始释放资源");
        AudioManager.Instance.Destroy();
        // Stops OnUpdate from driving the modules from now on, whatever the other two flags say.
        IsExited = true;
        SceneObject.Destroy(SceneObject);
        if (SceneObject.Find(UpdateManager.ObjectName) is { } updateObject)
        {
            SceneObject.Destroy(updateObject);
        }
        UserDataPrefs.OnSave();
        MsgDispatcher.ClearEvent();
        // The flag is static and outlives this component; clearing it keeps focus changes in a
        // later start from pausing or saving before play begins.
        EnterGame = false;
    }

    /// <summary>A module that called back without finishing its initialisation stops the chain with an error.</summary>
    private static bool CheckReady<T>() where T : GameFrameModule
    {
        var module = GameFrameEntry.GetModule<T>();
        if (module.IsInitialized)
        {
            return true;
        }
        CLog.Error("游戏启动失败，" + typeof(T).Name + "初始化失败");
        return false;
    }

    private static void SaveAll()
    {
        UserDataPrefs.OnSave();
        DataManagerPool.Instance.SaveData();
    }

    private void LogStep(string text)
    {
        if (isShowInitGameLog)
        {
            CLog.Log(text);
        }
    }
}
