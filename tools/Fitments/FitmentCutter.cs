namespace Pelloway.Fitments;

/// <summary>
/// Cuts a hold into tray pieces: a few top cells are left empty, then the rest is covered by a randomised pack
/// search over the plan's kinds (bigger kinds tend to come first), with the landing rule, so the cut itself is
/// a way to play the level.
/// </summary>
public static class FitmentCutter
{
    private const long CutBudget = 300_000;

    /// <summary>The tray's item ids in a shuffled order, or null when this seed finds no cut.</summary>
    public static int[]? Cut(FitmentPlan plan, IReadOnlyDictionary<int, Shape> shapes, int seed)
    {
        var random = new Random(seed);
        var fixedCells = FixedCells(plan, shapes);
        var supply = plan.Kinds.Select(id => (shapes[id], plan.CapOf(id)));
        var probe = new PackPuzzle(plan.Width, plan.Height, plan.Length, fixedCells, supply, 0);
        var top = Enumerable.Range(0, probe.CellCount).Select(probe.CellAt)
            .Where(c => c.Y == plan.Height - 1 && !fixedCells.Contains(c)).OrderBy(_ => random.Next()).Take(plan.Holes);
        var puzzle = new PackPuzzle(plan.Width, plan.Height, plan.Length, fixedCells, supply, probe.FreeCells - plan.Holes);
        foreach (var hole in top)
        {
            puzzle.Holes.Add(hole);
        }
        var result = PackSolver.Solve(puzzle, new PackOptions { Shuffle = random, NodeBudget = CutBudget });
        return result.Outcome == PackOutcome.Solved
            ? result.Placements.Select(p => p.ItemId).OrderBy(_ => random.Next()).ToArray()
            : null;
    }

    /// <summary>The cells of the plan's fixed pieces; a piece outside the hold or on another one is a fault of the plan.</summary>
    public static HashSet<Block> FixedCells(FitmentPlan plan, IReadOnlyDictionary<int, Shape> shapes)
    {
        var cells = new HashSet<Block>();
        foreach (var c in plan.InCarItemC.SelectMany(text => FixedPiece.Parse(text).Cells(shapes)))
        {
            var inside = c.X >= 0 && c.Y >= 0 && c.Z >= 0 && c.X < plan.Width && c.Y < plan.Height && c.Z < plan.Length;
            if (!inside || !cells.Add(c))
            {
                throw new InvalidOperationException($"fitment {plan.id}: fixed piece cell {c} outside the hold or taken twice");
            }
        }
        return cells;
    }
}
