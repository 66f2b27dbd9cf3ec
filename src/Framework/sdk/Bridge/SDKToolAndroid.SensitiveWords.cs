namespace GameFramework;

public static partial class SDKToolAndroid
{
    public static string CheckSensitiveWord(string content) => AndroidBridge.Get<string>(Channel, nameof(CheckSensitiveWord), (nameof(content), content));

    public static void CheckSensitiveWordByUrlStatic(string value) => AndroidBridge.Call(Channel, nameof(CheckSensitiveWordByUrlStatic), (nameof(value), value));

    public static void CheckThirdSensitiveInfoStatic(int etype, string checkInfo, string scenestr) =>
        AndroidBridge.Call(Channel, nameof(CheckThirdSensitiveInfoStatic), (nameof(etype), etype), (nameof(checkInfo), checkInfo), (nameof(scenestr), scenestr));
}
