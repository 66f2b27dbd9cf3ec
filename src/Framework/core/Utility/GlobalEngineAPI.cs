using System.Collections;
using System.Numerics;
using Platform.Routines;
using Platform.Scene;

namespace GameFramework;

/// <summary>Creation and destruction that tolerate missing or already destroyed objects.</summary>
public static class GlobalEngineAPI
{
    /// <summary>A copy of the object and its subtree at the top of the scene; null for a missing object.</summary>
    public static SceneObject? Instantiate(SceneObject? original) =>
        SceneObject.IsAlive(original) ? SceneObject.Instantiate(original!) : null;

    /// <summary>The copy of <paramref name="original"/> on a copy of its object; null for a missing component.</summary>
    public static T? Instantiate<T>(T? original) where T : Component
    {
        if (original is null || original.IsDestroyed)
        {
            return null;
        }
        // The copy keeps the order of its components, so the same position among the Ts is the copied one.
        var index = original.SceneObject.GetComponents<T>().IndexOf(original);
        return SceneObject.Instantiate(original.SceneObject).GetComponents<T>()[index];
    }

    /// <summary>As <see cref="Instantiate{T}(T)"/>, the copy placed at a world position and rotation.</summary>
    public static T? Instantiate<T>(T? original, Vector3 position, Quaternion rotation) where T : Component
    {
        var copy = Instantiate(original);
        if (copy is not null)
        {
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }
        return copy;
    }

    public static void Destroy(SceneObject? obj)
    {
        if (SceneObject.IsAlive(obj))
        {
            SceneObject.Destroy(obj!);
        }
    }

    public static void Destroy(SceneObject? obj, float delaySeconds)
    {
        if (SceneObject.IsAlive(obj))
        {
            obj!.World.Routines.Start(DestroyLater(obj, delaySeconds));
        }
    }

    private static IEnumerator DestroyLater(SceneObject obj, float delaySeconds)
    {
        yield return new WaitForGameSeconds(delaySeconds);
        Destroy(obj);
    }
}
