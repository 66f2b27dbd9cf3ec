namespace GameFramework;

/// <summary>The launch hook, run once before the first scene loads.</summary>
public static class APPInfo
{
    /// <summary>The build's release platform: the phone build's, so packaged bundles are shared with it.</summary>
    public static EReleasePlatform releasePlatform => EReleasePlatform.RPGoogle;

    public static void InitializeApp()
    {
        CLog.Log("InitAppInfo");
        ApplyReleaseSettings();
        VLQSDKManager.InitSDK();
        GameFrameWorkMono.Init();
    }

    private static void ApplyReleaseSettings()
    {
        AppSetting.EPlatformType = releasePlatform;
        AppSetting.IsReleaseAB = true;
        CLog.Log("IsReleaseAB");
    }
}
