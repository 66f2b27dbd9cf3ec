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

    public static Shape ShapeOf(ItemTemplates templates, int itemId)
    {
        var blocks = templates.ShapeOf(itemId) ?? throw new InvalidOperationException("no template " + itemId);
        var piece = templates.Create(itemId)!;
        var rot = piece.RotCount;
        global::Platform.Scene.SceneObject.DestroyImmediate(piece.SceneObject);
        return new Shape(itemId, blocks.Select(b => new Block(b.x, b.y, b.z)).ToList(), rot);
    }
}
