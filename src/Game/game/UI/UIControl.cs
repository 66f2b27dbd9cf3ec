using System.Numerics;
using GameFramework;
using Platform.Scene;
using Platform.UI;

namespace Proj_Pelloway;

/// <summary>
/// The screen stack as the play sees it. Until the screens exist the in-level screen counts as on top and no
/// reward screen is open; the screens set these as they open and close.
/// </summary>
public sealed class UIControl : ControlBase<UIControl>, IControl
{
    public bool ActiveUpdate { get; set; }

    /// <summary>The top window is the in-level screen.</summary>
    public bool IsMainUITop { get; internal set; } = true;

    /// <summary>The star reward pop-up is open.</summary>
    public bool IsRewardUIOpen { get; internal set; }

    public void OnInit() => ActiveUpdate = false;

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose() => ResetInstance();

    /// <summary>A button of the screens lies under the screen point.</summary>
    public static bool IsPointerOverButton(Vector2 screenPoint) =>
        UiRaycast.All(World.Current, screenPoint).Any(g => g.SceneObject.GetComponentInParent<UiButton>() != null);
}
