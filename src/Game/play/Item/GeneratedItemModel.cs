using GameFramework;
using Platform.Rendering;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>Piece models made from their block shapes: one bevelled cube per block, a colour per item and skin.</summary>
public static class GeneratedItemModel
{
    private static readonly Rgba[] s_skinColours =
    [
        new(0.86f, 0.62f, 0.38f), new(0.42f, 0.62f, 0.86f), new(0.55f, 0.8f, 0.45f),
        new(0.88f, 0.45f, 0.45f), new(0.75f, 0.55f, 0.85f), new(0.92f, 0.82f, 0.4f),
    ];

    /// <summary>The model "Group" + model name; its first child carries the mesh and is the piece's centre.</summary>
    public static SceneObject Create(int itemId, string modelName, IEnumerable<CellPos> shape, int skin)
    {
        var model = new SceneObject("Group" + modelName);
        var mesh = new SceneObject("Center");
        mesh.Transform.SetParent(model.Transform, false);
        var renderer = mesh.AddComponent<MeshRenderer>();
        renderer.Mesh = BlockMeshes.FromShape(shape.Select(o => (o.x, o.y, o.z)));
        var colour = s_skinColours[(Math.Abs(itemId) + Math.Max(skin, 1) - 1) % s_skinColours.Length];
        renderer.SharedMaterial = new Material("Item" + modelName, colour);
        CLog.Log("生成物品模型 Group" + modelName);
        return model;
    }
}
