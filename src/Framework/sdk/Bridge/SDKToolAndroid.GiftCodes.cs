namespace GameFramework;

public static partial class SDKToolAndroid
{
    public static void RedeemGetAllInfoStatic() => AndroidBridge.Call(Channel, nameof(RedeemGetAllInfoStatic));

    public static void RedeemGetCodeStatic(string InfoId) => AndroidBridge.Call(Channel, nameof(RedeemGetCodeStatic), (nameof(InfoId), InfoId));

    public static void RedeemVerifyCodeStatic(string CdkCode) => AndroidBridge.Call(Channel, nameof(RedeemVerifyCodeStatic), (nameof(CdkCode), CdkCode));

    public static void RedeemOffCodeStatic(string InfoId, string CdkCode) =>
        AndroidBridge.Call(Channel, nameof(RedeemOffCodeStatic), (nameof(InfoId), InfoId), (nameof(CdkCode), CdkCode));
}
