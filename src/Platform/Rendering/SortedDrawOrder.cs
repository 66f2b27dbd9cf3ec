using System.Numerics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>The order a camera draws its sorted renderers in: sorting layer, then order, then farther first.</summary>
public static class SortedDrawOrder
{
    /// <summary>Fills <paramref name="into"/> with the live sorted renderers the camera's culling mask sees, in drawing order.</summary>
    public static void Collect(ViewCamera camera, List<SortedRenderer> into)
    {
        into.Clear();
        var mask = camera.CullingMask;
        var eye = camera.Transform.Position;
        var found = camera.SceneObject.World.FindComponents<SortedRenderer>()
            .Where(r => mask.Contains(r.SceneObject.Layer))
            .OrderBy(r => r.SortingLayerIndex)
            .ThenBy(r => r.SortingOrder)
            .ThenByDescending(r => Vector3.DistanceSquared(eye, r.Transform.Position));
        into.AddRange(found);
    }
}
