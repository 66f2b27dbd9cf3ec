using System.Numerics;
using Platform.Scene;

namespace GameFramework;

/// <summary>Something the scene-object pool can make new objects from.</summary>
public interface ISceneObjectTemplate
{
    SceneObject Instantiate(Vector3 position, Quaternion rotation);
}
