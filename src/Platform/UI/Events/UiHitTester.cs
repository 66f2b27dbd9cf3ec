using System.Numerics;
using Platform.Scene;

namespace Platform.UI.Events;

/// <summary>
/// Finds the graphics under a screen point, front-most first: canvases in the reverse of their drawing order,
/// and within a canvas the reverse of hierarchy order. A graphic counts when it is a ray-cast target, its
/// nearest canvas carries an enabled <see cref="UiRaycaster"/>, the groups above it block ray casts, the clips
/// and masks above it contain the point, it faces the viewer (unless its ray-caster takes reversed graphics),
/// and its own hit test (rectangle, alpha threshold, hit filters) accepts the point. A transparent graphic
/// still counts: invisible click blockers are common.
/// </summary>
public static class UiHitTester
{
    /// <summary>Screen area of one unit square below which a graphic counts as scaled to nothing.</summary>
    private const float CollapsedArea = 1e-12f;

    /// <summary>Walks the world's kept draw list, so a hit test makes no collections of its own.</summary>
    public static void RaycastAll(World world, Vector2 screenPoint, List<UiHit> results) => Collect(world, screenPoint, results, only: null);

    /// <summary>The graphics under a screen point that one ray-caster answers for: those whose nearest canvas is its own.</summary>
    public static void Raycast(UiRaycaster raycaster, Vector2 screenPoint, List<UiHit> results)
    {
        results.Clear();
        if (raycaster.Canvas is { } canvas)
        {
            Collect(raycaster.SceneObject.World, screenPoint, results, canvas);
        }
    }

    /// <summary>Whether a graphic would be hit at a screen point, wherever it is drawn.</summary>
    public static bool IsHit(UiGraphic graphic, Vector2 screenPoint)
    {
        if (!graphic.IsActiveAndEnabled || !graphic.RaycastTarget)
        {
            return false;
        }
        var raycaster = graphic.Canvas?.SceneObject.GetComponent<UiRaycaster>();
        return raycaster is { IsActiveAndEnabled: true }
            && !IsCollapsed(graphic)
            && (!raycaster.IgnoreReversedGraphics || FacesViewer(graphic))
            && UiGroup.BlocksRaycastsAt(graphic.SceneObject)
            && !IsClippedAway(graphic, screenPoint)
            && graphic.IsHitAt(screenPoint);
    }

    private static void Collect(World world, Vector2 screenPoint, List<UiHit> results, UiCanvas? only)
    {
        results.Clear();
        var depth = 0;
        var canvases = UiDrawList.Build(world).CanvasDraws;
        for (var c = 0; c < canvases.Count; c++)
        {
            var draws = canvases[c];
            for (var g = 0; g < draws.Graphics.Count; g++)
            {
                var graphic = draws.Graphics[g];
                depth++;
                if ((only is null || graphic.Canvas == only) && IsHit(graphic, screenPoint))
                {
                    results.Add(new UiHit(graphic, draws.Canvas, depth, screenPoint));
                }
            }
        }
        results.Reverse();
    }

    /// <summary>
    /// A graphic scaled to nothing (a screen hidden by scale) covers no point; its inverse placement does not exist,
    /// so the rectangle test alone would take every point as inside.
    /// </summary>
    private static bool IsCollapsed(UiGraphic graphic)
    {
        var m = graphic.Transform.WorldMatrix;
        return MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21) < CollapsedArea;
    }

    /// <summary>The viewer looks along +z, so a graphic faces it while its own forward axis points away from it too.</summary>
    private static bool FacesViewer(UiGraphic graphic) => graphic.Transform.Forward.Z > 0f;

    /// <summary>Rectangle clips and stencil masks above a graphic hide, and so shield, whatever lies outside them.</summary>
    private static bool IsClippedAway(UiGraphic graphic, Vector2 screenPoint)
    {
        for (var t = graphic.Transform.Parent; t is not null; t = t.Parent)
        {
            var owner = t.Owner;
            if (owner.GetComponent<UiRectClip>() is { Enabled: true } clip && !clip.Rect.ContainsScreenPoint(screenPoint))
            {
                return true;
            }
            if (graphic.Maskable && owner.GetComponent<UiStencilMask>() is { Enabled: true, Graphic: { } mask } && !mask.IsHitAt(screenPoint))
            {
                return true;
            }
        }
        return false;
    }
}
