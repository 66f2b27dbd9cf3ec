using Platform.UI;

namespace GameFramework;

/// <summary>A short path to the native SDK's function switches.</summary>
public static class SDKExtension
{
    public static bool IsOpen(this SDKOpenFunction function, bool refresh = false) =>
        VLQSDKManager.Instance.GetSDKOpenFunctionState(function, refresh);

    /// <summary>Shows the buttons only while the function's switch is on and wires its click action to them.</summary>
    public static void BindFunctionBtn(this SDKOpenFunction function, UiButton[] buttons) =>
        VLQSDKManager.Instance.BindFunctionBtn(function, buttons, []);

    public static void BindFunctionBtn(this SDKOpenFunction function, UiButton button, params object?[] args) =>
        VLQSDKManager.Instance.BindFunctionBtn(function, [button], args);
}
