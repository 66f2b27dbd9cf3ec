namespace GameFramework;

/// <summary>A short path to the native SDK's function switches.</summary>
public static class SDKExtension
{
    public static bool IsOpen(this SDKOpenFunction function, bool refresh = false) =>
        VLQSDKManager.Instance.GetSDKOpenFunctionState(function, refresh);
}
