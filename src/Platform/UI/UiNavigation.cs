using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Finds where the arrow keys take the selection: the usable selectable whose screen rectangle lies nearest
/// in the pressed direction, distance across the direction counting double so that a control straight ahead
/// beats a closer one off to the side. Only
/// controls whose centre lies ahead of this one's centre count.
/// </summary>
public static class UiNavigation
{
    private const float AcrossWeight = 2f;

    /// <summary>The next selectable from <paramref name="from"/> along a unit direction (y up), or null at the edge.</summary>
    public static UiSelectable? FindNext(UiSelectable from, Vector2 direction)
    {
        if (direction == Vector2.Zero || from.SceneObject.GetComponent<UiRect>() is not { } fromRect)
        {
            return null;
        }
        var origin = fromRect.ScreenRect.Center;
        UiSelectable? best = null;
        var bestScore = float.PositiveInfinity;
        foreach (var candidate in from.SceneObject.World.FindComponents<UiSelectable>())
        {
            if (candidate == from || !candidate.IsInteractable || candidate.SceneObject.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }
            var offset = rect.ScreenRect.Center - origin;
            var along = Vector2.Dot(offset, direction);
            if (along <= 0f)
            {
                continue;
            }
            var score = along + AcrossWeight * (offset - along * direction).Length();
            if (score < bestScore)
            {
                (best, bestScore) = (candidate, score);
            }
        }
        return best;
    }
}
