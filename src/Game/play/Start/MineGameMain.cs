using System.Collections;
using GameFramework;
using Platform.Hosting;
using Platform.Input;
using Platform.Logging;
using Platform.Scene;
using Proj_Pelloway.Procedure;

namespace Proj_Pelloway;

/// <summary>
/// The game's start component on the "MineGameMain" scene: brings the framework's modules up one after the
/// other, loads the configuration, registers the procedures and the four logic controllers, starts the first
/// procedure and drives the framework each frame. Saves on focus loss and quit; releases all on "ExitGame".
/// </summary>
public sealed class MineGameMain : Component
{
    public const string SceneName = GameFrameworkLoad.GameSceneName;
    public const string ExitGameEvent = "ExitGame";

#pragma warning disable CA2211 // the game procedure sets it; focus changes read it
    /// <summary>The game procedure has been entered; focus changes pause and save only from then on.</summary>
    public static bool EnterGame;
#pragma warning restore CA2211

    public bool isShowInitGameLog = true;
    public string AppName = AppSetting.DefaultMineGameName;
    public int gameId;
    public LocalELangLibrary langLibrary = ShippedLanguages;
    public ELangType appDefaultLangType = ELangType.ZH_CN;

    public bool isGameUpdate { get; private set; }

    public bool isExit { get; private set; }

    public bool isResourcesUpdate { get; private set; }

    /// <summary>Every language whose texts are complete: all of them.</summary>
    public const LocalELangLibrary ShippedLanguages = LocalELangLibrary.ZH_CN | LocalELangLibrary.ZH_TW | LocalELangLibrary.EN
        | LocalELangLibrary.JA | LocalELangLibrary.KO | LocalELangLibrary.RU | LocalELangLibrary.SP | LocalELangLibrary.Fr
        | LocalELangLibrary.Po | LocalELangLibrary.Ge | LocalELangLibrary.AR | LocalELangLibrary.It | LocalELangLibrary.Ma
        | LocalELangLibrary.Vi | LocalELangLibrary.In | LocalELangLibrary.Th | LocalELangLibrary.PL | LocalELangLibrary.Tr
        | LocalELangLibrary.Sv | LocalELangLibrary.Ro | LocalELangLibrary.Nl | LocalELangLibrary.Nb | LocalELangLibrary.Fi;

    /// <summary>The game's id with the SDK, part of the scene's set-up.</summary>
    public const int SceneGameId = 3001;

    private const int TargetFrameRate = 60;

    /// <summary>Registers the scene's builder: the UI canvas, then one object with this component.</summary>
    public static void Register(World world)
    {
        GameScreens.Register();
        world.Scenes.Register(SceneName, static () =>
        {
            GameUICanvas.Build();
            new SceneObject(nameof(MineGameMain)).AddComponent<MineGameMain>().gameId = SceneGameId;
        });
    }

    internal static void RestoreDefaults() => EnterGame = false;

    public void ShowInitLog(string text)
    {
        if (isShowInitGameLog)
        {
            CLog.Log(text);
        }
    }

    protected override void OnCreated()
    {
        AppSetting.MineGameName = AppName;
        SceneObject.KeepAcrossScenes();
        StartChain.BeginWithVersion(ShowInitLog, stopOnUnreadyVersion: false, OnBundlesReady);
        UserDataPrefs.OnInit();
    }

    protected override void OnUpdate()
    {
        if (isExit)
        {
            return;
        }
        StartChain.DriveModules(isResourcesUpdate, isGameUpdate);
    }

    protected override void OnApplicationFocus(bool hasFocus) => StartChain.OnFocusChanged(hasFocus, EnterGame, ShowInitLog);

    protected override void OnApplicationQuit()
    {
        UIControl.I.GrantFlyingGold();
        StartChain.SaveAll();
    }

    private void OnBundlesReady()
    {
        ShowInitLog("资源模块初始化完成，开始初始化其他次级模块");
        StartChain.InitializeResourcesAndUI(null);
        StartChain.InitializeSecondaryModules(withLang: true, OnCoreReady);
        ModuleHelp.Init();
    }

    private void OnCoreReady()
    {
        StartChain.StartCore(ShowInitLog);
        isResourcesUpdate = true;
        GameFrameEntry.GetModule<LangModule>().SetLocalLangLibrary(langLibrary, appDefaultLangType);
        StartRoutine(Opening());
    }

    private IEnumerator Opening()
    {
        EngineLog.Info("OpenLoadingUI");
        yield return null;
        ShowInitLog("LoadingUIOpen");
        SDKToolManager.NotifyGameStart_Override();
        ResLoadHelper.LoadAsset(BundleNaming.ConfigBundlePath, OnConfigLoaded);
    }

    /// <summary>A configuration bundle that failed to load ends the start on the failure screen: no table, no game.</summary>
    private void OnConfigLoaded(ResourcesInfo? bundle)
    {
        ShowInitLog("ConfigLoadOver");
        if (bundle?.MyAssetBundle is null)
        {
            StartFailure.Report("配置资源包无法加载 · The game's tables do not load", BundleNaming.ConfigBundlePath);
            return;
        }
        ConfigMgr.SetConfigABRes(bundle);
        ConfigMgr.Instance.Initialize();
        ABTestRunTime.I?.ReadMappingData(bundle);
        StartGameLogic();
    }

    private void StartGameLogic()
    {
        ShowInitLog("开始初始化进游戏前的逻辑");
        DisplaySettings.TargetFrameRate = TargetFrameRate;
        RegisterProcedure();
        RegisterLogicCtr();
        AudioManager.Instance.InitAudioManager();
        GameFrameEntry.GetModule<MineGameLogicModule>().InitCtrl(true);
        isGameUpdate = true;
        isResourcesUpdate = false;
        ShowInitLog("开始游戏");
        AppInfoManager.SetGameId(gameId);
        GameFrameEntry.CommonSettings();
        ReportManager.Instance.StartMineGame();
        MsgDispatcher.AddEventListener(ExitGameEvent, OnExitGame);
        GameFrameEntry.GetModule<ProcedureManager>().StartProcedure<ProcedurePreLoad>();
    }

    private static void RegisterProcedure() =>
        GameFrameEntry.GetModule<ProcedureManager>().Register(new ProcedurePreLoad(), new ProcedureStarGame(), new ProcedureExitGame());

    private static void RegisterLogicCtr()
    {
        var logic = GameFrameEntry.GetModule<MineGameLogicModule>();
        logic.RegisterLogicCtr(UIControl.I, false);
        logic.RegisterLogicCtr(PlayerControl.I, false);
        logic.RegisterLogicCtr(LevelControl.I, false);
        logic.RegisterLogicCtr(ProcessControl.I, false);
    }

    private void OnExitGame(object?[]? args)
    {
        ShowInitLog("客户端逻辑退出完成，开始释放资源");
        AudioManager.Instance.Destroy();
        isExit = true;
        StartChain.ReleaseOnExit(SceneObject);
        EnterGame = false;
    }
}
