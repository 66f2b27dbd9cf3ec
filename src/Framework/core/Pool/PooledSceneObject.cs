using Platform.Scene;

namespace GameFramework;

/// <summary>A pooled scene object: kept inactive under the pool root while free, put back under its last
/// parent when handed out again.</summary>
public sealed class PooledSceneObject : ObjectBase
{
    private readonly object? m_UserData;
    private readonly SceneTransform? m_PoolRoot;
    private SceneTransform? m_LastParent;

    public PooledSceneObject(string? name, object? userData, SceneObject target, SceneTransform? poolRoot) : base(name, target)
    {
        m_UserData = userData;
        m_PoolRoot = poolRoot;
    }

    public SceneObject SceneObject => (SceneObject)Target;

    public object? UserData => m_UserData;

    protected internal override void OnSpawn()
    {
        if (!SceneObject.IsAlive(SceneObject))
        {
            return;
        }
        if (m_LastParent is { } parent && SceneObject.IsAlive(parent.Owner))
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
        m_LastParent = SceneObject.Transform.Parent;
        SceneObject.SetActive(false);
        SceneObject.Transform.SetParent(m_PoolRoot, keepWorldPlacement: false);
    }

    protected internal override void Release() => SceneObject.Destroy(SceneObject);
}
