using Platform.Scene;

namespace GameFramework;

/// <summary>The SDK manager on the persistent object "VLQSDKManager", where the native side's answers arrive.</summary>
public sealed class VLQSDKManager : Component
{
    public const string ObjectName = "VLQSDKManager";

    private static VLQSDKManager? _instance;

    private readonly Dictionary<SDKOpenFunction, bool> _functionStates = new();

    private static Action<string>? _startGameAction;

    public static VLQSDKManager Instance => PersistentComponent.Get(ref _instance, ObjectName);

    /// <summary>Called with a game name when the native host asks to start a game of this engine.</summary>
    internal static Action<string>? StartGameAction => _startGameAction;

    /// <summary>Stores the start-game callback; a later call replaces it.</summary>
    public static void AdddStartGameAction(Action<string> action) => _startGameAction = action;

    /// <summary>How the native side answers a function switch; with no native side every switch is off.</summary>
    internal static Func<SDKOpenFunction, bool> AskNativeFunctionState { get; set; } = _ => false;

    /// <summary>The function's switch from the cache, asked of the native side when not cached or when refreshing.</summary>
    public bool GetSDKOpenFunctionState(SDKOpenFunction function, bool IsRefresh)
    {
        if (IsRefresh || !_functionStates.TryGetValue(function, out var open))
        {
            open = AskNativeFunctionState(function);
            _functionStates[function] = open;
        }
        return open;
    }

    internal static void ResetForTests()
    {
        _instance = null;
        _startGameAction = null;
        AskNativeFunctionState = _ => false;
    }
}
