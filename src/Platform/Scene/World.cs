/*
 * Keeps the root objects and a flat list of their components, and drives both through a frame.
 * Register adds a component, and RefreshLiveness then moves it through created, enabled and
 * disabled as its object's activity changes. StartPending has to run before the step and update
 * passes reach a new component, because those skip unstarted ones. Destruction asked for during a
 * frame waits in two queues until RunEndOfFrame, which also performs scene switches. Component
 * callbacks go through Invoke, so an exception is logged and the walk goes on.
 */
using System.Buffers;
using Platform.Logging;
using Platform.Routines;

namespace Platform.Scene;

/// <summary>
/// Every scene object of one running game: the roots, the component lifecycle, deferred destruction,
/// routines and scene loading. The host owns one and makes it current.
/// </summary>
public sealed partial class World
{
    public const string PersistentSceneName = "KeepAcrossScenes";

    private static World? s_current;
    private readonly List<SceneObject> _roots = new();
    /// <summary>
    /// Kept in registration order, which is the order the passes call components in, whatever their
    /// place in the tree.
    /// </summary>
    private readonly List<Component> _components = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<SceneObject> _destroyObjects = new();

    public World()
    {
        Routines = new RoutineScheduler();
        Scenes = new WorldScenes(this);
    }

    /// <summary>The world of the running host. Scene objects made without a world join this one.</summary>
    public static World Current
    {
        get => s_current ?? throw new InvalidOperationException("No world is running: create a host first.");
        set => s_current = value;
    }

    public static bool HasCurrent => s_current is not null;

    /// <summary>Stops <paramref name="world"/> being the current one, if it still is.</summary>
    public static void Leave(World world) => Interlocked.CompareExchange(ref s_current, null, world);

    public RoutineScheduler Routines { get; }

    public WorldScenes Scenes { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Scene that new objects join: the one being built during a load, else the active one.</summary>
    internal string SceneForNewObjects => Scenes.BuildingScene ?? Scenes.ActiveScene;

    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // Cuts at the first slash only: "A/B/C" gives root "A" and the remaining path "B/C",
            // while "/A" gives the single part "A" and so the root itself.
            var parts = nameOrPath.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
            // Only the first active root of that name is tried; if the rest of the path is not
            // under it, a later root with the same name is not searched.
            var root = _roots.FirstOrDefault(r => r.Name == parts[0] && r.ActiveInHierarchy);
            var found = parts.Length == 1 ? root?.Transform : root?.Transform.Find(parts[1]);
            return found is { Owner.ActiveInHierarchy: true } ? found.Owner : null;
        }
        return FindInTree(_roots.Select(r => r.Transform), nameOrPath, includeInactive: false);
    }

    /// <summary>Finds an object by name anywhere in the tree, inactive ones included.</summary>
    public SceneObject? FindIncludingInactive(string name) => FindInTree(_roots.Select(r => r.Transform), name, includeInactive: true);

    public void RunFixedStep() => RunPass(static c => c.CallFixedStep());

    public void RunUpdate() => RunPass(static c => c.CallUpdate());

    public void RunLateUpdate() => RunPass(static c => c.CallLateUpdate());

    /// <summary>Calls <see cref="Component.OnStart"/> on live components that have not started.</summary>
    public void StartPending() => ForEachComponent(static c => c.IsActiveAndEnabled && !c.IsStarted, static c =>
    {
        // Marked before the callback runs, so a start that throws is logged once and not repeated
        // on the next call.
        c.IsStarted = true;
        c.CallStart();
    });

    /// <summary>End of frame: routines waiting for it, then deferred destruction, then a requested scene switch.</summary>
    public void RunEndOfFrame()
    {
        // Objects that resumed routines queue for destruction are gone in this same frame, before
        // a new scene is built; those a scene builder queues wait for a later flush.
        Routines.ResumeEndOfFrame();
        FlushDestroyQueue();
        Scenes.PerformPendingLoad();
    }

    public void BroadcastFocus(bool hasFocus) => Broadcast(c => c.CallApplicationFocus(hasFocus));

    public void BroadcastPause(bool paused) => Broadcast(c => c.CallApplicationPause(paused));

    public void BroadcastQuit() => Broadcast(static c => c.CallApplicationQuit());

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void AddRoot(SceneObject obj)
    {
        _roots.Add(obj);
        StructureChanged();
    }

    internal void RemoveRoot(SceneObject obj)
    {
        _roots.Remove(obj);
        StructureChanged();
    }

    /// <summary>
    /// The index counts places after the object is taken out. With roots A, B, C, moving A to 5
    /// leaves two, clamps to 2 and gives B, C, A.
    /// </summary>
    internal void MoveRoot(SceneObject obj, int index)
    {
        StructureChanged();
        _roots.Remove(obj);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    internal void Register(Component component)
    {
        _components.Add(component);
        AddToKindLists(component);
        StructureChanged();
        // On an active object the created and enabled callbacks therefore run before Register
        // returns.
        RefreshLiveness(component);
    }

    /// <summary>Brings a component's created and enabled state in line with its object's activity.</summary>
    internal void RefreshLiveness(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        var active = component.SceneObject.ActiveInHierarchy;
        if (active && !component.IsCreated)
        {
            // Set before the callback, so a nested refresh of the same component does not create
            // it twice.
            component.IsCreated = true;
            Invoke(component, static c => c.CallCreated());
        }
        // Enabled and IsDestroyed are read after the created callback, which may have changed
        // either.
        var shouldBeLive = active && component.Enabled && !component.IsDestroyed;
        if (shouldBeLive == component.IsLive)
        {
            return;
        }
        // The state changes before the callback, so a refresh made from inside it finds nothing
        // left to do unless activity or Enabled changed again.
        component.IsLive = shouldBeLive;
        StructureChanged();
        Invoke(component, shouldBeLive ? static c => c.CallEnabled() : static c => c.CallDisabled());
    }

    internal void RefreshSubtree(SceneObject obj)
    {
        // Copied because callbacks may add or remove components; the object's own are refreshed
        // before its children's.
        foreach (var component in obj.Components.ToArray())
        {
            RefreshLiveness(component);
        }
        if (!obj.ActiveInHierarchy)
        {
            Routines.StopOwnedByObject(obj);
        }
        foreach (var child in obj.Transform.Children.ToArray())
        {
            RefreshSubtree(child.Owner);
        }
    }

    internal void QueueDestroy(SceneObject obj)
    {
        // The pending mark keeps an object from being queued twice.
        if (!obj.IsDestroyed && !obj.IsDestroyPending)
        {
            obj.IsDestroyPending = true;
            _destroyObjects.Add(obj);
        }
    }

    internal void QueueDestroy(Component component)
    {
        if (!component.IsDestroyed && !_destroyComponents.Contains(component))
        {
            _destroyComponents.Add(component);
        }
    }

    /// <summary>
    /// Works from the leaves up: children, then this object's components, then the object itself,
    /// so component callbacks still see it undestroyed and attached.
    /// </summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        foreach (var child in obj.Transform.Children.ToArray())
        {
            DestroyNow(child.Owner);
        }
        foreach (var component in obj.Components.ToArray())
        {
            DestroyComponentNow(component);
        }
        obj.IsDestroyed = true;
        obj.Transform.Detach();
    }

    internal void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        Routines.StopOwnedBy(component);
        // Callbacks mirror what the component went through: a live one gets disabled then
        // destroyed, a created but disabled one only destroyed, and one never created neither.
        if (component.IsLive)
        {
            component.IsLive = false;
            Invoke(component, static c => c.CallDisabled());
        }
        if (component.IsCreated)
        {
            Invoke(component, static c => c.CallDestroyed());
        }
        component.IsDestroyed = true;
        component.SceneObject.RemoveComponentRecord(component);
        _components.Remove(component);
        RemoveFromKindLists(component);
        StructureChanged();
    }

    /// <summary>Destroys every root of a scene other than the survivors, at once.</summary>
    internal void DestroyScene(Func<string, bool> isLeaving)
    {
        foreach (var root in _roots.Where(r => isLeaving(r.SceneName)).ToArray())
        {
            DestroyNow(root);
        }
    }

    private static SceneObject? FindInTree(IEnumerable<SceneTransform> level, string name, bool includeInactive)
    {
        foreach (var t in level)
        {
            // Skips the whole subtree, since nothing below an inactive object is active in the
            // hierarchy.
            if (!includeInactive && !t.Owner.ActiveInHierarchy)
            {
                continue;
            }
            if (t.Owner.Name == name)
            {
                return t.Owner;
            }
            // Depth first: a match deep under the first root wins over a second root of that name.
            var below = FindInTree(t.Children, name, includeInactive);
            if (below is not null)
            {
                return below;
            }
        }
        return null;
    }

    private static void Invoke(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception e)
        {
            EngineLog.Error($"{component}: {e}");
        }
    }

    private void FlushDestroyQueue()
    {
        // Repeats because destroy callbacks may queue more; both lists are copied and emptied
        // first so new entries land in the next round. A component queued along with its object is
        // destroyed once, as the second call returns early.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            var components = _destroyComponents.ToArray();
            var objects = _destroyObjects.ToArray();
            _destroyComponents.Clear();
            _destroyObjects.Clear();
            foreach (var component in components)
            {
                DestroyComponentNow(component);
            }
            foreach (var obj in objects)
            {
                DestroyNow(obj);
            }
        }
    }

    private void RunPass(Action<Component> callback) =>
        ForEachComponent(static c => c.IsActiveAndEnabled && c.IsStarted, callback);

    /// <summary>
    /// Unlike RunPass, this also reaches components that have not started yet.
    /// </summary>
    private void Broadcast(Action<Component> callback) =>
        ForEachComponent(static c => c.IsActiveAndEnabled, callback);

    /// <summary>Walks a snapshot, so components added or removed by a callback do not disturb the walk.</summary>
    private void ForEachComponent(Func<Component, bool> filter, Action<Component> callback)
    {
        var count = _components.Count;
        // The rented array may be longer than asked for, so the loop and the clearing go by count.
        // A nested walk rents its own array.
        var pass = ArrayPool<Component>.Shared.Rent(count);
        _components.CopyTo(pass);
        try
        {
            for (var i = 0; i < count; i++)
            {
                // Asked just before each call, so a component disabled by an earlier callback is
                // skipped in this pass.
                if (filter(pass[i]))
                {
                    Invoke(pass[i], callback);
                }
            }
        }
        finally
        {
            // Emptied so that the shared pool does not keep destroyed components in memory.
            Array.Clear(pass, 0, count);
            ArrayPool<Component>.Shared.Return(pass);
        }
    }
}
