using GameFramework;
using Platform.Rendering;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>
/// Piece models made from their block shapes: one bevelled cube per block, a colour per item and skin. The hold's
/// fixed pieces take a grey family of their own, never a tray piece's or a truck's colour, and are see-through,
/// so the cells they stand in front of still show.
/// </summary>
public static class GeneratedItemModel
{
    /// <summary>How much of what stands behind a fixed piece shows through it.</summary>
    public const float FixedOpacity = 0.7f;

    /// <summary>Stone greys with the palette's lilac tint, darker than the yard.</summary>
    public static readonly Rgba[] FixedColours = [new(0.55f, 0.52f, 0.59f), new(0.47f, 0.45f, 0.5f)];

    private static readonly Rgba[] s_skinColours =
    [
        new(0.86f, 0.62f, 0.38f), new(0.42f, 0.62f, 0.86f), new(0.55f, 0.8f, 0.45f),
        new(0.88f, 0.45f, 0.45f), new(0.75f, 0.55f, 0.85f), new(0.92f, 0.82f, 0.4f),
    ];

    public static IReadOnlyList<Rgba> SkinColours => s_skinColours;

    /// <summary>The model "Group" + model name; its first child carries the mesh and is the piece's centre.</summary>
    public static SceneObject Create(int itemId, string modelName, IEnumerable<CellPos> shape, int skin, bool fixedInHold = false)
    {
        var model = new SceneObject("Group" + modelName);
        var mesh = new SceneObject("Center");
        mesh.Transform.SetParent(model.Transform, false);
        var renderer = mesh.AddComponent<MeshRenderer>();
        renderer.Mesh = BlockMeshes.FromShape(shape.Select(o => (o.x, o.y, o.z)));
        renderer.SharedMaterial = fixedInHold
            ? new Material("Fixed" + modelName, FixedColours[Math.Abs(itemId) % FixedColours.Length] with { A = FixedOpacity }) { Transparent = true }
            : new Material("Item" + modelName, s_skinColours[(Math.Abs(itemId) + Math.Max(skin, 1) - 1) % s_skinColours.Length]);
        CLog.Log("生成物品模型 Group" + modelName);
        return model;
    }
}
