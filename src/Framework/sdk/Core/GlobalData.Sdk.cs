/*
 * Each read asks VLQSDKManager for the AdsVideo switch, passing refresh as false.
 */
namespace GameFramework;

/// <summary>The SDK's switches.</summary>
public static partial class GlobalData
{
    public static bool ActiveVideoBtn => VLQSDKManager.Instance.GetSDKOpenFunctionState(SDKOpenFunction.AdsVideo, false);
}
