using System.Numerics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>The order a camera draws its sorted renderers in: sorting layer, then order, then farther first.</summary>
public static class SortedDrawOrder
{
    private static readonly List<SortedRenderer> s_live = new();
    private static readonly List<(SortedRenderer Renderer, int Layer, int Order, float Distance, int Index)> s_keyed = new();

    /// <summary>Fills <paramref name="into"/> with the live sorted renderers the camera's culling mask sees, in drawing order.</summary>
    public static void Collect(ViewCamera camera, List<SortedRenderer> into)
    {
        into.Clear();
        var mask = camera.CullingMask;
        var eye = camera.Transform.Position;
        camera.SceneObject.World.FindComponents(s_live);
        foreach (var renderer in s_live)
        {
            if (mask.Contains(renderer.SceneObject.Layer))
            {
                s_keyed.Add((renderer, renderer.SortingLayerIndex, renderer.SortingOrder, Vector3.DistanceSquared(eye, renderer.Transform.Position), s_keyed.Count));
            }
        }
        s_live.Clear();
        s_keyed.Sort(static (a, b) =>
            a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
            : a.Order != b.Order ? a.Order.CompareTo(b.Order)
            : a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance)
            : a.Index.CompareTo(b.Index));
        foreach (var entry in s_keyed)
        {
            into.Add(entry.Renderer);
        }
        s_keyed.Clear();
    }
}
