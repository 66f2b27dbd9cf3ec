using Pelloway.Fitments;
using Proj_Pelloway;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>
/// Every shipped fitment is a real packing puzzle: the tray fills nearly all of the free hold, and an exact
/// search, played by the game's own fit test and lowest-level rule, reaches the pass score; the levels meant to
/// need turns cannot pass even with pieces put anywhere unturned.
/// </summary>
public sealed class FitmentSolverTests : PlayFixture
{
    /// <summary>Levels whose niches and narrow holds only turned pieces fill.</summary>
    private static readonly int[] s_meantToNeedTurns = [3, 7, 12, 16];

    private const long SolverBudget = 200_000;

    public static TheoryData<int> TurnLevels => new(s_meantToNeedTurns);

    public static TheoryData<int> FitmentIds => new(FitmentTables.ReadFitmentIds(FitmentTables.FindConfigFolder(AppContext.BaseDirectory)));

    private int BaseScore => Config.settingConfig.BaseBlockScore;

    [Theory]
    [MemberData(nameof(FitmentIds))]
    public void The_tray_fills_the_hold_tightly_and_the_pass_asks_for_a_near_complete_pack(int id)
    {
        var fitment = Config.dicFitment[id];
        var puzzle = PuzzleOf(fitment, 0);
        var fill = (double)puzzle.TrayBlocks / puzzle.FreeCells;

        Assert.InRange(fill, 0.85, 1.0);
        Assert.InRange(fitment.SuccessScore, puzzle.TrayBlocks * BaseScore * 0.9, puzzle.TrayBlocks * BaseScore - 1);
        Assert.True(0 < fitment.star1_score && fitment.star1_score < fitment.star2_score && fitment.star2_score < fitment.SuccessScore);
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

    [Theory]
    [MemberData(nameof(TurnLevels))]
    public void Levels_meant_to_need_turns_cannot_pass_with_every_piece_unturned(int id)
    {
        var fitment = Config.dicFitment[id];
        var puzzle = PuzzleOf(fitment, FitmentPuzzle.BlocksFor(fitment.SuccessScore, BaseScore));

        var unturned = PackSolver.Solve(puzzle, new PackOptions { AllowTurns = false, LandingRule = false, NodeBudget = SolverBudget * 5 });

        Assert.Equal(PackOutcome.Unsolvable, unturned.Outcome);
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
