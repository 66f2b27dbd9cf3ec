using System.Numerics;
using Platform.Scene;

namespace GameFramework;

/// <summary>Makes and releases screen objects from their templates; the object pool releases through it.</summary>
public sealed class DefaultUIFormHelper
{
    public SceneObject InstantiateUIForm(ISceneObjectTemplate template) => template.Instantiate(Vector3.Zero, Quaternion.Identity);

    public void ReleaseUIForm(ISceneObjectTemplate template, SceneObject instance) => SceneObject.Destroy(instance);
}
