using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.UI.Events;

namespace GameFramework;

/// <summary>The UI hit test at a screen point (pixels, bottom-left origin).</summary>
public static class ClickIsOverUI
{
    // Main thread only: the hit test fills it afresh on each call.
    private static readonly List<UiHit> s_hits = new();

    /// <summary>Asks the run's <see cref="IUiHitTest"/> when one is registered (tests script what lies under the pointer).</summary>
    public static bool IsPointerOverUIObject(float x, float y) =>
        WorldServices.Current.Find<IUiHitTest>()?.IsOverUI(x, y) ?? IsPointerOverUIObject(new Vector2(x, y));

    /// <summary>Whether any ray-caster hits something there; without an event system every point counts as over the UI.</summary>
    public static bool IsPointerOverUIObject(Vector2 position)
    {
        if (PointerEventSystem.Current is not { } events)
        {
            return true;
        }
        events.RaycastAll(position, s_hits);
        return s_hits.Count > 0;
    }

    /// <summary>Whether the canvas's own ray-caster hits something there.</summary>
    public static bool IsPointerOverUIObject(UiCanvas canvas, Vector2 position)
    {
        if (canvas.GetComponent<UiRaycaster>() is not { } raycaster)
        {
            return false;
        }
        UiHitTester.Raycast(raycaster, position, s_hits);
        return s_hits.Count > 0;
    }
}
