using System.Numerics;
using Platform.Rendering;

namespace Proj_Pelloway.UI.Guide;

/// <summary>A rectangular hole of half sizes z and w of "_Center".</summary>
public sealed class RectHoleShape : HoleShape
{
    public RectHoleShape(float width, float height, Vector2 screenPoint) : base(screenPoint) => Size = new Vector2(width, height);

    public Vector2 Size { get; }

    protected override void Dig(Material material, Vector2 centre) => Write(material, RectKeyword, centre, Size * 0.5f);
}
