using System.Globalization;
using System.Numerics;
using Platform.NativeSdk;
using Proj_Pelloway;
using GameFramework.Tests.Support;
using Events = Proj_Pelloway.GlobalEventType;

namespace GameFramework.Tests.Play;

public sealed class LevelControlTests : PlayFixture
{
    /// <summary>
    /// Messages in the order sent, as the event name plus a space and the first argument, or the
    /// bare name when there is no argument.
    /// </summary>
    private readonly List<string> _messages = new();

    public LevelControlTests()
    {
        foreach (var name in new[] { Events.FirstAddScore, Events.ScoreChange, Events.LevelSuccess, Events.SetVIPStartByAD })
        {
            MsgDispatcher.AddEventListener(name, args => _messages.Add(name + (args is { Length: > 0 } ? " " + args[0] : "")));
        }
        Level.RandomLevelId(out _); // level 1 is scripted to fitment 1
        // The draw above sends messages of its own; clearing them lets tests count and index from
        // zero.
        _messages.Clear();
    }

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 2)]
    [InlineData(2, -1, 2)]
    [InlineData(2, 0, 3)]
    public void Stars_follow_the_three_thresholds(int threshold, int offset, int stars)
    {
        // Threshold -1 stands for no score at all. Otherwise the score is one of the three star
        // scores plus the offset, so offset -1 lands just below and 0 exactly on it: reaching a
        // threshold is enough for its star.
        var score = threshold < 0 ? 0 : Level.StarScores[threshold] + offset;
        if (score > 0)
        {
            Level.AddScore(score, Vector2.Zero);
        }
        Assert.Equal(stars, Level.UpdateStarLevel());
    }

    [Fact]
    public void The_first_score_is_announced_again_after_dropping_back_to_zero_and_the_score_never_goes_below_it()
    {
        Level.AddScore(30, new Vector2(5, 6));
        Level.AddScore(20, Vector2.Zero);
        // The score goes 30, 50, then 0 instead of -30, and the placed count falls from 2 to 1.
        // The next reduction takes the count to 0 with the score still 0, so adding 10 is a first
        // score again and is announced a second time.
        Level.ReduceScore(80);
        Assert.Equal((0, 1), (Level.LevelScore, Level.placedItemCount));
        Level.ReduceScore(20);
        Assert.Equal((0, 0), (Level.LevelScore, Level.placedItemCount));
        Level.AddScore(10, Vector2.Zero);

        Assert.Equal(2, _messages.Count(m => m == Events.FirstAddScore + " True"));
        Assert.Equal(Events.ScoreChange + " 30", _messages[1]);
        // An exact match on the bare name, so at least one score change was sent without an
        // amount.
        Assert.Contains(Events.ScoreChange, _messages);
    }

    [Fact]
    public void Placing_every_tray_piece_below_the_pass_score_passes_with_three_stars_and_the_level_advances_once()
    {
        using var log = new EngineLogRecorder();
        // AddScore also counts a placed piece, so after AllBlockCount calls the tray is used up
        // while the score is still short of the pass.
        for (var i = 0; i < Level.AllBlockCount; i++)
        {
            Level.AddScore(10, Vector2.Zero);
        }

        // The first check passes the level with three stars. The second check and the direct call
        // with one star must change nothing, or the saved level would go beyond 2 and the success
        // screen would open twice.
        Level.CheckFull();
        Level.CheckFull();
        Level.LevelSuccess(1);
        Host.RunFrames(30);

        Assert.Equal(1, log.Count("打开SuccessUI 星级3"));
        Assert.Equal(2, LevelData.CurrentLevel);
        Assert.Equal(1, _messages.Count(m => m == Events.LevelSuccess));
        Assert.False(Level.DisableOperateUI);
    }

    [Fact]
    public void Below_the_pass_score_with_pieces_left_nothing_happens()
    {
        Level.AddScore(Level.CurLevelConfig!.SuccessScore - 10, Vector2.Zero);
        Level.CheckFull();
        Assert.DoesNotContain(Events.LevelSuccess, _messages);
    }

    [Fact]
    public void The_debug_skip_passes_and_then_stores_the_given_level()
    {
        using var log = new EngineLogRecorder();
        // Passing alone would store level 2, so the given level has to be written after the pass
        // for 7 to remain.
        Level.GMSkipLevel("7");
        Host.RunFrames(30);
        Assert.Equal(7, LevelData.CurrentLevel);
        Assert.Equal(1, log.Count("打开SuccessUI"));
    }

    [Fact]
    public void A_zero_pass_score_counts_as_full_instead_of_dividing_by_zero()
    {
        Level.RandomLevelId(out _);
        Config.dicFitment[1].SuccessScore = 0;
        // The draw is repeated after the change so that the level is set up from the row with a
        // pass score of zero. Both percentages must then be 1, with no division by zero.
        Level.RandomLevelId(out _);
        Assert.Equal(1f, Level.GetPercentageScore());
        Assert.Equal(1f, Level.GetPercentageCanPassLevel());
    }

    [Fact]
    public void A_VIP_fitment_is_drawn_at_an_even_level_once_then_a_normal_one()
    {
        // A VIP fitment needs a video ready to play and an even level. The second draw at the same
        // level gives the scripted fitment 2, and the flag is sent both times, so listeners also
        // hear that the VIP offer ended.
        NativeSdkStandIn.SetAnswer("isVideoReadyStatic", "true");
        LevelData.GMSkipLevel(2);

        var first = Level.RandomLevelId(out var firstVip);
        var second = Level.RandomLevelId(out var secondVip);

        Assert.True(firstVip);
        Assert.Contains(first!, Config.VIPLevelList);
        Assert.True(first!.VIPGold > 0);
        Assert.False(secondVip);
        Assert.Equal(2, second!.id);
        Assert.Equal(["SetVIPStartByAD True", "SetVIPStartByAD False"], _messages.Where(m => m.StartsWith(Events.SetVIPStartByAD, StringComparison.Ordinal)));
    }

    [Fact]
    public void An_empty_VIP_list_falls_back_to_a_normal_draw_with_an_error()
    {
        NativeSdkStandIn.SetAnswer("isVideoReadyStatic", "true");
        LevelData.GMSkipLevel(2);
        Config.VIPLevelList.Clear();

        var chosen = Level.RandomLevelId(out var isVip);

        Assert.Equal((2, false), (chosen!.id, isVip));
        Assert.Equal(1, Log.Count("VIP关卡列表为空"));
    }

    [Fact]
    public void Easy_mode_never_repeats_the_previous_fitment_and_keeps_small_rewards_below_level_three()
    {
        // The saved level stays at 1 during the loop, so the limit of 150 gold applies to all
        // thirty draws. Comparing with the previous id also covers the first draw, as the
        // constructor left fitment 1 chosen.
        ProcessControl.I.procedureConfig = Config.dicChannelProcedure[2];
        var previous = Level.randomLevelId;
        for (var i = 0; i < 30; i++)
        {
            var chosen = Level.RandomLevelId(out _)!;
            Assert.NotEqual(previous, chosen.id);
            Assert.True(chosen.rewardGold < 150);
            previous = chosen.id;
        }
    }

    [Fact]
    public void Easy_mode_without_small_rewards_falls_back_to_the_other_fitments_with_an_error()
    {
        ProcessControl.I.procedureConfig = Config.dicChannelProcedure[2];
        // With 500 gold everywhere nothing is under the limit. The draw widens to the other
        // fitments but still leaves out the previous one, fitment 1.
        foreach (var row in Config.dicFitment.Values)
        {
            row.rewardGold = 500;
        }
        var chosen = Level.RandomLevelId(out _);
        Assert.NotEqual(1, chosen!.id);
        Assert.Equal(1, Log.Count("改用全部关卡"));
    }

    [Fact]
    public void A_level_without_a_script_draws_from_every_fitment()
    {
        LevelData.GMSkipLevel(40);
        // The ids are random, so only a low bound is checked: a hundred draws must give more than
        // five different fitments.
        var ids = Enumerable.Range(0, 100).Select(_ => Level.RandomLevelId(out bool _)!.id).ToHashSet();
        Assert.True(ids.Count > 5);
    }

    [Fact]
    public void Two_truck_colours_alternate_and_a_single_colour_stays_with_an_error()
    {
        // With two colours left and the current one excluded, each draw has a single choice and
        // the colours must alternate.
        Config.dicCarSkin.Remove(3);
        var colours = Enumerable.Range(0, 6).Select(_ =>
        {
            Level.RandomCarSkin();
            return Level.curCarSkin;
        }).ToList();
        Assert.All(colours.Zip(colours.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        // With one colour left there is nothing to change to. The colour stays CarRed and the draw
        // logs an error instead of searching on.
        Config.dicCarSkin.Remove(2);
        Level.RandomCarSkin();
        Level.RandomCarSkin();
        Assert.Equal("CarRed", Level.curCarSkin);
        Assert.Equal(1, Log.Count("没有可换的车辆颜色"));
    }

    /// <summary>
    /// Auto-place (FZ) is open at level 2, while DB and KR are still closed there and open at level
    /// 4. At level 1 all three are closed.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(4, true, true, true)]
    public void Props_unlock_from_their_levels_and_a_game_start_is_reported(int level, bool db, bool fz, bool kr)
    {
        LevelData.GMSkipLevel(level);

        Level.StartGame(Templates);

        var player = PlayerControl.I.GetPlayeeData();
        Assert.Equal((db, fz, kr), (player.IsUnlockDBItem, player.IsUnlockFZItem, player.IsUnlockKRItem));
        var (name, json) = Assert.Single(ReportManager.Instance.SentEvents, e => e.Name.StartsWith("game_", StringComparison.Ordinal));
        Assert.Equal("game_start", name);
        Assert.Contains("\"mode_level\":" + level + ",", json, StringComparison.Ordinal);
    }

    /// <summary>
    /// A duration of 0 selects the default for the strength, 20 for Low and 40 for Middle, while a
    /// given duration such as 15 is passed on unchanged. An expected value of -1 means that no
    /// native call may be made, as with the setting at 0.
    /// </summary>
    [Theory]
    [InlineData(1, ShakeType.Middle, 0, 40)]
    [InlineData(1, ShakeType.Low, 0, 20)]
    [InlineData(1, ShakeType.High, 15, 15)]
    [InlineData(0, ShakeType.Middle, 0, -1)]
    public void Vibration_follows_the_setting_and_the_strength(int setting, ShakeType type, int ms, long expected)
    {
        GlobalData.Vibration = setting;
        Level.ScreenShake(type, ms);
        Assert.Equal(expected < 0 ? [] : [expected.ToString(CultureInfo.InvariantCulture)], NativeSdkStandIn.CallsOf("vibrateStatic").Select(c => c.Args[0]));
    }
}
