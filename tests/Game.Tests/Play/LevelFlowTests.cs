/*
 * Plays the game through its real screens, from the start component through customers, packing,
 * success screen and star rewards. PackWithPointer has a solver work out where the tray's pieces
 * go and a scripted packer drag them there, claiming star rewards on the way. Tests must then
 * click through the success screen and wait for the next customer before the next level can be
 * packed. Gold, the level and open screens change over frames, so steps wait for a condition
 * instead of reading at once. Results are checked in the sent reports, the log and the player's
 * gold.
 */
using System.Text.Json;
using Pelloway.Fitments;
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Timing;
using Proj_Pelloway;
using Proj_Pelloway.Procedure;
using Proj_Pelloway.UI.MainMenu;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>The shipped game from its start component on its packaged bundles, played level to level.</summary>
public sealed class LevelFlowTests : ShippedGameFixture
{
    /// <summary>The gold of the star rewards claimed so far.</summary>
    private int _starGold;

    [Fact]
    public void Level_one_packed_with_pointer_drags_passes_and_level_two_drives_in_with_its_own_tray()
    {
        Start();
        var level = Level;

        PackWithPointer();
        Click(SuccessShown(), "btn_nextLevel");

        WaitForCustomer();
        ChooseCustomer();
        Assert.Equal(2, level.levelDataManager!.CurrentLevel);
        var (_, complete) = Assert.Single(ReportManager.Instance.SentEvents, e => e.Name == "game_complete");
        Assert.Contains("\"mode_level\":1", complete, StringComparison.Ordinal);
        Assert.Equal(1, Log.Count("打开SuccessUI"));
        // The tray is read from the pieces actually in the scene and sorted, since only the set of
        // items matters and not their order.
        var tray = MoveControl.Instance!.items!.Children.Select(c => c.Owner.GetComponent<ItemEntity>()!.ItemID).Order();
        Assert.Equal(level.CurLevelConfig!.FitmentItems.Order(), tray);
    }

    [Fact]
    public void Level_one_plays_its_sounds_through_the_native_player_without_a_trace_line_of_them()
    {
        Start();
        PackWithPointer();
        SuccessShown();

        Assert.NotEmpty(NativeSdkStandIn.CallsOf("playEffect"));
        Assert.Equal(0, Log.Count("调用安卓playEffect"));
        // Shows that other native calls are traced, so the zero above means that the sound calls
        // are left out and not that tracing is off.
        Assert.NotEqual(0, Log.Count("调用安卓"));
    }

    [Fact]
    public void Level_one_packed_with_pointer_drags_sends_its_start_its_partial_play_step_and_its_completion_with_the_level_time()
    {
        var reportedAt = new Dictionary<string, double>();
        // Notes the unscaled game time at which the start and completion lines are logged, to
        // compare with the duration that the reports carry.
        void OnLine(string message, string _, LogSeverity __)
        {
            foreach (var line in new[] { "上报关卡开始", "上报关卡完成" }.Where(l => message.Contains(l, StringComparison.Ordinal)))
            {
                reportedAt[line] = EngineTime.UnscaledTime;
            }
        }
        EngineLog.MessageLogged += OnLine;
        try
        {
            Start();
            PackWithPointer();
            SuccessShown();
        }
        finally
        {
            // The log event is static and outlives the test, so the handler is removed even when a
            // step above throws.
            EngineLog.MessageLogged -= OnLine;
        }

        Assert.Equal(["上报关卡开始", "上报关卡完成"], reportedAt.Keys);
        // The cast drops the fraction, so a level of 12.9 seconds counts as 12, in the whole
        // seconds the records use.
        var levelSeconds = (int)(reportedAt["上报关卡完成"] - reportedAt["上报关卡开始"]);
        var records = File.ReadAllLines(NativeSdkStandIn.AnalyticsPath).Select(l => JsonDocument.Parse(l))
            .Select(d => d.RootElement.GetProperty("args"))
            .Where(a => a.GetArrayLength() == 2 && a[0].GetString() is "game_start" or "level_gaming" or "game_complete")
            .Select(a => (Name: a[0].GetString(), Record: JsonDocument.Parse(a[1].GetString()!).RootElement)).ToList();
        Assert.Equal(["game_start", "level_gaming", "game_complete"], records.Select(r => r.Name));
        Assert.All(records, r => Assert.Equal((1, ProcedureStarGame.LevelModel),
            (r.Record.GetProperty("mode_level").GetInt32(), r.Record.GetProperty("mode_name").GetString())));
        Assert.True(levelSeconds > 0, "the level took under a second");
        // The start record is skipped because only the later two are checked for a duration. Both
        // must carry the full level time.
        Assert.Equal([levelSeconds, levelSeconds], records.Skip(1).Select(r => r.Record.GetProperty("_duration").GetInt32()));
    }

    [Fact]
    public void Two_levels_packed_with_pointer_drags_pay_their_customers_and_star_rewards_and_the_third_customer_comes()
    {
        Start();
        for (var passed = 1; passed <= 2; passed++)
        {
            // Star rewards are paid during packing and would blur the customer's payment, so they
            // are subtracted before and after. With 100 gold, a star reward of 30 and a customer
            // paying 20, the end is 150 - 30 = 120, which is 100 + 20. The customer's gold is read
            // now, before the next level replaces it.
            var gold = Gold - _starGold;
            var customerGold = Level.CurLevelGold;
            Assert.Single(ReportManager.Instance.SentEvents, e => e.Name == "game_start" && e.Json.StartsWith("{\"mode_level\":" + passed + ",", StringComparison.Ordinal));

            PackWithPointer();
            Click(SuccessShown(), "btn_nextLevel");
            // Flying coins may still be adding to the gold, so the sum is compared only after the
            // success screen has closed and the flight has ended.
            RunUntil(() => Screens.GetUI<SuccessUI>() is null && !UIControl.I.IsFlying);

            Assert.Equal(gold + customerGold, Gold - _starGold);
            Assert.Equal(passed, Log.Count("SetHomeUI"));
            WaitForCustomer();
            // The third customer only has to arrive; choosing that one would begin a level this
            // test doesn't play.
            if (passed < 2)
            {
                ChooseCustomer();
                // Level 2 unlocks auto-place, whose guide waits for a tap on its hand.
                TapGuideHand();
            }
        }
        Assert.Equal(3, Level.CurrentLevel);
        Assert.True(_starGold > 0, "no star reward came up from its level on");
    }

    [Fact]
    public void Touches_during_the_drive_off_and_the_next_drive_in_do_nothing()
    {
        Start();
        var move = MoveControl.Instance!;
        Assert.False(global::Platform.Input.EngineInput.MultiTouchEnabled);
        // The level is passed by a direct call, as only the time after it matters. Input must be
        // off at once, before any screen has opened.
        LevelControl.I.LevelSuccess(3);
        Assert.False(move.isValid);
        var touches = 0;
        MsgDispatcher.AddEventListener(Proj_Pelloway.GlobalEventType.OnGameTouchEnd, _ => touches++);

        TapAwayUntil(() => Screens.GetUI<SuccessUI>() is { IsInstance: true } success && success.Get("content") is { ActiveSelf: true });
        Click(Screens.GetUI<SuccessUI>()!, "btn_nextLevel");
        WaitForCustomer();
        Tap("btnChose");
        // Taps go on until input is valid again and then stop, so a single counted touch means
        // that one got through during a drive.
        TapAwayUntil(() => move.isValid);

        Assert.Equal(0, touches);
    }

    /// <summary>Packs the current level's tray into its hold as its solution says, with pointer drags, until it passes.</summary>
    private void PackWithPointer()
    {
        var fitment = Level.CurLevelConfig!;
        // The first puzzle is built only to learn how many blocks the tray has; the second takes
        // that number as its third argument and is the one solved.
        var puzzle = FitmentPuzzles.Of(fitment, ItemTemplates.Load(), 0);
        var solution = PackSolver.Solve(FitmentPuzzles.Of(fitment, ItemTemplates.Load(), puzzle.TrayBlocks));
        Assert.Equal(PackOutcome.Solved, solution.Outcome);
        var packer = new ScriptedPacker(Host, GridEntity.Instance!, MoveControl.Instance!);
        foreach (var placement in solution.Placements)
        {
            // A reward screen covers the game and would swallow the drag, so it is claimed before
            // the next piece is moved.
            ClaimStarReward();
            if (MoveControl.Instance!.items!.ChildCount == 0)
            {
                break; // the pass score came before the last piece, and the tray went with the level
            }
            Assert.True(packer.Place(placement), "a piece landed elsewhere than " + placement + ": " + packer.LastOutcome);
        }
    }

    /// <summary>A star reward that has come up, claimed with a tap, as a player must before packing on.</summary>
    private void ClaimStarReward()
    {
        // The frames give a reward earned by the last piece time to open. If none is open by then,
        // none is taken to be due.
        Host.RunFrames(20);
        if (Screens.GetUI<RewardUI>() is not { } reward)
        {
            return;
        }
        Shown<RewardUI>();
        Host.RunFrames(3);
        // The amount is read while the screen is still open, as the tap closes it.
        _starGold += reward.Reward;
        Tap(reward, "ClaimBtn");
        RunUntil(() => Screens.GetUI<RewardUI>() is null && !UIControl.I.IsFlying);
        Host.RunFrames(2);
    }

    /// <summary>Taps the open floor of the tray, frame after frame, until the condition holds.</summary>
    private void TapAwayUntil(Func<bool> condition)
    {
        // The condition is tested before each tap, so no tap follows once it holds. A round takes
        // two frames, which limits the wait to 600 frames.
        for (var frame = 0; frame < 300 && !condition(); frame++)
        {
            Host.Input.Press(new System.Numerics.Vector2(360f, 200f));
            Host.RunFrame();
            Host.Input.Release();
            Host.RunFrame();
        }
        Assert.True(condition(), "the condition never held");
    }
}
