using Platform.Logging;

namespace Platform.Scene;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies an object and its subtree, active or not: names, layers, activity, local placements and components
    /// with their fields. Each copy has a new instance id. References to objects, transforms and components inside
    /// the copied subtree point at their copies; arrays and lists are copied; other reference fields are shared.
    /// The copies are created (and enabled when active) only once the whole subtree exists.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, SceneTransform? parent = null)
    {
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot copy the destroyed object '{original.Name}'.");
        }
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(original, map);
        root.SetActive(false); // nothing starts before every part is there
        root.Transform.SetParent(parent, keepWorldPlacement: false);
        root.Transform.LocalPosition = original.Transform.LocalPosition;
        root.Transform.LocalRotation = original.Transform.LocalRotation;
        root.Transform.LocalScale = original.Transform.LocalScale;
        AttachCopiedComponents(original, map);
        root.SetActive(original.ActiveSelf);
        return root;
    }

    /// <summary>The objects of the tree, with detached copies of their components in the map.</summary>
    private static SceneObject CopyTree(SceneObject original, Dictionary<object, object> map)
    {
        var copy = new SceneObject(original.World, original.Name) { Layer = original.Layer };
        copy.SetActive(original.ActiveSelf);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var child in original.Transform.Children)
        {
            var childCopy = CopyTree(child.Owner, map);
            childCopy.Transform.SetParent(copy.Transform, keepWorldPlacement: false);
            childCopy.Transform.LocalPosition = child.LocalPosition;
            childCopy.Transform.LocalRotation = child.LocalRotation;
            childCopy.Transform.LocalScale = child.LocalScale;
        }
        foreach (var component in original._components)
        {
            if (!component.IsDestroyed)
            {
                map[component] = component.CopyDetached();
            }
        }
        return copy;
    }

    private static void AttachCopiedComponents(SceneObject original, Dictionary<object, object> map)
    {
        var copy = (SceneObject)map[original];
        foreach (var component in original._components.ToArray())
        {
            if (map.TryGetValue(component, out var found))
            {
                var componentCopy = (Component)found;
                ComponentFieldCopier.Remap(componentCopy, map);
                copy.AttachCopy(componentCopy, component);
            }
        }
        foreach (var child in original.Transform.Children)
        {
            AttachCopiedComponents(child.Owner, map);
        }
    }

    private void AttachCopy(Component copy, Component original)
    {
        copy.SceneObject = this;
        try
        {
            copy.CallCopied(original);
        }
        catch (Exception e)
        {
            EngineLog.Error($"{copy}: {e}");
        }
        _components.Add(copy);
        World.Register(copy);
    }
}
