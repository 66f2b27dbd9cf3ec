namespace GameFramework;

/// <summary>
/// The one rule every facade operation follows: with the SDK ignored, nothing is called and the result is the
/// type's default; in the mini-game native build with another platform's SDK set, that SDK answers; otherwise the
/// Android bridge does.
/// </summary>
internal static class SdkRoute
{
    /// <summary>Another platform's SDK when the mini-game native build has one set; null otherwise.</summary>
    private static ISDK? OtherSdk => VLQSDKManager.IsXYXNativeMode ? VLQSDKManager.Instance.OtherPlatformSdk : null;

    public static T? Get<T>(Func<ISDK, T> other, Func<T> android) =>
        VLQSDKManager.IsIgnoreSDK ? default : OtherSdk is { } sdk ? other(sdk) : android();

    public static void Do(Action<ISDK> other, Action android)
    {
        if (VLQSDKManager.IsIgnoreSDK)
        {
            return;
        }
        if (OtherSdk is { } sdk)
        {
            other(sdk);
        }
        else
        {
            android();
        }
    }

    /// <summary>An operation with no Android counterpart: only another platform's SDK answers it.</summary>
    public static T? OtherOnly<T>(Func<ISDK, T> other) => !VLQSDKManager.IsIgnoreSDK && OtherSdk is { } sdk ? other(sdk) : default;

    public static void OtherOnly(Action<ISDK> other)
    {
        if (!VLQSDKManager.IsIgnoreSDK && OtherSdk is { } sdk)
        {
            other(sdk);
        }
    }
}
