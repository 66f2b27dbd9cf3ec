using System.Numerics;
using Platform.Rendering;

namespace Proj_Pelloway.UI.Guide;

/// <summary>A hole round a screen point, written into the mask's material in the canvas's own units.</summary>
public abstract class HoleShape : IHoleShape
{
    public const string CenterProperty = "_Center";
    public const string CircleKeyword = "GuideCircle";
    public const string RectKeyword = "GuideRect";

    private Material? _material;

    protected HoleShape(Vector2 screenPoint) => ScreenPoint = screenPoint;

    /// <summary>The hole's centre in screen pixels.</summary>
    public Vector2 ScreenPoint { get; }

    public void SetMaterial(Material? material) => _material = material;

    /// <summary>Does nothing without a material or before the canvas is there.</summary>
    public void DigHole()
    {
        if (_material is { } material && ForceGuideCtrl.I.ScreenToCanvas(ScreenPoint) is { } centre)
        {
            Dig(material, centre);
        }
    }

    protected abstract void Dig(Material material, Vector2 centre);

    /// <summary>Switches the material to one shape and puts the centre and half sizes in place.</summary>
    protected static void Write(Material material, string keyword, Vector2 centre, Vector2 halfSize)
    {
        material.DisableKeyword(keyword == CircleKeyword ? RectKeyword : CircleKeyword);
        material.EnableKeyword(keyword);
        material.SetVector(CenterProperty, new Vector4(centre, halfSize.X, halfSize.Y));
    }
}
