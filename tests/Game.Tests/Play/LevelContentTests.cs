/*
 * Checks the packaged tables against what the level code needs from them, then loads and plays
 * levels built from them. Table tests read Config directly, while level tests set the saved level
 * with GMSkipLevel and let LoadLevel fill the shared grid and return the tray. The helpers at the
 * end play a tray without pointer input: the auto-place search picks a cell, the grid is filled
 * and the drop is scored. Results are judged by the level's score and by the absence of logged
 * errors.
 */
using Platform.Logging;
using Platform.NativeSdk;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;
using Xunit.Abstractions;

namespace GameFramework.Tests.Play;

/// <summary>The packaged tables: their invariants, and every level loaded with its fixed pieces and tray.</summary>
public sealed class LevelContentTests : PlayFixture
{
    private readonly ITestOutputHelper _output;

    public LevelContentTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<int> FitmentIds => new(Enumerable.Range(1, 20));

    [Fact]
    public void The_tables_keep_the_invariants_the_level_flow_relies_on()
    {
        // Ids must run from 1 without a gap; a missing number would break code that finds a
        // fitment by its level number.
        var ids = Config.dicFitment.Keys.Cast<int>().Order().ToList();
        Assert.True(ids.Count >= 10);
        Assert.Equal(Enumerable.Range(1, ids.Count), ids);
        // Easy mode draws from rewards under 150, and the truck colour must differ from the last
        // one, so one small reward and two distinct colours are the least the tables may hold.
        Assert.Contains(Config.dicFitment.Values, f => f.rewardGold < 150);
        Assert.True(Config.dicCarSkin.Values.Select(c => c.matName).Distinct().Count() >= 2);
        Assert.True(Config.dicChannelProcedure.ContainsKey(1));
        Assert.True(Config.dicChannel.ContainsKey(1));
        Assert.True(Config.dicNPC.Values.Count(n => n.IsVipRole == 0) >= 2);
        Assert.Contains(Config.dicNPC.Values, n => n.IsVipRole == 1);
        Assert.True(Config.settingConfig.BaseBlockScore > 0);
        Assert.All(Config.dicLevel.Values, row => Assert.All(row.LevelIs, id => Assert.Contains(id, ids)));
        Assert.DoesNotContain(Log.Lines, l => l.Severity == LogSeverity.Error);
    }

    [Fact]
    public void Skin_kinds_never_exceed_skin_counts_at_any_level()
    {
        // The counts depend on the player's level, so the check is repeated at several levels.
        // More kinds than skins would be clamped with an error when a skin is drawn.
        foreach (var level in new[] { 1, 3, 5, 10, 50 })
        {
            LevelData.GMSkipLevel(level);
            Assert.All(Config.dicFitmentItem.Keys.Cast<int>(), id =>
                Assert.True(ItemEntity.GetSkinKindsCount(id) <= ItemEntity.GetSkinCount(id), $"item {id} at level {level}"));
        }
    }

    [Theory]
    [MemberData(nameof(FitmentIds))]
    public void Every_level_loads_its_fixed_pieces_and_its_whole_tray(int fitmentId)
    {
        var fitment = Config.dicFitment[fitmentId];
        // Star scores must rise strictly towards the pass score, otherwise a star threshold would
        // coincide with another or with the pass.
        Assert.True(0 < fitment.star1_score && fitment.star1_score < fitment.star2_score && fitment.star2_score < fitment.SuccessScore);
        Assert.All(fitment.FitmentItems.Concat(FixedIds(fitment)), id => Assert.True(Templates.Contains(id), $"template {id}"));
        NativeSdkStandIn.SetAnswer("isVideoReadyStatic", "false"); // no video, so no VIP draw at even levels
        LevelData.GMSkipLevel(fitmentId); // levels 1..20 are scripted to the fitment of the same number

        var tray = Level.LoadLevel(Templates);

        Assert.Same(fitment, Level.CurLevelConfig);
        Assert.Equal(fitment.FitmentItems.Length, tray.Count);
        Assert.Equal(fitment.InCarItemC.Length, Grid.placedItems.Count);
        // Capacity is the hold's volume less the cells taken by fixed pieces, so it is right only
        // if the fixed pieces were really placed.
        Assert.Equal(fitment.Length * fitment.Width * fitment.Height - Grid.FixedBlock, Level.CarCapacityBlockCount);
        Assert.DoesNotContain(Log.Lines, l => l.Severity == LogSeverity.Error);
    }

    [Fact]
    public void A_tight_level_the_auto_place_cannot_pass_passes_with_it_after_a_storage_up()
    {
        // A level counts only if it fails without the extra row and passes with it. The first half
        // is evaluated first, so a level that passes anyway isn't loaded a second time.
        var eased = Enumerable.Range(1, 20).Where(id => !AutoPlacePasses(id, storageUp: false) && AutoPlacePasses(id, storageUp: true)).ToList();

        _output.WriteLine("eased by a storage up: " + string.Join(", ", eased));
        Assert.NotEmpty(eased);
    }

    [Fact]
    public void A_packaged_level_played_through_the_grid_reports_its_score_stars_and_saved_level()
    {
        var tray = Level.LoadLevel(Templates);
        foreach (var piece in tray.Take(3))
        {
            Place(piece);
        }
        // Stars and score are read before the level is closed, because LevelSuccess moves the
        // saved level on. The restart then shows that level 2 came from the save and not from
        // memory.
        var stars = Level.UpdateStarLevel();
        var score = Level.LevelScore;
        Level.LevelSuccess(stars);
        Host.RunFrames(30);

        _output.WriteLine($"fitment {Level.randomLevelId}: score {score}, stars {stars}, saved level {LevelData.CurrentLevel}");
        Restart();
        _output.WriteLine($"after a restart the saved level is {LevelData.CurrentLevel}");
        Assert.Equal(2, LevelData.CurrentLevel);
        Assert.True(score > 0 && stars > 0);
    }

    /// <summary>
    /// A text that doesn't parse becomes -1, which no template has, so the caller's template check
    /// fails instead of passing over it.
    /// </summary>
    private static IEnumerable<int> FixedIds(FitmentConfig fitment) =>
        fitment.InCarItemC.Select(t => FixedItemInfo.TryParse(t, out var info) ? info.ItemId : -1);

    /// <summary>Whether auto-placing the level's pieces biggest first reaches its pass, with or without one more row.</summary>
    private bool AutoPlacePasses(int level, bool storageUp)
    {
        LevelData.GMSkipLevel(level);
        var tray = Level.LoadLevel(Templates);
        if (storageUp)
        {
            // The row is added after the load, which sets the grid up for this fitment, and before
            // any piece is placed.
            Grid.GridHeightUp();
        }
        // A load keeps the score of the level before; only what this level adds counts.
        var before = Level.LevelScore;
        var placed = PlaceAll(tray);
        return placed == tray.Count || Level.LevelScore - before >= Level.CurLevelConfig!.SuccessScore;
    }

    /// <summary>Places the pieces biggest first with the auto-place search, as far in as they fit.</summary>
    private int PlaceAll(List<ItemEntity> tray) =>
        tray.OrderByDescending(p => p.BlockCount).Count(Place);

    /// <summary>
    /// PlaceAll passes this as the predicate of Count, so counting is what places the pieces. A
    /// piece without a free spot returns false and leaves the grid as it was, and the next, smaller
    /// one is still tried.
    /// </summary>
    private bool Place(ItemEntity piece)
    {
        var point = Grid.GetAutoEnterGridPoint(piece, out var result);
        if (result != PutResult.Success)
        {
            return false;
        }
        // The touch is recorded while the piece is still in the tray, so the drop counts as a new
        // placement and scores; a drop on its start cell would score nothing.
        piece.RecordTouchBegin();
        Assert.True(Grid.FillItem(point, piece, false));
        piece.OnDropped(MoveControl.Instance!, Grid);
        return true;
    }
}
