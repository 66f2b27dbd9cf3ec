using System.Globalization;

namespace GameFramework;

/// <summary>The adverts facade's bridge calls, a file per kind of advert; trace lines on the Ads channel.</summary>
public static partial class AdsAndroid
{
    private const LogTAG Channel = LogTAG.Ads;

    public static bool IsShowVideoStatic() => AndroidBridge.Get<bool>(Channel, nameof(IsShowVideoStatic));

    public static bool IsVideoReadyStatic() => AndroidBridge.Get<bool>(Channel, nameof(IsVideoReadyStatic));

    /// <summary>The device log has two blanks after the colon on this call alone.</summary>
    public static void ShowVideoStatic(int flag) =>
        AndroidBridge.CallTraced(Channel, nameof(ShowVideoStatic), string.Format(CultureInfo.InvariantCulture, "调用安卓showVideoStatic:  flag[{0}]", flag), ("flag", flag));

    public static void RequestVideoStatic(int flag) => AndroidBridge.Call(Channel, nameof(RequestVideoStatic), ("flag", flag));

    public static bool IsCustomVideoReadyStatic(int flag) => AndroidBridge.Get<bool>(Channel, nameof(IsCustomVideoReadyStatic), ("flag", flag));

    public static int GetVideoStatus() => AndroidBridge.Get<int>(Channel, nameof(GetVideoStatus));
}
