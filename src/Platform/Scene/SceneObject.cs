using Platform.Bundles;
using Platform.Diagnostics;

namespace Platform.Scene;

/// <summary>A named object of the scene tree, holding a transform and components.</summary>
public sealed partial class SceneObject : IEngineObject
{
    private static int s_nextInstanceId;
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Creates an active root object in the current world's loading or active scene.</summary>
    public SceneObject(string name = "New Object") : this(World.Current, name) { }

    public SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        InstanceId = Interlocked.Increment(ref s_nextInstanceId);
        Transform = new SceneTransform(this);
        SceneName = world.SceneForNewObjects;
        world.AddRoot(this);
        ObjectRegistry.Track(this);
    }

    public long RuntimeMemorySize => BundleAsset.SmallObjectSize;

    public World World { get; }

    public string Name { get; set; }

    /// <summary>Unique, non-zero id of this object for the life of the process.</summary>
    public int InstanceId { get; }

    public SceneTransform Transform { get; }

    /// <summary>Name of the scene the object belongs to; <see cref="World.PersistentSceneName"/> for survivors.</summary>
    public string SceneName { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool IsDestroyPending { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);

    /// <summary>True for a live object; false for null or a destroyed one.</summary>
    public static bool IsAlive(SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        World.StructureChanged();
        OnHierarchyActivityMaybeChanged(wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        }
        component.SceneObject = this;
        _components.Add(component);
        World.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public List<T> GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>().ToList();

    /// <summary>Components of this object and its descendants, depth first; inactive ones only when asked.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var match = t.Owner.GetComponent<T>();
            if (match is not null)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Removes the first component of the given kind at the end of the frame; false when there is none.</summary>
    public bool RemoveComponent<T>() where T : class
    {
        if (GetComponent<T>() is not Component component)
        {
            return false;
        }
        Destroy(component);
        return true;
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component component) => component.SceneObject.World.QueueDestroy(component);

    /// <summary>Destroys an object and its descendants at the end of the frame.</summary>
    public static void Destroy(SceneObject obj) => obj.World.QueueDestroy(obj);

    /// <summary>Destroys an object and its descendants now.</summary>
    public static void DestroyImmediate(SceneObject obj) => obj.World.DestroyNow(obj);

    /// <summary>Marks the root of this object to survive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        var root = Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        root.Owner.AssignScene(World.PersistentSceneName);
    }

    /// <summary>Finds an active object by name, or by a path of names from a root ("Root/Child").</summary>
    public static SceneObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);

    public override string ToString() => Name;

    internal void AdoptSceneOf(SceneObject parent) => AssignScene(parent.SceneName);

    internal void RemoveComponentRecord(Component component) => _components.Remove(component);

    internal void OnHierarchyActivityMaybeChanged(bool wasActive)
    {
        if (wasActive != ActiveInHierarchy)
        {
            World.RefreshSubtree(this);
        }
    }

    private void AssignScene(string sceneName)
    {
        SceneName = sceneName;
        foreach (var child in Transform.Children)
        {
            child.Owner.AssignScene(sceneName);
        }
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }
        foreach (var child in Transform.Children)
        {
            child.Owner.CollectInChildren(found, includeInactive);
        }
    }
}
