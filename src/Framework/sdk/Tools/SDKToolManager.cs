using System.Globalization;
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// The native SDK's tools, each routed to the Android bridge, another platform's SDK or nowhere: the build and test
/// switches, the intranet check behind the GM tool, the toast and the game hall. Its component lives on the SDK
/// manager's object, where the native side's answers to it arrive.
/// </summary>
public sealed partial class SDKToolManager : Component, INativeReceiver
{
    public const string TestPackageToast = "请注意，这个包是测试包！！！！";
    public const string ReleaseGmToast = "警告：正式包开启GM模块";
    public const string GmParamToast = "警告！，GM在线参数为1";

    /// <summary>The online parameter that opens the GM tool ("1") or shuts it ("0"), whatever the intranet says.</summary>
    public const string GmToolParam = "gm_tool_param";

    /// <summary>Real seconds the intranet check waits for its answer before it counts as "not intranet".</summary>
    public const double DefaultIntranetTimeoutSeconds = 10d;

    /// <summary>The native host's value for a collection home page that runs in this engine.</summary>
    private const int HomePageInThisEngine = 1;

    /// <summary>The component, added to the SDK manager's object when it is not there yet.</summary>
    public static SDKToolManager Instance =>
        PersistentComponent.Find<SDKToolManager>() ?? VLQSDKManager.Instance.AddSdkMonoComponent<SDKToolManager>()!;

    /// <summary>True when the native side reports a debug build (always with the SDK ignored); set when the component wakes.</summary>
    public static bool IsDebugVer { get; set; }

    /// <summary>A test-domain mode is active.</summary>
    public bool IsActiveD { get; set; }

    /// <summary>The latest intranet check's verdict: true once an answer said the device is on the intranet.</summary>
    public bool IntranetResult { get; private set; }

    /// <summary>The latest intranet check has its answer (or gave up waiting for one).</summary>
    public bool IsIntranetCheckOver { get; private set; }

    /// <summary>Real seconds <see cref="Await"/> waits for the intranet answer.</summary>
    public double IntranetTimeoutSeconds { get; set; } = DefaultIntranetTimeoutSeconds;

    /// <summary>True when the native host reports that the collection's home page runs in this engine.</summary>
    public static bool IsGameHomeInEngine => GetGameHomePageEngineStatic() == HomePageInThisEngine;

    public void RegisterReceivers(NativeReceiverTable receivers)
    {
        receivers.Add(nameof(checkTestModeCallback), checkTestModeCallback);
        receivers.Add(nameof(createQRcodeCallback), createQRcodeCallback);
        receivers.Add(nameof(showPhotoCameraAuthorizationCallback), showPhotoCameraAuthorizationCallback);
        receivers.Add(nameof(serverFileSelectorCallBack), serverFileSelectorCallBack);
        receivers.Add(nameof(checkSensitiveWordCallback), checkSensitiveWordCallback);
        receivers.Add(nameof(checkThirdSensitiveInfoCallback), checkThirdSensitiveInfoCallback);
        receivers.Add(nameof(redeemGetAllInfoCallback), redeemGetAllInfoCallback);
        receivers.Add(nameof(redeemGetCodeCallback), redeemGetCodeCallback);
        receivers.Add(nameof(redeemVerifyCodeCallback), redeemVerifyCodeCallback);
        receivers.Add(nameof(redeemOffCodeCallback), redeemOffCodeCallback);
    }

    public static void ShowToast(string msg) => SdkRoute.Do(s => s.ShowToast(msg), () => SDKToolAndroid.ShowToast(msg));

    /// <summary>Whether the native side reports a debug build.</summary>
    public static bool IsDebugVersion() => SdkRoute.Get(static s => s.IsDebugVersion(), SDKToolAndroid.IsDebugVersion);

    /// <summary>Starts an intranet check: both flags cleared, the question asked; the answer is <see cref="checkTestModeCallback"/>.</summary>
    public void IsIntranet()
    {
        IntranetResult = false;
        IsIntranetCheckOver = false;
        CheckTestModeStatic();
    }

    public static void CheckTestModeStatic() => SdkRoute.Do(static s => s.CheckTestModeStatic(), SDKToolAndroid.CheckTestModeStatic);

    /// <summary>The intranet answer: code 1 opens the log (flagged in a release build). An answer that is no JSON
    /// object, or has no code, counts as "not intranet", so nothing waits on it for ever.</summary>
    public void checkTestModeCallback(string? data)
    {
        EngineLog.Info("获取内网情况：" + data);
        var map = Util.DataParse(data);
        if (map is null || !map.TryGetValue("code", out var code) || code is null)
        {
            EngineLog.Warning("内网情况的回答无法读取，按非内网处理：" + data);
        }
        else if (ReadInt(Util.ValueText(code)) == 1)
        {
            IntranetResult = true;
            CLog.SetIsShowLog(true);
            if (GlobalData.IsReleaseVersion)
            {
                ShowToast(ReleaseGmToast);
                ReportManager.Instance.ReportGMLogOpen();
            }
        }
        IsIntranetCheckOver = true;
    }

    /// <summary>Completes once the intranet check is over; after <see cref="IntranetTimeoutSeconds"/> of real time
    /// without an answer it ends the check as "not intranet", with a warning.</summary>
    public async Task Await()
    {
        var deadline = EngineTime.RealTimeSinceStartup + IntranetTimeoutSeconds;
        await EngineAwait.Until(() => IsIntranetCheckOver || EngineTime.RealTimeSinceStartup >= deadline);
        if (!IsIntranetCheckOver)
        {
            EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "获取内网情况超时（{0}秒），按非内网处理", IntranetTimeoutSeconds));
            IsIntranetCheckOver = true;
        }
    }

    /// <summary>
    /// Whether the GM tool may open: always in a debug build; otherwise the intranet verdict, unless the online
    /// parameter "gm_tool_param" is set, which decides alone ("1" opens it, with a warning toast).
    /// </summary>
    public async Task<bool> IsCanShowGM()
    {
        if (IsDebugVer)
        {
            return true;
        }
        IsIntranet();
        await Await();
        var param = AppInfoManager.GetOnlineConfigParams_Override(GmToolParam);
        if (string.IsNullOrEmpty(param))
        {
            return IntranetResult;
        }
        var value = ReadInt(param);
        EngineLog.Info("GM在线参数值为" + value.ToString(CultureInfo.InvariantCulture));
        if (value != 1)
        {
            return false;
        }
        ShowToast(GmParamToast);
        return true;
    }

    /// <summary>Whether the native side allows logging in a release build.</summary>
    public static bool IsSupportLogStatic() => SdkRoute.Get(static s => s.IsSupportLogStatic(), SDKToolAndroid.IsSupportLogStatic);

    /// <summary>Whether automated UI testing is on.</summary>
    public static bool IsUITestStatic() => SdkRoute.Get(static s => s.IsUITestStatic(), SDKToolAndroid.IsUITestStatic);

    public static void SetAppDebugStatic(int debug) => SdkRoute.Do(s => s.SetAppDebugStatic(debug), () => SDKToolAndroid.SetAppDebugStatic(debug));

    /// <summary>The native debug value of that level.</summary>
    public static int GetAppDebugStatic(int debugLevel) =>
        SdkRoute.Get(s => s.GetAppDebugStatic(debugLevel), () => SDKToolAndroid.GetAppDebugStatic(debugLevel));

    /// <summary>Which engine runs the game hall's home page; 1 is this one.</summary>
    public static int GetGameHomePageEngineStatic() => SdkRoute.Get(static s => s.GetGameHomePageEngineStatic(), SDKToolAndroid.GetGameHomePageEngineStatic);

    /// <summary>Tells the native side that the game has started.</summary>
    public static void NotifyGameStart() => SdkRoute.Do(static s => s.NotifyGameStart(), SDKToolAndroid.NotifyGameStart);

    /// <summary>The game has started loading its configuration.</summary>
    public static void NotifyGameStart_Override() => NotifyGameStart();

    public static void ShowUnionGameStatic(int gameType, string? gameName)
    {
        var name = gameName ?? string.Empty;
        SdkRoute.Do(s => s.ShowUnionGameStatic(gameType, name), () => SDKToolAndroid.ShowUnionGameStatic(gameType, name));
    }

    public static void GoUnionGameHomeStatic() => SdkRoute.Do(static s => s.GoUnionGameHomeStatic(), SDKToolAndroid.GoUnionGameHomeStatic);

    internal static void RestoreDefaults() => IsDebugVer = false;

    /// <summary>The debug flag is read once, as the component wakes; with the SDK ignored the build counts as a debug one.</summary>
    protected override void OnCreated()
    {
        PersistentComponent.Keep(this);
        IsDebugVer = AppSetting.IsIgnoreSDK || IsDebugVersion();
    }

    /// <summary>A test package says so once, as it starts; then the domain mode is read.</summary>
    protected override void OnStart()
    {
        if (!AppSetting.IsVersionPackage && IsDebugVer)
        {
            ShowToast(TestPackageToast);
        }
        InitConfig();
    }

    /// <summary>A whole number in invariant form; 0 when the text is none.</summary>
    private static int ReadInt(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
