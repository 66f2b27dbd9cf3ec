using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The developer panel "GM" of the debug console: named commands that take the text typed in the panel. The panel
/// is made on the first command and emptied on "ExitGame"; commands run only in builds where the console is allowed.
/// </summary>
public sealed class DebugCostomControl
{
    public const string PanelName = "GM";

    private readonly List<(string Name, Action<string> Callback)> _functions = new();

    private static DebugCostomControl? Panel => WorldServices.Current.Find<DebugCostomControl>();

    /// <summary>The command names in the order added.</summary>
    public static IReadOnlyList<string> FunctionNames => Panel?._functions.Select(f => f.Name).ToList() ?? [];

    /// <summary>Whether the console, and so the panel, is reachable in this build.</summary>
    public static bool IsAllowed => !GlobalData.IsReleaseVersion;

    /// <summary>Adds a command; a callback added already is logged and not added again.</summary>
    public static void AddFunction(string name, Action<string> callback)
    {
        var panel = Panel ?? Open();
        if (panel._functions.Any(f => f.Callback.Equals(callback)))
        {
            CLog.Log("当前已经注册过 " + callback.Method.Name);
            return;
        }
        panel._functions.Add((name, callback));
    }

    /// <summary>Runs the command of the name with the text, as its button would; false when there is none or the
    /// console is not allowed.</summary>
    public static bool Invoke(string name, string text)
    {
        if (!IsAllowed || Panel?._functions.FirstOrDefault(f => f.Name == name).Callback is not { } callback)
        {
            return false;
        }
        callback(text);
        return true;
    }

    private static DebugCostomControl Open()
    {
        var panel = WorldServices.Current.Set(new DebugCostomControl());
        MsgDispatcher.AddEventListener(GlobalEventType.ExitGame, panel.OnExitGame);
        return panel;
    }

    private void OnExitGame(object?[]? args)
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.ExitGame, OnExitGame);
        _functions.Clear();
        WorldServices.Current.Forget(this);
    }
}
