namespace GameFramework.Debugger;

/// <summary>
/// The console's tree of pages: paths of '/'-separated segments, groups made on demand, a selection per group.
/// It draws nothing; it passes frame updates to the selected page while active.
/// </summary>
public sealed partial class DebuggerManager
{
    private readonly DebuggerWindowGroup _root = new();

    public IDebuggerWindowGroup DebuggerWindowRoot => _root;

    public bool ActiveWindow { get; set; }

    public void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow, params object[] args)
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new GameFrameworkException("Path is invalid.");
        }
        if (debuggerWindow is null)
        {
            throw new GameFrameworkException("Debugger window is invalid.");
        }
        _root.RegisterDebuggerWindow(path, debuggerWindow);
        debuggerWindow.Initialize(args);
    }

    public bool UnregisterDebuggerWindow(string path) => _root.UnregisterDebuggerWindow(path);

    public IDebuggerWindow? GetDebuggerWindow(string path) => _root.GetDebuggerWindow(path);

    public bool SelectDebuggerWindow(string path) => _root.SelectDebuggerWindow(path);

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (ActiveWindow)
        {
            _root.OnUpdate(elapseSeconds, realElapseSeconds);
        }
    }

    public void Shutdown()
    {
        ActiveWindow = false;
        _root.Shutdown();
    }

    /// <summary>Splits at the first '/' unless it ends the path: "A/" is one leaf, "/A" a group named "".</summary>
    private static bool TrySplit(string path, out string head, out string rest)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0 && slash < path.Length - 1)
        {
            head = path[..slash];
            rest = path[(slash + 1)..];
            return true;
        }
        head = path;
        rest = string.Empty;
        return false;
    }
}
