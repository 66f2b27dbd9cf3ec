using System.Numerics;
using GameFramework;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>
/// The piece templates by item id, read from the shape table. A shape must start at the origin block and keep
/// every block at y ≥ 0: a block below the floor would read as sticking out of the top.
/// </summary>
public sealed class ItemTemplates
{
    private readonly Dictionary<int, ItemShapeConfig> _shapes = new();

    public static ItemTemplates Load()
    {
        var rows = new Dictionary<object, ItemShapeConfig>();
        ConfigRead.readConfigByEngineJson(rows);
        var templates = new ItemTemplates();
        foreach (var row in rows.Values)
        {
            templates.Add(row);
        }
        return templates;
    }

    public bool Contains(int itemId) => _shapes.ContainsKey(itemId);

    public IReadOnlyCollection<int> Ids => _shapes.Keys;

    /// <summary>Adds a template unless its shape is malformed; false, with an error, when refused.</summary>
    public bool Add(ItemShapeConfig row)
    {
        if (ShapeError(row) is { } error)
        {
            CLog.Error("物品模板[" + row.id + "]" + error + "，拒绝加载");
            return false;
        }
        _shapes[row.id] = row;
        return true;
    }

    /// <summary>Takes the template of the id from another set; false when that set has none.</summary>
    public bool AddFrom(ItemTemplates source, int itemId)
    {
        if (!source._shapes.TryGetValue(itemId, out var row))
        {
            return false;
        }
        _shapes[itemId] = row;
        return true;
    }

    /// <summary>The authored turn-0 offsets of a template, or null when there is none.</summary>
    public List<CellPos>? ShapeOf(int itemId) => _shapes.TryGetValue(itemId, out var row) ? ToOffsets(row.Blocks) : null;

    /// <summary>A new piece of the template, in the tray (not yet skinned or turned); null when the id has no template.</summary>
    public ItemEntity? Create(int itemId)
    {
        if (!_shapes.TryGetValue(itemId, out var row))
        {
            CLog.Error("物品模板不存在: " + itemId);
            return null;
        }
        var node = new SceneObject("ItemEntity" + itemId);
        var piece = node.AddComponent<ItemEntity>();
        piece.ShapeInfo = ToOffsets(row.Blocks);
        piece.RotCount = row.RotCount;
        node.AddComponent<OutlineHighlight>().Enabled = false;
        AddDeformer(node, piece.ShapeInfo);
        AddPickColliders(node, piece.ShapeInfo);
        return piece;
    }

    private static string? ShapeError(ItemShapeConfig row)
    {
        if (row.Blocks.Length == 0 || row.Blocks.Length % 3 != 0)
        {
            return "方块数据不是三个一组";
        }
        var offsets = ToOffsets(row.Blocks);
        if (offsets[0] != CellPos.Zero)
        {
            return "第一个方块不在原点";
        }
        if (offsets.Any(o => o.y < 0))
        {
            return "方块高度为负";
        }
        return offsets.Distinct().Count() != offsets.Count ? "方块重复" : null;
    }

    private static List<CellPos> ToOffsets(int[] blocks)
    {
        var offsets = new List<CellPos>(blocks.Length / 3);
        for (var i = 0; i + 2 < blocks.Length; i += 3)
        {
            offsets.Add(new CellPos(blocks[i], blocks[i + 1], blocks[i + 2]));
        }
        return offsets;
    }

    /// <summary>The "deformer" box covers the shape; its centre is the piece's screen anchor.</summary>
    private static void AddDeformer(SceneObject node, List<CellPos> shape)
    {
        var deformer = new SceneObject("deformer");
        deformer.Transform.SetParent(node.Transform, false);
        var box = deformer.AddComponent<BoxCollider>();
        var min = new Vector3(shape.Min(o => o.x), shape.Min(o => o.y), shape.Min(o => o.z));
        var max = new Vector3(shape.Max(o => o.x), shape.Max(o => o.y), shape.Max(o => o.z));
        box.Center = (min + max) * 0.5f;
        box.Size = max - min + Vector3.One;
    }

    /// <summary>One pick box per block on "GamePlayer1".</summary>
    private static void AddPickColliders(SceneObject node, List<CellPos> shape)
    {
        var colliders = new SceneObject("Collider");
        colliders.Transform.SetParent(node.Transform, false);
        foreach (var o in shape)
        {
            var block = new SceneObject("Block");
            block.Transform.SetParent(colliders.Transform, false);
            block.Transform.LocalPosition = new Vector3(o.x, o.y, o.z);
            block.AddComponent<BoxCollider>();
        }
        colliders.SetLayerRecursively(SceneLayers.IndexOf("GamePlayer1"));
    }
}
