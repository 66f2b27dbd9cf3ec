namespace Pelloway.Fitments;

/// <summary>The pack puzzle of a fitment row: its hold, its fixed pieces' cells and its tray.</summary>
public static class FitmentPuzzle
{
    public static PackPuzzle Build(int width, int height, int length, IEnumerable<string> inCarItemC, IEnumerable<int> fitmentItems,
        int targetBlocks, IReadOnlyDictionary<int, Shape> shapes)
    {
        var fixedCells = inCarItemC.SelectMany(text => FixedPiece.Parse(text).Cells(shapes));
        var tray = fitmentItems.GroupBy(id => id).Select(g => (shapes[g.Key], g.Count()));
        return new PackPuzzle(width, height, length, fixedCells, tray, targetBlocks);
    }

    /// <summary>Blocks a score needs, rounded up.</summary>
    public static int BlocksFor(int score, int baseBlockScore) => (score + baseBlockScore - 1) / baseBlockScore;
}
