using System.Globalization;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// The registry of framework modules: created by type on first request, kept highest priority first
/// (equal priorities in creation order), started, updated and shut down in reverse order.
/// </summary>
public static partial class GameFrameEntry
{
    private const string FrameworkNamespacePrefix = "GameFramework.";
    private const string NotInitialisedWarning = "模块没有初始化，不进行Shutdown操作";

    // A type's soundness as a module does not change, so the check is kept for the process.
    private static readonly HashSet<Type> s_checkedModuleTypes = new();

    /// <summary>Set by <see cref="Start"/>; nothing clears it, so modules made after a shutdown update at once.</summary>
    public static bool IsStarted
    {
        get => Run.IsStarted;
        private set => Run.IsStarted = value;
    }

    public static string GameMenuSceneName
    {
        get => Run.GameMenuSceneName;
        set => Run.GameMenuSceneName = value;
    }

    public static bool IsGoGameMenu
    {
        get => Run.IsGoGameMenu;
        set => Run.IsGoGameMenu = value;
    }

    /// <summary>Clean-up hooks run at the end of a full shutdown.</summary>
    public static Action? disposableActions
    {
        get => Run.DisposableActions;
        set => Run.DisposableActions = value;
    }

    private static EntryRun Run => WorldServices.Current.Get<EntryRun>();

    private static LinkedList<GameFrameModule> Modules => Run.Modules;

    public static T GetModule<T>() where T : GameFrameModule
    {
        var type = CheckModuleType(typeof(T));
        for (var node = Modules.Last; node is not null; node = node.Previous)
        {
            if (node.Value.GetType() == type)
            {
                return (T)node.Value;
            }
        }
        return (T)Register(CreateModule(type));
    }

    public static T? HaveModule<T>() where T : GameFrameModule
    {
        var node = FindFirst(CheckModuleType(typeof(T)));
        return (T?)node?.Value;
    }

    /// <summary>Removes and shuts down the module of type T; nothing when none is registered.</summary>
    public static void ShutdownModule<T>() where T : GameFrameModule
    {
        var node = FindFirst(CheckModuleType(typeof(T)));
        if (node is null)
        {
            return;
        }
        Unlink(node);
        ShutdownOne(node.Value);
    }

    public static Queue<GameFrameModule> GetAllModule() => new(Modules);

    public static void Initialize(GameFrameModule module, Action? callback)
    {
        module.InitCallback = callback;
        module.Init();
    }

    public static void Start()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = new CultureInfo("en-US");
        for (var node = Modules.First; node is not null; node = node.Next)
        {
            node.Value.Start();
        }
        IsStarted = true;
    }

    public static void Update(float elapse, float realElapse)
    {
        if (!IsStarted)
        {
            return;
        }
        var run = Run;
        var node = run.Modules.First;
        try
        {
            while (node is not null)
            {
                run.WalkCurrent = node;
                run.WalkResume = null;
                node.Value.Update(elapse, realElapse);
                node = node.List is not null ? node.Next : run.WalkResume;
                if (node?.List is null)
                {
                    node = null;
                }
            }
        }
        finally
        {
            run.WalkCurrent = null;
            run.WalkResume = null;
        }
    }

    public static void LateUpdate()
    {
        if (!IsStarted)
        {
            return;
        }
        for (var node = Modules.First; node is not null; node = node.Next)
        {
            node.Value.LateUpdate();
        }
    }

    /// <summary>Shuts every module down, last first.</summary>
    private static void ShutdownModules()
    {
        for (var node = Modules.Last; node is not null; node = node.Previous)
        {
            ShutdownOne(node.Value);
        }
        Modules.Clear();
    }

    /// <summary>A pause or resume asked for by the game, which outranks focus and app pause.</summary>
    public static void PauseGame(bool pause, bool changeTimeScale)
    {
        if (changeTimeScale)
        {
            EngineTime.TimeScale = pause ? 0f : 1f;
        }
        GameFrameWorkMono.Existing?.TriggerPause(pause);
    }

    public static bool IsPauseGame() => GameFrameWorkMono.Existing?.PauseState == GamePauseState.Pause;

    /// <summary>Forgets the run's modules and flags without shutting them down, as a new run starts.</summary>
    internal static void RestoreDefaults() => WorldServices.Current.Remove<EntryRun>();

    private static Type CheckModuleType(Type type)
    {
        // Modules are asked for every frame: a type once found sound is not checked (and its name not built) again.
        if (s_checkedModuleTypes.Contains(type))
        {
            return type;
        }
        var fullName = type.FullName ?? type.Name;
        if (!fullName.StartsWith(FrameworkNamespacePrefix, StringComparison.Ordinal))
        {
            throw new Exception($"You must get a Game Framework module, but '{fullName}' is not.");
        }
        // Only a top-level, non-generic type is found again by its namespace and name.
        var lookupName = $"{type.Namespace}.{type.Name}";
        if (type.Assembly.GetType(lookupName) != type)
        {
            throw new Exception($"Can not find Game Framework module type '{lookupName}'.");
        }
        s_checkedModuleTypes.Add(type);
        return type;
    }

    private static GameFrameModule CreateModule(Type type)
    {
        GameFrameModule? module;
        try
        {
            module = Activator.CreateInstance(type) as GameFrameModule;
        }
        catch (MissingMethodException)
        {
            module = null;
        }
        if (module is null)
        {
            throw new Exception($"Can not create module '{type.FullName}'.");
        }
        CLog.GFLog("创建模块===" + type.Name);
        return module;
    }

    /// <summary>Inserts before the first module of strictly lower priority, so equal priorities keep creation order.</summary>
    private static GameFrameModule Register(GameFrameModule module)
    {
        var priority = module.Priority;
        for (var node = Modules.First; node is not null; node = node.Next)
        {
            if (node.Value.Priority < priority)
            {
                Modules.AddBefore(node, module);
                return module;
            }
        }
        Modules.AddLast(module);
        return module;
    }

    private static LinkedListNode<GameFrameModule>? FindFirst(Type type)
    {
        for (var node = Modules.First; node is not null; node = node.Next)
        {
            if (node.Value.GetType() == type)
            {
                return node;
            }
        }
        return null;
    }

    private static void Unlink(LinkedListNode<GameFrameModule> node)
    {
        if (node == Run.WalkCurrent || node == Run.WalkResume)
        {
            Run.WalkResume = node.Next;
        }
        Modules.Remove(node);
    }

    private static void ShutdownOne(GameFrameModule module)
    {
        if (module.IsInitialized)
        {
            module.Shutdown();
        }
        else
        {
            EngineLog.Warning(module.GetType().Name + NotInitialisedWarning);
        }
    }

    /// <summary>The registry as one run holds it: its modules, the update walk's place, the start and menu flags.</summary>
    private sealed class EntryRun
    {
        public LinkedList<GameFrameModule> Modules { get; } = new();

        // The update walk's place, kept valid when a module shuts down during its own update.
        public LinkedListNode<GameFrameModule>? WalkCurrent { get; set; }

        public LinkedListNode<GameFrameModule>? WalkResume { get; set; }

        public bool IsStarted { get; set; }

        public string GameMenuSceneName { get; set; } = string.Empty;

        public bool IsGoGameMenu { get; set; }

        public Action? DisposableActions { get; set; }
    }
}
