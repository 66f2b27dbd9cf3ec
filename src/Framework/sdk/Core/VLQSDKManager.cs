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
    public const string adsObjName = "VLQSDKManager";
    public const string ObjectName = adsObjName;

    private static VLQSDKManager? m_Instance;
    private static Action<string>? StartGame;

    private readonly Dictionary<SDKOpenFunction, bool> dicFunctionState = new();

    // Buttons belong to their screens; these lists only refer to them and drop the destroyed ones.
    private readonly Dictionary<SDKOpenFunction, List<UiButton>> dicFunctionBtns = new();

    private readonly Dictionary<SDKOpenFunction, Action> dicFunctionAction = new();

    private SceneObject? m_SdkSceneObject;

    /// <summary>Another platform's SDK; null unless <see cref="OtherPlatformSdk"/> set one.</summary>
    internal ISDK? otherPlatformSdk;
    private TestModeGesture? m_TestMode;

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
        set
        {
            otherPlatformSdk = value;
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
            if (PersistentComponent.IsLive(m_Instance))
            {
                return m_Instance!;
            }
            var obj = World.Current.FindIncludingInactive(adsObjName);
            if (obj is null)
            {
                obj = new SceneObject(adsObjName);
                obj.KeepAcrossScenes();
            }
            m_Instance = obj.GetOrAddComponent<VLQSDKManager>();
            m_Instance.m_SdkSceneObject = obj;
            return m_Instance;
        }
    }

    /// <summary>Called with a game name when the native host asks to start a game of this engine.</summary>
    internal static Action<string>? StartGameAction => StartGame;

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
            return;
        }
        CrashReportAgent.EnableExceptionHandler();
        manager.InitVLQSDK();
        manager.IsInstance = true;
    }

    /// <summary>Stores the start-game callback; a later call replaces it.</summary>
    public static void AdddStartGameAction(Action<string> action) => StartGame = action;

    /// <summary>Destroys the object with the manager and every SDK component; the next use makes a new manager.</summary>
    public static void Shutdown()
    {
        if (m_Instance is null)
        {
            return;
        }
        m_Instance.IsInstance = false;
        if (m_Instance.m_SdkSceneObject is { } obj)
        {
            SceneObject.Destroy(obj);
        }
        m_Instance = null;
    }

    public T? AddSdkMonoComponent<T>() where T : Component, new()
    {
        if (m_SdkSceneObject is null)
        {
            EngineLog.Error("VLQSDKManager对象未找到");
            return null;
        }
        return m_SdkSceneObject.GetOrAddComponent<T>();
    }

    /// <summary>The switch from the cache, computed when not cached or when refreshing.</summary>
    public bool GetSDKOpenFunctionState(SDKOpenFunction function, bool IsRefresh)
    {
        if (!IsRefresh && dicFunctionState.TryGetValue(function, out var open))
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
        SDKOpenFunction.DesignMode => AppInfoManager.GetDesignModeStatic() == 0,
        SDKOpenFunction.VideoIsReady => AdsManager.isVideoReady(),
        SDKOpenFunction.ShowGameBanHao => SDKToolManager.GetGameBanHaoType() == 0,
        SDKOpenFunction.DrawVideo => AdsManager.GetDrawVideoButtonStatusStatic() == 1,
        _ => false,
    };

    public void SetSDKFunctionState(SDKOpenFunction function, bool open) => dicFunctionState[function] = open;

    /// <summary>
    /// Remembers the buttons under the switch, gives each the switch's click action (once the actions are
    /// registered, at the end of the first start's frame) and shows each only while the cached switch is on.
    /// A button bound twice gets the action twice.
    /// </summary>
    public void BindFunctionBtn(SDKOpenFunction function, UiButton[] buttons, object?[] args)
    {
        var bound = ButtonsOf(function);
        dicFunctionAction.TryGetValue(function, out var action);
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
        if (StartGame is null)
        {
            EngineLog.Info("没有启动游戏的回调");
            return;
        }
        EngineLog.Info("平台层启动游戏：" + gameName);
        StartGame(gameName);
    }

    /// <summary>The payload is not read.</summary>
    public void notifyScreenSizeChanged(string? data) => EngineLog.Info("notifyScreenSizeChanged:" + data);

    public void applicationWillResignActive() => MsgDispatcher.SendMessage(GlobalEventType.ApplicationWillResignActive);

    internal static void ResetForTests()
    {
        m_Instance = null;
        StartGame = null;
        CloseAdsTips = false;
        useCommonGameActHelper = true;
        NativeSdkStandIn.Reset();
        AndroidClass.ResetHandles();
    }

    protected override void OnCreated() => m_TestMode = new TestModeGesture(ScreenInfo.Height);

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
        if (m_TestMode!.Check(touchDown, EngineTime.UnscaledTime))
        {
            CLog.Log("触发测试模式：");
            MsgDispatcher.SendMessage(GlobalEventType.AppChangeTestMode, 1);
        }
    }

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
        dicFunctionAction[SDKOpenFunction.AdsVideo] = AdsVideoFunction;
        dicFunctionAction[SDKOpenFunction.ShowShare] = static () => { };
        dicFunctionAction[SDKOpenFunction.ShowLogin] = static () => AppUserManager.LoginComStatic(1);
        dicFunctionAction[SDKOpenFunction.ShowFeedback] = AppUserManager.ShowFeedback;
        dicFunctionAction[SDKOpenFunction.GDPRUser] = AppUserManager.ShowGDPRDialogStatic;
        dicFunctionAction[SDKOpenFunction.ShowPolicy] = SDKToolManager.GotoPrivacyPolicyStatic;
        dicFunctionAction[SDKOpenFunction.ShowUserProtocol] = SDKToolManager.GotoTermsServiceStatic;
        dicFunctionAction[SDKOpenFunction.ShowGameBanHao] = SDKToolManager.ShowGameBanHao;
        dicFunctionAction[SDKOpenFunction.ShowOppoGameCenter] = SDKToolManager.OpenOppoGameCenterStatic;
        dicFunctionAction[SDKOpenFunction.DrawVideo] = AdsManager.ShowDrawVideoStatic;
        dicFunctionAction[SDKOpenFunction.PrivacyRecall] = AppInfoManager.OpenPrivacyRecallActStatic;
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
        if (!dicFunctionBtns.TryGetValue(function, out var bound))
        {
            bound = new List<UiButton>();
            dicFunctionBtns[function] = bound;
        }
        return bound;
    }
}
