using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Proj_Pelloway.UI.Guide;

/// <summary>
/// The guide's mask: its material holds the hole, and its pass-through area lies over the target so that touches
/// there reach it.
/// </summary>
public sealed class GuideView : Component
{
    private Material? _material;

    public SceneTransform? Target { get; private set; }

    /// <summary>The pass-through area, set in the window's template.</summary>
    public EventPermeate? guideEventPermeate { get; set; }

    /// <summary>The image's material, made its own on first use so the hole is this mask's alone.</summary>
    public Material? MaskMaterial => _material ??= OwnMaterial();

    /// <summary>Does nothing without the material, the UI camera or the canvas.</summary>
    public void SetTarget(SceneTransform target)
    {
        var control = ForceGuideCtrl.I;
        var screen = control.ScreenPointOf(target);
        if (MaskMaterial is not { } material || control.ScreenToCanvas(screen) is not { } centre)
        {
            return;
        }
        Target = target;
        material.SetVector(HoleShape.CenterProperty, new Vector4(centre, 0f, 0f));
        if (guideEventPermeate is not { } area)
        {
            return;
        }
        area.target = target.Owner;
        if (area.RectTrans is { } rect && Transform.Parent?.Owner.GetComponent<UiRect>() is { } parent)
        {
            rect.AnchoredPosition = parent.ScreenToLocal(screen);
        }
    }

    private Material? OwnMaterial()
    {
        if (GetComponent<UiImage>() is not { Material: { } shared } image)
        {
            return null;
        }
        image.Material = new Material(shared);
        return image.Material;
    }
}
