using Pelloway.Fitments;
using Proj_Pelloway;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>
/// Every shipped fitment is a real packing puzzle on the difficulty curve: roomy learning loads first, then
/// tighter packs level by level; an exact search, played by the game's own fit test and lowest-level rule,
/// reaches the pass score; the levels meant to need turns cannot pass even with pieces put anywhere unturned.
/// </summary>
public sealed class FitmentSolverTests : PlayFixture
{
    private const long SolverBudget = 200_000;

    public static TheoryData<int> FitmentIds => new(FitmentTables.ReadFitmentIds(FitmentTables.FindConfigFolder(AppContext.BaseDirectory)));

    private int BaseScore => Config.settingConfig.BaseBlockScore;

    /// <summary>
    /// The difficulty curve, fitment by fitment: fill of the free hold, most pieces, and whether turns are needed
    /// (false: the level passes with every piece dropped as it comes; true: it cannot pass unturned; null: either).
    /// Learning levels and the VIP loads keep at least the biggest piece spare when they pass.
    /// </summary>
    public static TheoryData<int, double, double, int, bool?> Curve => new()
    {
        { 1, 0.55, 0.75, 5, false },
        { 2, 0.55, 0.75, 7, false },
        { 3, 0.55, 0.75, 7, false },
        { 4, 0.75, 0.85, 12, null },
        { 5, 0.80, 0.90, 16, null },
        { 6, 0.85, 0.92, 18, null },
        { 7, 0.88, 0.96, 18, true },
        { 8, 0.925, 0.965, 40, null },
        { 9, 0.925, 0.965, 40, null },
        { 10, 0.925, 0.965, 40, null },
        { 12, 0.925, 0.965, 40, true },
        { 15, 0.925, 0.965, 40, null },
        { 16, 0.925, 0.965, 40, true },
        { 20, 0.925, 0.965, 40, null },
        { 21, 0.55, 0.75, 10, false },
        { 22, 0.55, 0.75, 10, false },
    };

    [Theory]
    [MemberData(nameof(Curve))]
    public void Each_fitment_sits_on_the_curve_with_its_fill_pieces_turns_and_a_pass_below_the_whole_tray(int id, double minFill, double maxFill,
        int maxPieces, bool? needsTurns)
    {
        var fitment = Config.dicFitment[id];
        var target = FitmentPuzzle.BlocksFor(fitment.SuccessScore, BaseScore);
        var puzzle = PuzzleOf(fitment, target);

        Assert.InRange((double)puzzle.TrayBlocks / puzzle.FreeCells, minFill, maxFill);
        Assert.InRange(fitment.FitmentItems.Length, 1, maxPieces);
        Assert.InRange(target, puzzle.TrayBlocks * 0.7, puzzle.TrayBlocks - 1);
        Assert.True(0 < fitment.star1_score && fitment.star1_score < fitment.star2_score && fitment.star2_score < fitment.SuccessScore);
        if (needsTurns == false)
        {
            var unturned = PackSolver.Solve(puzzle, new PackOptions { AllowTurns = false, NodeBudget = SolverBudget });
            Assert.Equal(PackOutcome.Solved, unturned.Outcome);
            Assert.True(puzzle.TrayBlocks - target >= puzzle.Tray.Max(t => t.Shape.Size), "the pass needs the last piece");
        }
        else if (needsTurns == true)
        {
            var unturned = PackSolver.Solve(puzzle, new PackOptions { AllowTurns = false, LandingRule = false, NodeBudget = SolverBudget * 5 });
            Assert.Equal(PackOutcome.Unsolvable, unturned.Outcome);
        }
    }

    [Fact]
    public void The_levels_tighten_to_a_near_complete_pack_and_only_the_learning_loads_pay_below_the_easy_modes_bound()
    {
        var fills = Enumerable.Range(1, 20).Select(id => PuzzleOf(Config.dicFitment[id], 0)).Select(p => (double)p.TrayBlocks / p.FreeCells).ToList();
        for (var level = 1; level < 8; level++)
        {
            Assert.True(fills[level] > fills[level - 1], $"level {level + 1} fills less than level {level}");
        }
        Assert.All(fills.Skip(7), fill => Assert.InRange(fill, 0.925, 0.965));
        // Easy mode's first two levels draw any fitment paying less than this.
        var easy = Config.dicFitment.Values.Where(f => f.rewardGold < 150).Select(f => f.id).Order().ToList();
        Assert.Equal([1, 2, 3, 21], easy);
        // Both level scripts start with them too.
        var firstLevels = Config.dicLevel.Values.Where(l => l.id <= 3).Select(l => l.LevelIs)
            .Concat(Config.dicLevelC.Values.Where(l => l.id <= 3).Select(l => l.LevelIs));
        Assert.All(firstLevels.SelectMany(f => f), id => Assert.Contains(id, easy));
    }

    [Theory]
    [MemberData(nameof(FitmentIds))]
    public void An_exact_search_passes_the_level_and_the_game_lands_every_piece_where_it_says(int id)
    {
        var fitment = Config.dicFitment[id];
        var target = FitmentPuzzle.BlocksFor(fitment.SuccessScore, BaseScore);
        var result = PackSolver.Solve(PuzzleOf(fitment, target), new PackOptions { NodeBudget = SolverBudget });

        Assert.Equal(PackOutcome.Solved, result.Outcome);
        var cells = HoldWithFixedPieces(fitment);
        var uid = 100;
        foreach (var placement in result.Placements)
        {
            var shape = Turned(placement.ItemId, placement.RotCount);
            var landed = cells.GetCanFillPoint(placement.Origin.X, placement.Origin.Z, shape, ++uid, out var point);
            Assert.Equal((PutResult.Success, new CellPos(placement.Origin.X, placement.Origin.Y, placement.Origin.Z)), (landed, point));
            cells.Write(point, shape, uid);
        }
        Assert.True(result.Placements.Sum(p => Templates.ShapeOf(p.ItemId)!.Count) >= target);
    }

    [Fact]
    public void The_curve_has_twenty_levels_of_its_own_fitments_for_both_scripts_with_cheap_first_levels_and_a_VIP_load()
    {
        Assert.True(Config.dicFitment.Count >= 20);
        Assert.Equal(Enumerable.Range(1, Config.dicFitment.Count), Config.dicFitment.Values.Select(f => f.id).Order());
        foreach (var script in new[] { Config.dicLevel.Values.Select(l => l.LevelIs), Config.dicLevelC.Values.Select(l => l.LevelIs) })
        {
            Assert.Equal(20, script.Count());
            Assert.All(script, fitments => Assert.All(fitments, f => Assert.True(Config.dicFitment.ContainsKey(f))));
        }
        Assert.Contains(Config.dicFitment.Values, f => f.VIPGold > 0);
        Assert.True(Config.dicFitment.Values.Count(f => f.rewardGold < 150) >= 2, "easy mode's first levels draw from these");
        var sizes = Config.dicFitment.Values.Select(f => f.Length * f.Width * f.Height).ToList();
        Assert.True(sizes[0] < sizes[9] && sizes[9] < sizes[19], "holds grow along the curve");
    }

    /// <summary>Hand-made fixtures where the answer is known, so the search itself is checked.</summary>
    [Theory]
    [InlineData(4, 1, 1, new[] { 10 }, 4, true, PackOutcome.Solved)]
    [InlineData(1, 1, 4, new[] { 10 }, 4, true, PackOutcome.Solved)]
    [InlineData(1, 1, 4, new[] { 10 }, 4, false, PackOutcome.Unsolvable)]
    [InlineData(2, 1, 2, new[] { 4, 1 }, 5, true, PackOutcome.Unsolvable)]
    [InlineData(3, 2, 1, new[] { 6, 6 }, 6, true, PackOutcome.Solved)]
    public void The_search_finds_packings_that_exist_and_proves_those_that_do_not(int width, int height, int length, int[] tray, int target,
        bool turns, PackOutcome expected)
    {
        var puzzle = new PackPuzzle(width, height, length, [], tray.GroupBy(t => t).Select(g => (ShapeOfTemplate(g.Key), g.Count())), target);

        Assert.Equal(expected, PackSolver.Solve(puzzle, new PackOptions { AllowTurns = turns, LandingRule = turns }).Outcome);
    }

    private PackPuzzle PuzzleOf(FitmentConfig fitment, int target) => FitmentPuzzles.Of(fitment, Templates, target);

    private Shape ShapeOfTemplate(int itemId) => FitmentPuzzles.ShapeOf(Templates, itemId);

    private List<CellPos> Turned(int itemId, int turns)
    {
        var shape = Templates.ShapeOf(itemId)!;
        for (var t = 0; t < turns; t++)
        {
            shape = shape.Select(b => b.QuarterTurn()).ToList();
        }
        return shape;
    }

    /// <summary>The hold of the fitment with its fixed pieces written in; each must lie fully inside and on free cells.</summary>
    private GridCells HoldWithFixedPieces(FitmentConfig fitment)
    {
        var cells = new GridCells(fitment.Width, fitment.Height, fitment.Length);
        var uid = 1;
        foreach (var text in fitment.InCarItemC)
        {
            Assert.True(FixedItemInfo.TryParse(text, out var info));
            var shape = Turned(info.ItemId, info.RotCount);
            Assert.Equal(PutResult.Success, cells.FitTest(info.Pos, shape, ++uid, false));
            cells.Write(info.Pos, shape, uid);
        }
        return cells;
    }
}
