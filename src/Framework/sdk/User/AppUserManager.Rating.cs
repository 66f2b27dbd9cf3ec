namespace GameFramework;

/// <summary>The rating prompt.</summary>
public sealed partial class AppUserManager
{
    /// <summary>The SDK's rating switch.</summary>
    public static bool IsShowEvaluate() => SdkRoute.Get(static s => s.IsShowEvaluate(), AppUserAndroid.IsShowEvaluate);

    /// <summary>
    /// Asks the native side for its rating page when the SDK's rating switch is on; true when it was asked. The
    /// native page answers nothing, so the close callback runs once it has been handed over.
    /// </summary>
    public static bool ShowEvaluate_M(Action? closeBackCall)
    {
        if (!VLQSDKManager.Instance.GetSDKOpenFunctionState(SDKOpenFunction.ShowEvaluate, false))
        {
            CLog.SDKLog("显示评价失败----评价开关被关闭");
            return false;
        }
        SdkRoute.Do(static s => s.ShowEvaluate(), AppUserAndroid.ShowEvaluate);
        closeBackCall?.Invoke();
        return true;
    }
}
