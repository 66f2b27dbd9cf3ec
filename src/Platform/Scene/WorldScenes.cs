using Platform.Logging;
using Platform.Timing;

namespace Platform.Scene;

/// <summary>
/// Scenes by name. A scene is the set of root objects a registered builder makes; loading one destroys
/// the objects of the previous scene, but not those kept across scenes. Loads take effect at the end of a frame.
/// </summary>
public sealed class WorldScenes
{
    private readonly World _world;
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly List<string> _registered = new();
    private readonly Queue<SceneLoadOperation> _pending = new();

    internal WorldScenes(World world) => _world = world;

    /// <summary>Raised after a scene is built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>The scene that objects join when nothing is being loaded.</summary>
    public string ActiveScene { get; private set; } = "Untitled";

    internal string? BuildingScene { get; private set; }

    /// <summary>Registers the builder of a scene; a later registration of the same name replaces it.</summary>
    public void Register(string name, Action builder)
    {
        if (_builders.TryAdd(name, builder))
        {
            _registered.Add(name);
            return;
        }
        _builders[name] = builder;
    }

    /// <summary>Registered scene names in the order first registered: a scene's index is its place here.</summary>
    public IReadOnlyList<string> Registered => _registered;

    /// <summary>The scene's place among the registered ones; −1 when it is not registered.</summary>
    public int BuildIndex(string name) => _registered.IndexOf(name);

    /// <summary>Whether a load made the active scene (the untitled one at start was never loaded).</summary>
    public bool ActiveSceneIsLoaded { get; private set; }

    /// <summary>Scaled seconds at which the active scene finished loading.</summary>
    public double ActiveSceneLoadedAt { get; private set; }

    /// <summary>Scenes with objects now, the one kept across scenes not counted; the active one always counts.</summary>
    public int LoadedSceneCount => _world.Roots.Select(static root => root.SceneName)
        .Where(static scene => scene != World.PersistentSceneName).Append(ActiveScene).Distinct(StringComparer.Ordinal).Count();

    /// <summary>Root objects of the scene.</summary>
    public int RootCount(string scene) => _world.Roots.Count(root => root.SceneName == scene);

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Switches to the scene at the end of this frame.</summary>
    public SceneLoadOperation Load(string name) => Queue(name, framesToWait: 0);

    /// <summary>Switches to the scene at the end of the next frame; the operation can be awaited or yielded.</summary>
    public SceneLoadOperation LoadAsync(string name) => Queue(name, framesToWait: 1);

    /// <summary>
    /// As <see cref="LoadAsync(string)"/>; an additive load adds the scene's objects and keeps the open scenes
    /// and the active scene. The switch waits while the operation's <see cref="SceneLoadOperation.AllowSceneActivation"/> is false.
    /// </summary>
    public SceneLoadOperation LoadAsync(string name, bool additive) => Queue(name, framesToWait: 1, additive);

    internal void PerformPendingLoad()
    {
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var operation = _pending.Dequeue();
            if (operation.FramesToWait-- > 0 || !operation.AllowSceneActivation)
            {
                operation.Progress = 0.9f;
                _pending.Enqueue(operation);
                continue;
            }
            Switch(operation);
        }
    }

    private SceneLoadOperation Queue(string name, int framesToWait, bool additive = false)
    {
        var operation = new SceneLoadOperation(name, framesToWait, additive);
        _pending.Enqueue(operation);
        return operation;
    }

    private void Switch(SceneLoadOperation operation)
    {
        if (!_builders.TryGetValue(operation.SceneName, out var builder))
        {
            EngineLog.Error($"Scene '{operation.SceneName}' couldn't be loaded because it is not registered.");
            operation.Complete(succeeded: false);
            return;
        }
        if (!operation.IsAdditive)
        {
            _world.DestroyScene(scene => scene != World.PersistentSceneName);
            ActiveScene = operation.SceneName;
            ActiveSceneIsLoaded = true;
            ActiveSceneLoadedAt = EngineTime.Time;
        }
        BuildingScene = operation.SceneName;
        try
        {
            builder();
        }
        catch (Exception e)
        {
            EngineLog.Error($"Building scene '{operation.SceneName}' failed: {e}");
        }
        finally
        {
            BuildingScene = null;
        }
        operation.Complete(succeeded: true);
        SceneLoaded?.Invoke(operation.SceneName);
    }
}
