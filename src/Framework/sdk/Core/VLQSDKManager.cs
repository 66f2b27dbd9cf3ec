using Platform.NativeSdk;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>The SDK manager on the persistent object "VLQSDKManager", where the native side's answers arrive.</summary>
public sealed class VLQSDKManager : Component
{
    public const string ObjectName = "VLQSDKManager";

    private readonly Dictionary<SDKOpenFunction, bool> _functionStates = new();

    // Buttons belong to their screens; these lists only refer to them and drop the destroyed ones.
    private readonly Dictionary<SDKOpenFunction, List<UiButton>> _functionButtons = new();

    private readonly Dictionary<SDKOpenFunction, Action> _functionActions = new();

    private static Action<string>? s_startGameAction;

    public static VLQSDKManager Instance => PersistentComponent.Get<VLQSDKManager>(ObjectName);

    /// <summary>Called with a game name when the native host asks to start a game of this engine.</summary>
    internal static Action<string>? StartGameAction => s_startGameAction;

    /// <summary>Brings up the SDK's managers (the ads component on this object, the user facade); later calls find them up.</summary>
    public static void InitSDK()
    {
        Instance.SceneObject.GetOrAddComponent<AdsManager>();
        _ = AppUserManager.Instance;
    }

    /// <summary>Stores the start-game callback; a later call replaces it.</summary>
    public static void AdddStartGameAction(Action<string> action) => s_startGameAction = action;

    /// <summary>The function's switch from the cache, asked of the native side when not cached or when refreshing.</summary>
    public bool GetSDKOpenFunctionState(SDKOpenFunction function, bool IsRefresh)
    {
        if (IsRefresh || !_functionStates.TryGetValue(function, out var open))
        {
            // Left unanswered (no native side), every switch is off.
            open = NativeSdk.CallBool("getSDKOpenFunctionState", unanswered: false, (int)function);
            _functionStates[function] = open;
        }
        return open;
    }

    /// <summary>
    /// Remembers the buttons under the function, gives each the function's click action (when it has one) and
    /// shows each only while the function's cached switch is on. A button bound twice gets the action twice.
    /// </summary>
    public void BindFunctionBtn(SDKOpenFunction function, UiButton[] buttons, object?[] args)
    {
        if (!_functionButtons.TryGetValue(function, out var bound))
        {
            bound = new List<UiButton>();
            _functionButtons[function] = bound;
        }
        _functionActions.TryGetValue(function, out var action);
        foreach (var button in buttons)
        {
            if (action is not null)
            {
                button.OnClick.AddListener(action);
            }
            bound.Add(button);
            button.SceneObject.SetActive(GetSDKOpenFunctionState(function, false));
        }
        bound.RemoveAll(button => button.IsDestroyed);
    }

    /// <summary>The click action bound buttons of the function receive from now on.</summary>
    internal void SetFunctionAction(SDKOpenFunction function, Action action) => _functionActions[function] = action;

    internal static void RestoreDefaults()
    {
        s_startGameAction = null;
    }
}
