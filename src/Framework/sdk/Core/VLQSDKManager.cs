using System.Collections;
using System.Globalization;
using Platform.Hosting;
using Platform.Input;
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// The SDK manager on the persistent object "VLQSDKManager", where the native side's answers arrive. It brings up
/// the SDK's components on that object, keeps the SDK function switches and the buttons bound to them, and each
/// frame polls the back key and the hidden test-mode gesture.
/// </summary>
public sealed class VLQSDKManager : Component, INativeReceiver
{
    public const string ObjectName = "VLQSDKManager";

    private readonly Dictionary<SDKOpenFunction, bool> _dicFunctionState = new();

    // Buttons belong to their screens; these lists only refer to them and drop the destroyed ones.
    private readonly Dictionary<SDKOpenFunction, List<UiButton>> _dicFunctionBtns = new();

    private readonly Dictionary<SDKOpenFunction, Action> _dicFunctionAction = new();

    private SceneObject? _sdkSceneObject;

    /// <summary>Another platform's SDK; null unless <see cref="OtherPlatformSdk"/> set one.</summary>
    private ISDK? _otherPlatformSdk;
    private TestModeGesture? _testMode;

    /// <summary>When true, every native class handle is the one common class.</summary>
#pragma warning disable CA2211 // a start-up switch the bridge reads directly
    public static bool useCommonGameActHelper = true;
#pragma warning restore CA2211

    /// <summary>When true, the no-video toast is not shown.</summary>
    public static bool CloseAdsTips { get; set; }

    /// <summary>The key of the back-key answer's code.</summary>
    public static string VideoCallBackCode { get; set; } = "code";

    /// <summary>Raised with the back-key answer's code.</summary>
    public event Action<string>? BackPressed;

    /// <summary>Sets another platform's SDK, which the mini-game native build routes the facades to.</summary>
    public ISDK? OtherPlatformSdk
    {
        internal get => _otherPlatformSdk;
        set
        {
            _otherPlatformSdk = value;
            CLog.GFLog("设置其他渠道SDK：" + value);
        }
    }

    internal static bool IsIgnoreSDK => AppSetting.IsIgnoreSDK;

    /// <summary>True only in the mini-game native build, where the SDK calls go to another platform's SDK.</summary>
    internal static bool IsXYXNativeMode => AppSetting.IsXYXNativeMode;

    /// <summary>When true, the back key is not polled.</summary>
    public bool IsIgnoreBackKey { get; set; }

    /// <summary>True once the first <see cref="InitSDK"/> has run, until <see cref="Shutdown"/>.</summary>
    public bool IsInstance { get; private set; }

    /// <summary>The manager; made on first use, on the object "VLQSDKManager" (made and kept across scenes when
    /// missing; an object found in the scene is left as it is).</summary>
    public static VLQSDKManager Instance
    {
        get
        {
            if (PersistentComponent.Find<VLQSDKManager>() is { } live)
            {
                return live;
            }
            var obj = World.Current.FindIncludingInactive(ObjectName);
            if (obj is null)
            {
                obj = new SceneObject(ObjectName);
                obj.KeepAcrossScenes();
            }
            var manager = PersistentComponent.Keep(obj.GetOrAddComponent<VLQSDKManager>());
            manager._sdkSceneObject = obj;
            return manager;
        }
    }

    /// <summary>Called with a game name when the native host asks to start a game of this engine.</summary>
    internal static Action<string>? StartGameAction => WorldServices.Current.Find<StartGameCallback>()?.Start;

    /// <summary>Starts the SDK layer on the first call; later calls re-arm it.</summary>
    public static void InitSDK()
    {
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "初始化SDK: useCommonGameActHelper={0} 请确保{1}",
            useCommonGameActHelper ? "True" : "False", useCommonGameActHelper ? "请确保keep_sign_code=0" : "请确保keep_sign_code=1"));
        CloseAdsTips = false;
        VideoBtnManager.ResetLoaded();
        var manager = Instance;
        if (manager.IsInstance)
        {
            if (AdsManager.Instance is { } ads)
            {
                ads.IsOpenAdsRepory = false;
            }
            PersistentComponent.Find<ReportManager>()?.InitReportManager();
            if (PersistentComponent.Find<AppUserManager>() is { } user)
            {
                user.driveEvaluate = null;
            }
            return;
        }
        CrashReportAgent.EnableExceptionHandler();
        manager.InitVLQSDK();
        manager.IsInstance = true;
    }

    /// <summary>Stores the start-game callback; a later call replaces it.</summary>
    public static void AdddStartGameAction(Action<string> action) => WorldServices.Current.Set(new StartGameCallback(action));

    /// <summary>Destroys the object with the manager and every SDK component; the next use makes a new manager.</summary>
    public static void Shutdown()
    {
        if (PersistentComponent.Find<VLQSDKManager>() is not { } manager)
        {
            return;
        }
        manager.IsInstance = false;
        if (manager._sdkSceneObject is { } obj)
        {
            SceneObject.Destroy(obj);
        }
        PersistentComponent.Forget(manager);
    }

    public T? AddSdkMonoComponent<T>() where T : Component, new()
    {
        if (_sdkSceneObject is null)
        {
            EngineLog.Error("VLQSDKManager对象未找到");
            return null;
        }
        return _sdkSceneObject.GetOrAddComponent<T>();
    }

    /// <summary>The switch from the cache, computed when not cached or when refreshing.</summary>
    public bool GetSDKOpenFunctionState(SDKOpenFunction function, bool IsRefresh)
    {
        if (!IsRefresh && _dicFunctionState.TryGetValue(function, out var open))
        {
            return open;
        }
        open = GetState(function);
        SetSDKFunctionState(function, open);
        return open;
    }

    /// <summary>Computes the switch from its facade, uncached; a switch without a rule is off.</summary>
    public bool GetState(SDKOpenFunction function) => function switch
    {
        SDKOpenFunction.InstallVersion => AppInfoManager.IsInstallVersion(),
        SDKOpenFunction.FirstStartVer => AppInfoManager.IsFirstStartVer(),
        SDKOpenFunction.IsWifi => AppInfoManager.IsWifi(),
        SDKOpenFunction.isRootSystem => AppInfoManager.IsRootSystem(),
        SDKOpenFunction.ShowMoreGameStatic => AppInfoManager.ShowMoreGameStatic(),
        SDKOpenFunction.DesignMode => AppInfoManager.GetDesignModeStatic() == 0,
        SDKOpenFunction.AdsVideo => AdsManager.IsCanShowVideo(),
        SDKOpenFunction.ShowShare => AppUserManager.IsShowShare_Override(),
        SDKOpenFunction.ShowLogin => AppUserManager.ShowLogin_Override(),
        SDKOpenFunction.ShowFeedback => AppUserManager.IsShowFeedback(),
        SDKOpenFunction.GDPRUser => AppUserManager.IsRequestLocationInEeaOrUnknownStatic(),
        SDKOpenFunction.ShowPolicy or SDKOpenFunction.ShowUserProtocol => SDKToolManager.IsShowPolicy(),
        SDKOpenFunction.ShowRealName => SDKToolManager.IsShowRealNameRegistration(),
        SDKOpenFunction.ShowContactInfo => SDKToolManager.IsShowContactInformation(),
        SDKOpenFunction.ShowEvaluate => AppUserManager.IsShowEvaluate(),
        SDKOpenFunction.VideoIsReady => AdsManager.isVideoReady(),
        SDKOpenFunction.ShowGameBanHao => SDKToolManager.GetGameBanHaoType() == 0,
        SDKOpenFunction.ShowOppoGameCenter => SDKToolManager.CanShowOppoGameCenterStatic(),
        SDKOpenFunction.DrawVideo => AdsManager.GetDrawVideoButtonStatusStatic() == 1,
        SDKOpenFunction.PrivacyRecall => AppInfoManager.ShowPrivacyRecallStatic(),
        _ => false,
    };

    public void SetSDKFunctionState(SDKOpenFunction function, bool open) => _dicFunctionState[function] = open;

    /// <summary>
    /// Remembers the buttons under the switch, gives each the switch's click action (once the actions are
    /// registered, at the end of the first start's frame) and shows each only while the cached switch is on.
    /// A button bound twice gets the action twice.
    /// </summary>
    public void BindFunctionBtn(SDKOpenFunction function, UiButton[] buttons, object?[] args)
    {
        var bound = ButtonsOf(function);
        _dicFunctionAction.TryGetValue(function, out var action);
        foreach (var button in buttons)
        {
            if (action is not null)
            {
                button.OnClick.AddListener(action);
            }
            bound.Add(button);
            button.SceneObject.SetActive(GetSDKOpenFunctionState(function, false));
        }
        CheckNull(function);
    }

    /// <summary>Shows or hides the switch's live buttons by its cached state.</summary>
    public void ReshsdkFunctionBtnState(SDKOpenFunction function)
    {
        foreach (var button in ButtonsOf(function))
        {
            if (!button.IsDestroyed)
            {
                button.SceneObject.SetActive(GetSDKOpenFunctionState(function, false));
            }
        }
    }

    /// <summary>Drops the switch's destroyed buttons.</summary>
    public void CheckNull(SDKOpenFunction function) => ButtonsOf(function).RemoveAll(static button => button.IsDestroyed);

    public void CheckVideoIsReady()
    {
        if (GetSDKOpenFunctionState(SDKOpenFunction.AdsVideo, false))
        {
            ChangeVideoBtnState(AdsManager.isVideoReady());
        }
    }

    /// <summary>With the video switch on, keeps the ready state and makes the reward-video buttons clickable or not.</summary>
    public void ChangeVideoBtnState(bool IsReady)
    {
        if (!GetSDKOpenFunctionState(SDKOpenFunction.AdsVideo, false))
        {
            return;
        }
        SetSDKFunctionState(SDKOpenFunction.VideoIsReady, IsReady);
        CheckNull(SDKOpenFunction.AdsVideo);
        foreach (var button in ButtonsOf(SDKOpenFunction.AdsVideo))
        {
            button.SceneObject.GetComponent<IVLQVideoBtn>()?.SetButtonState(IsReady ? BtnState.Active : BtnState.ActiveNotClick);
        }
    }

    /// <summary>Has no effect.</summary>
    public void SetButtonGay(UiButton button, bool gray)
    {
    }

    public void RegisterReceivers(NativeReceiverTable receivers)
    {
        receivers.Add("onBackPressedCallback", onBackPressedCallback);
        receivers.Add("onBackPressedCallbackIOS", onBackPressedCallbackIOS);
        receivers.Add("showEngineGame", showEngineGame);
        receivers.Add("notifyScreenSizeChanged", notifyScreenSizeChanged);
        receivers.Add("applicationWillResignActive", applicationWillResignActive);
    }

    public void onBackPressedCallback(string? data)
    {
        var answer = Util.DataParse(data);
        EngineLog.Info("解析的PressedCallbackdic为:" + (answer is null ? string.Empty : Util.ValueText(answer)));
        var code = answer.GetText(VideoCallBackCode);
        EngineLog.Info("PressedCallback Code: " + code);
        if (code.Length == 0)
        {
            EngineLog.Info("callback data invalid");
            return;
        }
        BackPressed?.Invoke(code);
    }

    public void onBackPressedCallbackIOS(string? data) => onBackPressedCallback(data);

    public void showEngineGame(string? data)
    {
        EngineLog.Info("收到平台层启动游戏需求:" + data);
        var gameName = Util.DataParse(data).GetText("gameName");
        if (StartGameAction is not { } startGame)
        {
            EngineLog.Info("没有启动游戏的回调");
            return;
        }
        EngineLog.Info("平台层启动游戏：" + gameName);
        startGame(gameName);
    }

    /// <summary>The payload is not read: a shown feed advert is rebuilt for the new size.</summary>
    public void notifyScreenSizeChanged(string? data)
    {
        EngineLog.Info("notifyScreenSizeChanged:" + data);
        AdsManager.Instance?.NotifyScreenSizeChanged();
    }

    public void applicationWillResignActive() => MsgDispatcher.SendMessage(GlobalEventType.ApplicationWillResignActive);

    internal static void RestoreDefaults()
    {
        CloseAdsTips = false;
        useCommonGameActHelper = true;
        VideoCallBackCode = "code";
        AndroidClass.ResetHandles();
    }

    protected override void OnCreated() => _testMode = new TestModeGesture(ScreenInfo.Height);

    protected override void OnUpdate()
    {
        if (!IsInstance)
        {
            return;
        }
        if (!IsIgnoreBackKey && EngineInput.GetKeyDown(Key.Back))
        {
            MsgDispatcher.SendMessage(GlobalEventType.AndroidBackKey);
            SDKToolManager.ShowExitDialog();
        }
        CheckTestMode();
    }

    private void CheckTestMode()
    {
        float? touchDown = EngineInput.TouchCount > 0 && EngineInput.GetTouch(0).Phase == TouchPhase.Began ? EngineInput.GetTouch(0).Position.Y : null;
        if (_testMode!.Check(touchDown, EngineTime.UnscaledTime) || IsTestModeChord())
        {
            CLog.Log("触发测试模式：");
            MsgDispatcher.SendMessage(GlobalEventType.AppChangeTestMode, 1);
        }
    }

    /// <summary>Ctrl+Shift+D: the desktop's way to the test mode, for a mouse makes no five-tap gesture easily.</summary>
    private static bool IsTestModeChord() =>
        EngineInput.GetKeyDown(Key.D)
        && (EngineInput.GetKey(Key.LeftControl) || EngineInput.GetKey(Key.RightControl))
        && (EngineInput.GetKey(Key.LeftShift) || EngineInput.GetKey(Key.RightShift));

    private void InitVLQSDK()
    {
        AddSdkMonoComponent<AdsManager>();
        AddSdkMonoComponent<ReportManager>();
        AddSdkMonoComponent<AppInfoManager>();
        AddSdkMonoComponent<AppUserManager>();
        AddSdkMonoComponent<SDKToolManager>();
        StartRoutine(InitSdkFunctionsRoutine());
    }

    private IEnumerator InitSdkFunctionsRoutine()
    {
        yield return WaitForEndOfFrame.Instance;
        _dicFunctionAction[SDKOpenFunction.AdsVideo] = AdsVideoFunction;
        _dicFunctionAction[SDKOpenFunction.ShowShare] = static () => { };
        _dicFunctionAction[SDKOpenFunction.ShowLogin] = static () => AppUserManager.LoginComStatic(1);
        _dicFunctionAction[SDKOpenFunction.ShowFeedback] = AppUserManager.ShowFeedback;
        _dicFunctionAction[SDKOpenFunction.GDPRUser] = AppUserManager.ShowGDPRDialogStatic;
        _dicFunctionAction[SDKOpenFunction.ShowPolicy] = SDKToolManager.GotoPrivacyPolicyStatic;
        _dicFunctionAction[SDKOpenFunction.ShowUserProtocol] = SDKToolManager.GotoTermsServiceStatic;
        _dicFunctionAction[SDKOpenFunction.ShowGameBanHao] = SDKToolManager.ShowGameBanHao;
        _dicFunctionAction[SDKOpenFunction.ShowOppoGameCenter] = SDKToolManager.OpenOppoGameCenterStatic;
        _dicFunctionAction[SDKOpenFunction.DrawVideo] = AdsManager.ShowDrawVideoStatic;
        _dicFunctionAction[SDKOpenFunction.PrivacyRecall] = AppInfoManager.OpenPrivacyRecallActStatic;
    }

    private void AdsVideoFunction()
    {
        if (!CloseAdsTips && !GetSDKOpenFunctionState(SDKOpenFunction.VideoIsReady, false))
        {
            SDKToolManager.ShowToast(GameFrameWorkLang.Get("Sdk_NoAdsTips"));
        }
    }

    private List<UiButton> ButtonsOf(SDKOpenFunction function)
    {
        if (!_dicFunctionBtns.TryGetValue(function, out var bound))
        {
            bound = new List<UiButton>();
            _dicFunctionBtns[function] = bound;
        }
        return bound;
    }

    /// <summary>The run's start-game callback, kept in its services.</summary>
    private sealed record StartGameCallback(Action<string> Start);
}
