using System.Collections;

namespace Platform.Scene;

public sealed partial class World
{
    // One list per component kind asked for, kept in step with registration and destruction, so a query walks
    // only the components of its kind and allocates nothing.
    private readonly Dictionary<Type, IList> _byKind = new();

    /// <summary>
    /// Bumped by every change of which components are live or of how objects are nested and ordered: caches
    /// built from the hierarchy compare it to know they are still good.
    /// </summary>
    internal int StructureVersion { get; private set; }

    /// <summary>Bumped by every change of a transform's local placement.</summary>
    internal int PlacementVersion { get; private set; }

    /// <summary>Every live component of the given kind on active objects, in creation order.</summary>
    public List<T> FindComponents<T>() where T : class
    {
        var found = new List<T>();
        FindComponents(found);
        return found;
    }

    /// <summary>Fills <paramref name="into"/> with every live component of the kind on active objects, in creation order.</summary>
    public void FindComponents<T>(List<T> into) where T : class
    {
        into.Clear();
        foreach (var component in KindList<T>())
        {
            if (component is Component { IsActiveAndEnabled: true })
            {
                into.Add(component);
            }
        }
    }

    /// <summary>Every registered component not yet destroyed, in creation order; callers must not change the world while walking it.</summary>
    internal IReadOnlyList<Component> RegisteredComponents => _components;

    internal void StructureChanged() => StructureVersion++;

    internal void PlacementChanged() => PlacementVersion++;

    private List<T> KindList<T>() where T : class
    {
        if (_byKind.TryGetValue(typeof(T), out var known))
        {
            return (List<T>)known;
        }
        var list = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match)
            {
                list.Add(match);
            }
        }
        _byKind.Add(typeof(T), list);
        return list;
    }

    private void AddToKindLists(Component component)
    {
        foreach (var (kind, list) in _byKind)
        {
            if (kind.IsInstanceOfType(component))
            {
                list.Add(component);
            }
        }
    }

    private void RemoveFromKindLists(Component component)
    {
        foreach (var (kind, list) in _byKind)
        {
            if (kind.IsInstanceOfType(component))
            {
                list.Remove(component);
            }
        }
    }
}
