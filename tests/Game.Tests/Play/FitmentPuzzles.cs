using System.Globalization;
using Pelloway.Fitments;
using Proj_Pelloway;

namespace GameFramework.Tests.Play;

/// <summary>A fitment row as a pack puzzle, with the shapes of the game's own piece templates.</summary>
public static class FitmentPuzzles
{
    public static PackPuzzle Of(FitmentConfig fitment, ItemTemplates templates, int targetBlocks)
    {
        var ids = fitment.FitmentItems.Concat(fitment.InCarItemC.Select(t => int.Parse(t.Split('|')[0], CultureInfo.InvariantCulture)));
        var shapes = ids.Distinct().ToDictionary(id => id, id => ShapeOf(templates, id));
        return FitmentPuzzle.Build(fitment.Width, fitment.Height, fitment.Length, fitment.InCarItemC, fitment.FitmentItems, targetBlocks, shapes);
    }

    /// <summary>
    /// The puzzle left in a level being played: the hold's filled cells are fixed and the tray's shown pieces are to
    /// be packed, as many blocks as the target asks.
    /// </summary>
    public static PackPuzzle OfHold(GridCells hold, IEnumerable<int> trayItemIds, ItemTemplates templates, int targetBlocks)
    {
        var filled = new List<Block>();
        for (var x = 0; x < hold.Width; x++)
        {
            for (var y = 0; y < hold.Height; y++)
            {
                for (var z = 0; z < hold.Length; z++)
                {
                    if (hold.logicCells[x, y, z].HaveFill)
                    {
                        filled.Add(new Block(x, y, z));
                    }
                }
            }
        }
        var tray = trayItemIds.GroupBy(id => id).Select(g => (ShapeOf(templates, g.Key), g.Count()));
        return new PackPuzzle(hold.Width, hold.Height, hold.Length, filled, tray, targetBlocks);
    }

    public static Shape ShapeOf(ItemTemplates templates, int itemId)
    {
        var blocks = templates.ShapeOf(itemId) ?? throw new InvalidOperationException("no template " + itemId);
        var piece = templates.Create(itemId)!;
        var rot = piece.RotCount;
        global::Platform.Scene.SceneObject.DestroyImmediate(piece.SceneObject);
        return new Shape(itemId, blocks.Select(b => new Block(b.x, b.y, b.z)).ToList(), rot);
    }
}
