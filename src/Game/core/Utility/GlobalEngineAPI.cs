/*
 * Destroys scene objects after an alive check, either at once or through a routine on the object's
 * own world.
 */
using System.Collections;
using Platform.Routines;
using Platform.Scene;

namespace GameFramework;

/// <summary>Destruction that tolerates missing or already destroyed objects.</summary>
public static class GlobalEngineAPI
{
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
        // Goes back through the checked overload, because the object may have been destroyed
        // during the wait.
        Destroy(obj);
    }
}
