/*
 * Wraps one scene object for ObjectPool, which calls OnSpawn on handing it out, OnUnspawn on
 * taking it back and Release on dropping it. OnSpawn restores the parent noted by OnUnspawn, so a
 * first spawn leaves the parent alone. Both do nothing once the scene object has been destroyed
 * elsewhere.
 */
using Platform.Scene;

namespace GameFramework;

/// <summary>A pooled scene object: kept inactive under the pool root while free, put back under its last
/// parent when handed out again.</summary>
public sealed class PooledSceneObject : ObjectBase
{
    private readonly object? _userData;
    private readonly SceneTransform? _poolRoot;
    private SceneTransform? _lastParent;

    public PooledSceneObject(string? name, object? userData, SceneObject target, SceneTransform? poolRoot) : base(name, target)
    {
        _userData = userData;
        _poolRoot = poolRoot;
    }

    public SceneObject SceneObject => (SceneObject)Target;

    public object? UserData => _userData;

    protected internal override void OnSpawn()
    {
        if (!SceneObject.IsAlive(SceneObject))
        {
            return;
        }
        // The old parent may have been destroyed meanwhile; the object then stays under the pool
        // root.
        if (_lastParent is { } parent && SceneObject.IsAlive(parent.Owner))
        {
            SceneObject.Transform.SetParent(parent, keepWorldPlacement: false);
        }
        SceneObject.SetActive(true);
    }

    protected internal override void OnUnspawn()
    {
        if (!SceneObject.IsAlive(SceneObject))
        {
            return;
        }
        // Read before SetParent replaces it with the pool root.
        _lastParent = SceneObject.Transform.Parent;
        SceneObject.SetActive(false);
        SceneObject.Transform.SetParent(_poolRoot, keepWorldPlacement: false);
    }

    protected internal override void Release() => SceneObject.Destroy(SceneObject);
}
