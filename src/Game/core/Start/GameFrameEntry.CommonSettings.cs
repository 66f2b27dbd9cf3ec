/*
 * Applies process-wide settings at the start of game logic: SDK instance, screen density, culture
 * and log switch.
 */
using System.Globalization;
using Platform.Hosting;

namespace GameFramework;

public static partial class GameFrameEntry
{
    private const float DefaultScreenDpi = 96f;

    /// <summary>Settings every game applies once its logic starts.</summary>
    public static void CommonSettings()
    {
        _ = VLQSDKManager.Instance;
        // A reported density of zero or less falls back to 96, so the stored value stays positive.
        Utility.Converter.ScreenDpi = ScreenInfo.Dpi > 0 ? ScreenInfo.Dpi : DefaultScreenDpi;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = new CultureInfo("en-US");
        CLog.SetIsShowLog(!GlobalData.IsReleaseVersion || SDKToolManager.IsSupportLogStatic());
    }
}
