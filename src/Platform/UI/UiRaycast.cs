using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The graphics under a screen point, topmost first, as pointer events see them: only graphics that are ray-cast
/// targets, whose nearest canvas has an enabled ray-caster, whose groups do not let rays through, inside their
/// clip, and accepted by their own hit test and filters.
/// </summary>
public static class UiRaycast
{
    public static List<UiGraphic> All(World world, Vector2 screenPoint, UiCanvas? onlyCanvas = null)
    {
        var hits = new List<UiGraphic>();
        var commands = UiDrawList.Build(world).Commands;
        for (var i = commands.Count - 1; i >= 0; i--)
        {
            var command = commands[i];
            var graphic = command.Graphic;
            if (hits.Contains(graphic) || !graphic.RaycastTarget || command.Clip is { } clip && !clip.Contains(screenPoint))
            {
                continue;
            }
            var canvas = graphic.Canvas;
            if (canvas is null || (onlyCanvas is not null && canvas.RootCanvas != onlyCanvas && canvas != onlyCanvas) || !HasEnabledRaycaster(canvas))
            {
                continue;
            }
            if (UiGroup.BlocksRaycastsAt(graphic.SceneObject) && graphic.IsHitAt(screenPoint))
            {
                hits.Add(graphic);
            }
        }
        return hits;
    }

    private static bool HasEnabledRaycaster(UiCanvas canvas) => canvas.SceneObject.GetComponent<UiRaycaster>() is { Enabled: true };
}
