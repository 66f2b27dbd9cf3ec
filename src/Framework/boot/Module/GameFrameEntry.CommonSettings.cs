using System.Globalization;
using Platform.Hosting;

namespace GameFramework;

public static partial class GameFrameEntry
{
    private const float DefaultScreenDpi = 96f;
    private const int TargetFrameRate = 60;

    /// <summary>Settings every game applies once its logic starts.</summary>
    public static void CommonSettings()
    {
        VLQSDKManager.InitSDK();
        Utility.Converter.ScreenDpi = ScreenInfo.Dpi > 0 ? ScreenInfo.Dpi : DefaultScreenDpi;
        DisplaySettings.TargetFrameRate = TargetFrameRate;
        DisplaySettings.SleepTimeout = DisplaySettings.NeverSleep;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = new CultureInfo("en-US");
        if (AdsManager.Instance is { } ads)
        {
            ads.GameName = AppSetting.MineGameName + "," + AppSetting.mineGameModelName;
        }
        ApplyLogSwitch();
    }

    /// <summary>Logging is on, except in a release build, where the native side decides; that case is flagged.</summary>
    private static void ApplyLogSwitch()
    {
        var release = GlobalData.IsReleaseVersion;
        var showLog = !release || SDKToolManager.IsSupportLogStatic();
        CLog.SetIsShowLog(showLog);
        if (release && showLog)
        {
            SDKToolManager.ShowToast("警告：正式包开启了日志");
            ReportManager.Instance.ReportGMLogOpen();
        }
    }
}
