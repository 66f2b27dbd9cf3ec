using System.Numerics;
using Platform.Rendering;

namespace Proj_Pelloway.UI.Guide;

/// <summary>A round hole: the shader clears the circle of radius "_R".</summary>
public sealed class CircleHoleShape : HoleShape
{
    public const string RadiusProperty = "_R";

    public CircleHoleShape(float radius, Vector2 screenPoint) : base(screenPoint) => Radius = radius;

    public float Radius { get; }

    protected override void Dig(Material material, Vector2 centre)
    {
        material.SetFloat(RadiusProperty, Radius);
        Write(material, CircleKeyword, centre, new Vector2(Radius * 0.5f));
    }
}
