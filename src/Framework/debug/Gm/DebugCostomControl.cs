using System.Numerics;
using GameFramework.Debugger;
using Platform.Gui;
using Platform.Logging;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The developer panel "GM" of the debug console: named commands that take the text typed in the panel, two buttons
/// a row. Set up on first use and registered with the console; "ExitGame" empties it and takes the page away for
/// the rest of the run. Commands run only in builds where the console is allowed.
/// </summary>
public sealed class DebugCostomControl : ScrollableDebuggerWindowBase
{
    public const string PanelName = "GM";

    private Vector2 _buttonScroll;

    /// <summary>The panel, set up on first read; null after "ExitGame".</summary>
    public static DebugCostomControl? I
    {
        get
        {
            EnsureInitialized();
            return Current.Panel;
        }
    }

    /// <summary>The command names in the order added.</summary>
    public static IReadOnlyList<string> FunctionNames => Current.Functions?.Select(f => f.functionName).ToList() ?? [];

    /// <summary>Whether the console, and so the panel, is reachable in this build.</summary>
    public static bool IsAllowed => !GlobalData.IsReleaseVersion;

    /// <summary>The text in the panel's field, passed to every command.</summary>
    public static string InputText
    {
        get => Current.InputText;
        set => Current.InputText = value;
    }

    private static PanelState Current => WorldServices.Current.Get<PanelState>();

    public static void EnsureInitialized()
    {
        var state = Current;
        if (state.Initialised)
        {
            return;
        }
        state.Functions = new List<DebugCostomControlData>();
        state.ByCallback = new Dictionary<Action<string>, DebugCostomControlData>();
        state.Panel = new DebugCostomControl();
        MsgDispatcher.AddEventListener(GlobalEventType.ExitGame, OnExitGame);
        state.Initialised = true;
        if (DebuggerSystem.I is { } console)
        {
            console.RegisterDebuggerWindow(PanelName, state.Panel);
        }
        else
        {
            EngineLog.Warning("DebugCostomControl: no debug console yet, the GM page joins it when it starts");
        }
    }

    /// <summary>Registers the panel with a console that started after it was set up.</summary>
    public static void JoinConsole(DebuggerSystem console)
    {
        if (Current.Panel is { } panel && console.GetDebuggerWindow(PanelName) is null)
        {
            console.RegisterDebuggerWindow(PanelName, panel);
        }
    }

    /// <summary>Adds a command; a callback added already is logged as an error and not added again.</summary>
    public static void AddFunction(string name, Action<string> callback)
    {
        EnsureInitialized();
        var state = Current;
        if (state.ByCallback!.ContainsKey(callback))
        {
            EngineLog.Error("当前已经注册过 " + callback.Method.Name);
            return;
        }
        var data = new DebugCostomControlData(name, callback);
        state.Functions!.Add(data);
        state.ByCallback.Add(callback, data);
    }

    public static void SetFunName(Action<string> callback, string name)
    {
        if (Current.ByCallback?.TryGetValue(callback, out var data) == true)
        {
            data.functionName = name;
        }
    }

    /// <summary>Runs the command of the name with the text, as its button would; false when there is none or the
    /// console is not allowed.</summary>
    public static bool Invoke(string name, string text)
    {
        if (!IsAllowed || Current.Functions?.FirstOrDefault(f => f.functionName == name) is not { } data)
        {
            return false;
        }
        Run(data, text);
        return true;
    }

    public static void OnExitGame(object?[]? args)
    {
        var state = Current;
        if (state.Functions is null)
        {
            return;
        }
        state.Functions.Clear();
        state.ByCallback!.Clear();
        MsgDispatcher.RemoveEventListener(GlobalEventType.ExitGame, OnExitGame);
        DebuggerSystem.I?.UnregisterDebuggerWindow(PanelName);
        state.Panel = null;
    }

    protected override void DrawScrollableWindow()
    {
        var state = Current;
        if (!state.Initialised || state.Functions is null)
        {
            return;
        }
        var console = DebuggerSystem.I;
        var w = console?.WindowRect.Width ?? 0f;
        var skin = console?.m_Skin ?? DebuggerSkin.Default;
        Gui.Label("输入对应的数值 多数据用空格分开");
        state.InputText = Gui.TextField(state.InputText, GuiSize.OfHeight(80f), skin.TextField with { FontSize = 60f });
        Gui.Label("选择测试功能");
        _buttonScroll = Gui.BeginScrollView(_buttonScroll);
        Gui.BeginVertical();
        Gui.BeginHorizontal();
        var buttonStyle = skin.Button with { WordWrap = true, FontSize = 34f };
        for (var i = 0; i < state.Functions.Count; i++)
        {
            var data = state.Functions[i];
            if (Gui.Button(data.functionName, GuiSize.Fixed(3f * 0.17f * w, 0.17f * w), buttonStyle))
            {
                Run(data, state.InputText);
            }
            if (i % 2 == 1)
            {
                Gui.EndHorizontal();
                Gui.Space(5f);
                Gui.BeginHorizontal();
            }
        }
        Gui.EndHorizontal();
        Gui.EndVertical();
        Gui.EndScrollView();
    }

    /// <summary>A command that throws on its text is logged; the panel stays.</summary>
    private static void Run(DebugCostomControlData data, string text)
    {
        try
        {
            data.functionCallBack?.Invoke(text);
        }
        catch (Exception e)
        {
            CLog.Error("调试命令执行失败: " + data.functionName + ": " + e.Message);
        }
    }

    /// <summary>The panel's state for the run.</summary>
    private sealed class PanelState
    {
        public bool Initialised;
        public List<DebugCostomControlData>? Functions;
        public Dictionary<Action<string>, DebugCostomControlData>? ByCallback;
        public DebugCostomControl? Panel;
        public string InputText = "1";
    }
}
