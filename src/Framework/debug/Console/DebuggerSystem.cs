/*
 * Runs the console's life: OnCreated claims the single service slot, OnStart makes the manager and
 * hooks up drawing, OnUpdate drives the log page, frame counter and pages, and OnDestroyed undoes
 * the hooks. Windows registered while the console is inactive wait in a pending list;
 * SetDebuggerActive hands them to the manager and adds the standard pages the first time. In a
 * release build the test-mode event leads there too, after asking the SDK. The active flag lives
 * in the manager, so before OnStart the console counts as inactive and setting the flag does
 * nothing.
 */
using System.Globalization;
using Platform.Animation;
using Platform.Bundles;
using Platform.Gui;
using Platform.Hosting;
using Platform.Logging;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Debugger;

/// <summary>
/// The in-game debug console: a frame-rate icon or the full window of tabbed pages, drawn while active. Active from
/// the start outside release builds; in a release build after the test-mode gesture when the SDK tools allow it.
/// </summary>
public sealed partial class DebuggerSystem : Component
{
    public const string ReporterPath = "游戏日志";
    public const string ReleaseToast = "警告！，正式包开了非正式模式";
    public const float DefaultWindowScale = 1f;
    public const int MaxPendingRecords = 100;

    private readonly List<PendingDebuggerWindow> _pending = new();
    private DebuggerManager? _manager;
    private FpsCounter? _fpsCounter;
    private string _iconCaption = "0";
    /// <summary>
    /// Stays true after the first activation, so switching the console off and on does not register
    /// the standard pages twice.
    /// </summary>
    private bool _builtInsRegistered;
    /// <summary>
    /// Makes the first draw of the full window call OnEnter on the selected page although the tab
    /// has not changed; drawing then clears it.
    /// </summary>
    private bool _firstSelection = true;
    /// <summary>
    /// True only for the instance that took the service slot. OnDestroyed checks it, so a rejected
    /// duplicate does not unhook the live console.
    /// </summary>
    private bool _initialised;

    /// <summary>The console's skin; the scene's configuration may give another.</summary>
    public DebuggerSkin m_Skin = DebuggerSkin.Default;

    /// <summary>The log page, always the first root tab.</summary>
    public ReporterWindow m_ConsoleWindow = new();

    /// <summary>
    /// A destroyed console still held by the services counts as none, so callers get null instead
    /// of a dead component.
    /// </summary>
    public static DebuggerSystem? I => WorldServices.Current.Find<DebuggerSystem>() is { IsDestroyed: false } live ? live : null;

    /// <summary>
    /// Follows the current screen size at each read: a height of 800 puts the icon at y = 200.
    /// </summary>
    public static GuiRect DefaultIconRect => new(10f, ScreenInfo.Height * 0.25f, 100f, 100f);

    public static GuiRect DefaultWindowRect => new(0f, 0f, ScreenInfo.Width, ScreenInfo.Height);

    public bool ActiveWindow
    {
        get => _manager is { ActiveWindow: true };
        set
        {
            if (_manager is not null)
            {
                _manager.ActiveWindow = value;
            }
        }
    }

    public GuiRect IconRect { get; set; }

    public GuiRect WindowRect { get; set; }

    public float WindowScale { get; set; } = DefaultWindowScale;

    public bool ShowFullWindow { get; set; }

    public int ElementHeight => 50;

    public FpsCounter? FpsCounter => _fpsCounter;

    /// <summary>The registry, made when the component starts.</summary>
    public DebuggerManager? Manager => _manager;

    /// <summary>Registrations waiting for activation, in the order made.</summary>
    public IReadOnlyList<PendingDebuggerWindow> PendingWindows => _pending;

    /// <summary>
    /// Changes only the live values; SettingsWindow notices the difference in its OnUpdate and
    /// stores it.
    /// </summary>
    public void ResetLayout()
    {
        IconRect = DefaultIconRect;
        WindowRect = DefaultWindowRect;
        WindowScale = DefaultWindowScale;
    }

    public void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow, params object[] args)
    {
        if (ActiveWindow)
        {
            _manager!.RegisterDebuggerWindow(path, debuggerWindow, args);
            return;
        }
        // While inactive the first record for a path wins; a later one with the same path is
        // dropped silently, along with its args.
        if (!_pending.Exists(p => p.path == path))
        {
            _pending.Add(new PendingDebuggerWindow(path, debuggerWindow, args));
        }
    }

    /// <summary>While inactive, drops only the named pending record.</summary>
    public bool UnregisterDebuggerWindow(string path)
    {
        if (ActiveWindow)
        {
            return _manager!.UnregisterDebuggerWindow(path);
        }
        _pending.RemoveAll(p => p.path == path);
        // False even when a record was dropped, since a true result can come only from the
        // manager.
        return false;
    }

    /// <summary>
    /// Pending windows are not searched: while inactive the answer is null even for a path already
    /// registered.
    /// </summary>
    public IDebuggerWindow? GetDebuggerWindow(string path) => ActiveWindow ? _manager!.GetDebuggerWindow(path) : null;

    public bool SelectDebuggerWindow(string path) => ActiveWindow && _manager!.SelectDebuggerWindow(path);

    public void GetRecentLogs(List<LogNode>? results) { }

    public void GetRecentLogs(List<LogNode>? results, int count) { }

    public void SetDebuggerActive(bool on)
    {
        if (on && GlobalData.IsReleaseVersion)
        {
            SDKToolManager.ShowToast(ReleaseToast);
            ReportManager.Instance.ReportGMToolOpen();
        }
        ActiveWindow = on;
        // Each call, on or off, starts a new counter at 0 with half-second intervals.
        _fpsCounter = new FpsCounter(0.5f);
        // Reads the flag back instead of testing the argument: without a manager the setter did
        // nothing, and registering would fail on null.
        if (ActiveWindow)
        {
            RegisterAllWindows();
        }
    }

    protected override void OnCreated()
    {
        if (_initialised)
        {
            return;
        }
        // Tested before Set, so the earlier console keeps the slot. The newcomer destroys its
        // whole scene object, not just this component, and leaves with _initialised still false.
        if (I is not null)
        {
            EngineLog.Warning("场景里面有多个日志系统，删除后创建的一个");
            SceneObject.DestroyImmediate(SceneObject);
            return;
        }
        WorldServices.Current.Set(this);
        _initialised = true;
        MsgDispatcher.AddEventListener(GlobalEventType.AppChangeTestMode, OnAppChangeTestMode);
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        _iconCaption = AppSetting.appBuildTestApkVer ?? string.Empty;
        _manager = new DebuggerManager();
        // Comes before the SetDebuggerActive call below, which registers the pending and standard
        // pages, so the log page gets the first root tab.
        _manager.RegisterDebuggerWindow(ReporterPath, m_ConsoleWindow);
        DebugCostomControl.JoinConsole(this);
        SceneObject.World.Gui.Register(OnGui, () => ActiveWindow);
        // Runs in release builds too, with false: the counter is made, but the pages wait for a
        // later activation.
        SetDebuggerActive(!GlobalData.IsReleaseVersion);
    }

    protected override void OnUpdate()
    {
        // The log page takes its captured lines every frame, whatever is shown, so they never pile up.
        m_ConsoleWindow.DrainThreadedLogs();
        if (!ActiveWindow)
        {
            return;
        }
        _fpsCounter?.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
        _manager!.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);
    }

    protected override void OnApplicationQuit() => _manager?.Shutdown();

    protected override void OnDestroyed()
    {
        if (!_initialised)
        {
            return;
        }
        // Shut the pages down once, so their log listeners go with the console.
        _manager?.Shutdown();
        MsgDispatcher.RemoveEventListener(GlobalEventType.AppChangeTestMode, OnAppChangeTestMode);
        SceneObject.World.Gui.Unregister(OnGui);
        WorldServices.Current.Forget(this);
    }

    private void RegisterAllWindows()
    {
        // Pending windows go in first, in the order they were made, so they precede the standard
        // pages. The list is emptied afterwards, or the next activation would register them again.
        foreach (var record in _pending.ToArray())
        {
            _manager!.RegisterDebuggerWindow(record.path, record.debuggerWindow, record.args);
        }
        _pending.Clear();
        if (_builtInsRegistered)
        {
            return;
        }
        _builtInsRegistered = true;
        foreach (var (path, page) in BuiltInPages())
        {
            _manager!.RegisterDebuggerWindow(path, page);
        }
    }

    /// <summary>The standard pages, in their tab order.</summary>
    private static IEnumerable<(string Path, IDebuggerWindow Page)> BuiltInPages()
    {
        // The iterator builds a page only when the loop asks for it, so each one is registered
        // before the next is constructed.
        yield return ("Information/System", new SystemInformationWindow());
        yield return ("Information/Environment", new EnvironmentInformationWindow());
        yield return ("Information/Screen", new ScreenInformationWindow());
        yield return ("Information/Graphics", new GraphicsInformationWindow());
        yield return ("Information/Input/Summary", new InputSummaryInformationWindow());
        yield return ("Information/Input/Touch", new InputTouchInformationWindow());
        yield return ("Information/Input/Location", new InputLocationInformationWindow());
        yield return ("Information/Input/Acceleration", new InputAccelerationInformationWindow());
        yield return ("Information/Input/Gyroscope", new InputGyroscopeInformationWindow());
        yield return ("Information/Input/Compass", new InputCompassInformationWindow());
        yield return ("Information/Other/Scene", new SceneInformationWindow());
        yield return ("Information/Other/Path", new PathInformationWindow());
        yield return ("Information/Other/Time", new TimeInformationWindow());
        yield return ("Information/Other/Quality", new QualityInformationWindow());
        yield return ("Information/Other/Web Player", new WebPlayerInformationWindow());
        yield return ("Profiler/Summary", new ProfilerInformationWindow());
        yield return ("Profiler/Memory/总览", new RuntimeMemorySummaryWindow());
        yield return ("Profiler/Memory/All", new RuntimeMemoryInformationWindow<object>());
        yield return ("Profiler/Memory/贴图", new RuntimeMemoryInformationWindow<TextureImage>());
        yield return ("Profiler/Memory/Mesh", new RuntimeMemoryInformationWindow<Mesh>());
        yield return ("Profiler/Memory/材质", new RuntimeMemoryInformationWindow<Material>());
        yield return ("Profiler/Memory/Shader", new RuntimeMemoryInformationWindow<ShaderProgram>());
        yield return ("Profiler/Memory/动画", new RuntimeMemoryInformationWindow<AnimationClip>());
        yield return ("Profiler/Memory/音频", new RuntimeMemoryInformationWindow<SoundClip>());
        yield return ("Profiler/Memory/Font", new RuntimeMemoryInformationWindow<FontContent>());
        yield return ("Profiler/Memory/Text", new RuntimeMemoryInformationWindow<TextContent>());
        yield return ("Profiler/Memory/序列化", new RuntimeMemoryInformationWindow<TemplateContent>());
        yield return ("Profiler/Reference Pool", new ReferencePoolInformationWindow());
        yield return ("Other/Settings", new SettingsWindow());
        yield return ("Other/Operations", new OperationsWindow());
    }

    private void OnAppChangeTestMode(object?[]? args)
    {
        if (args is not { Length: > 0 })
        {
            return;
        }
        // Going through text lets the event carry a number or a string: 1 and "1" both give mode
        // 1. Anything that does not parse as an integer is ignored.
        if (!int.TryParse(Convert.ToString(args[0], CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out var mode))
        {
            return;
        }
        EngineLog.Info("收到消息改变APP测试模式:" + mode);
        // Only mode 1 acts, and only while inactive; other modes are logged but never switch the
        // console off.
        if (!ActiveWindow && mode == 1)
        {
            // The task is discarded so the event handler need not wait for the SDK;
            // ActivateByTestMode catches its own exceptions, as nobody observes the task.
            _ = ActivateByTestMode();
        }
    }

    private async Task ActivateByTestMode()
    {
        try
        {
            // The state is tested after the await because the console may have been destroyed or
            // switched on while the SDK was answering.
            if (await SDKToolManager.Instance.IsCanShowGM() && !IsDestroyed && !ActiveWindow)
            {
                SetDebuggerActive(true);
            }
        }
        catch (Exception e)
        {
            EngineLog.Warning("ActivateByTestMode: " + e.Message);
        }
    }
}
