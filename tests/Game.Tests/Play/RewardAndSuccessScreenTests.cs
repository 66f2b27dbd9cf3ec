using System.Numerics;
using Platform.NativeSdk;
using Platform.Scene;
using Platform.UI;
using ItemModule;
using Proj_Pelloway;
using Proj_Pelloway.Item;
using Proj_Pelloway.UI.MainMenu;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>The star reward and the level result over the shipped game: what they pay, and where they lead.</summary>
public sealed class RewardAndSuccessScreenTests : ShippedGameFixture
{
    private const string Interstitial = "调用安卓showInterstitialResult:: ";

    public static TheoryData<int, int, int> Results => new()
    {
        { 80, 250, 200 },
        { 0, 250, 0 },
        { 80, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void The_result_pays_the_customers_gold_scaled_by_the_score_once_and_sends_the_player_to_the_next_customer(int score, int customerGold, int paid)
    {
        Start();
        SetCustomer(customerGold);
        if (score > 0)
        {
            Level.AddScore(score, Vector2.Zero);
            Host.RunFrames(45); // the score bar's fill
        }
        var before = Gold;
        Level.LevelSuccess(Level.UpdateStarLevel());
        var success = SuccessShown();
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), success.Get<UiText>("textGold")!.Text);
        Assert.Equal(score + "%", success.Get<UiText>("textRate")!.Text);

        Click(success, "btn_nextLevel");
        Click(success, "btn_nextLevel");
        Assert.Equal(paid == 0, Screens.GetUI<SuccessUI>() is null);
        RunUntil(() => Screens.GetUI<SuccessUI>() is null && !UIControl.I.IsFlying);

        Assert.Equal(before + paid, Gold);
        Assert.Equal(1, Log.Count("SetHomeUI"));
        WaitForCustomer();
        Assert.Equal(2, Level.CurrentLevel);
        Assert.Equal(0, Level.LevelScore);
    }

    [Fact]
    public void The_rating_prompt_is_asked_once_over_three_passed_levels()
    {
        NativeSdkStandIn.SetAnswer("getNetworkingStateStatic", "1");
        Start();
        ConfigMgr.Instance.settingConfig.EvalateLevel = 1;
        for (var passed = 1; passed <= 3; passed++)
        {
            Level.LevelSuccess(3);
            Click(SuccessShown(), "btn_nextLevel");
            RunUntil(() => Screens.GetUI<SuccessUI>() is null && !UIControl.I.IsFlying);
            WaitForCustomer();
            // The dialog stands over the game until the player answers it; "later" closes it.
            Assert.Equal(passed == 1, EvaluateUI.Current?.Root?.ActiveSelf == true);
            EvaluateUI.Current?.Outlet("NewBtnNext")?.GetComponent<UiButton>()?.Click();
            ChooseCustomer();
            // Levels 2 to 4 each unlock a prop, whose guide waits for a tap on its hand.
            TapGuideHand();
            Assert.Single(NativeSdkStandIn.CallsOf("onEvent"), c => c.Args is ["xingpinjia", "open1"]);
        }
        Assert.True(Level.IsEvaluate);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gold_still_flying_when_the_app_quits_is_granted_in_full_and_never_twice(bool starReward)
    {
        Start();
        SetCustomer(250);
        Level.AddScore(100, Vector2.Zero);
        var before = Gold;
        var paid = starReward ? ClaimStarReward() : PassAndTakeTheResult();
        Host.RunFrames(20);
        Assert.True(UIControl.I.IsFlying);

        World.Current.BroadcastQuit();
        Assert.Equal(before + paid, Gold);
        Assert.Equal(before + paid, SavedGold());
        RunUntil(() => !UIControl.I.IsFlying);

        Assert.Equal(before + paid, Gold);
    }

    [Fact]
    public void The_gold_of_a_passed_level_is_on_disk_with_its_result_so_a_kill_after_it_loses_none()
    {
        Start();
        var before = Gold;
        var reward = ClaimStarReward();
        RunUntil(() => Screens.GetUI<RewardUI>() is null && !UIControl.I.IsFlying);
        ItemManager.Instance!.AddGoldCount(7); // gold earned by any other way in the level

        Level.LevelSuccess(3);
        Host.RunFrame();

        // A kill now saves nothing more: what is on disk is all the next start reads.
        Assert.Equal(before + reward + 7, SavedGold());
        Assert.Equal(2, LevelDataOnDisk());
    }

    public static TheoryData<bool, int, bool> Claims => new()
    {
        { false, 1, true },
        { true, RewardUI.VideoMultiple, false },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_pays_the_star_reward_and_may_show_an_interstitial_but_the_video_claim_pays_three_times_without(bool byVideo, int times, bool interstitial)
    {
        WatchVideos(watched: true);
        Start();
        Level.levelDataManager!.GMSkipLevel(ConfigMgr.Instance.settingConfig.InsertStartLevel + 1);
        var before = Gold;
        Screens.Show<RewardUI>(2);
        var reward = Shown<RewardUI>();
        Assert.Equal(Level.CurLevelConfig!.level2_reward, reward.Reward);
        Assert.Contains(reward.Reward.ToString(System.Globalization.CultureInfo.InvariantCulture), reward.Get<UiText>("ClaimText")!.Text);
        Host.RunFrames(3);

        Click(reward, byVideo ? "ClaimADBtn" : "ClaimBtn");
        RunUntilReal(() => Screens.GetUI<RewardUI>() is null);

        Assert.Equal(before + times * reward.Reward, Gold);
        Assert.True(Level.ClaimLevelReward2);
        Assert.False(Level.ClaimLevelReward1);
        Assert.Equal(interstitial, Log.Count(Interstitial) > 0);
        Assert.Equal(interstitial, Screens.GetUI<TransitionUI>() is not null);
    }

    [Fact]
    public void An_unwatched_video_lifts_the_mask_and_leaves_the_reward_to_claim()
    {
        WatchVideos(watched: false);
        Start();
        var before = Gold;
        Screens.Show<RewardUI>(1);
        var reward = Shown<RewardUI>();
        Host.RunFrames(3);

        Click(reward, "ClaimADBtn");
        RunUntilReal(() => Log.Count("Ads:解析视频回调") > 0);
        Host.RunFrame();

        Assert.False(reward.Get("Mask")!.ActiveSelf);
        Assert.Same(reward, Screens.GetUI<RewardUI>());
        Assert.Equal(before, Gold);
        Assert.False(Level.ClaimLevelReward1);
    }

    [Fact]
    public void A_level_passed_under_an_open_star_reward_shows_its_result_only_once_the_reward_is_claimed_through_the_play_lock()
    {
        Start();
        Screens.Show<RewardUI>(1);
        var reward = Shown<RewardUI>();
        Level.LevelSuccess(2);
        Host.RunFrames(90);
        Assert.Null(Screens.GetUI<SuccessUI>());
        Assert.True(Level.DisableOperateUI);

        Tap(reward, "ClaimBtn");
        RunUntil(() => Screens.GetUI<RewardUI>() is null);

        SuccessShown();
        Assert.Null(Screens.GetUI<RewardUI>());
    }

    /// <summary>Frames until the condition holds, paced in real time too: a video waits a little real time before it shows.</summary>
    private void RunUntilReal(Func<bool> condition) => RunUntil(() =>
    {
        Thread.Sleep(5);
        return condition();
    });

    /// <summary>Claims the first star's reward with its plain button; gives its gold, which then flies.</summary>
    private long ClaimStarReward()
    {
        Screens.Show<RewardUI>(1);
        var reward = Shown<RewardUI>();
        Host.RunFrames(3);
        Click(reward, "ClaimBtn");
        return reward.Reward;
    }

    /// <summary>Passes the level and takes the result's gold with the next button; gives that gold, which then flies.</summary>
    private long PassAndTakeTheResult()
    {
        Level.LevelSuccess(3);
        Click(SuccessShown(), "btn_nextLevel");
        return 250;
    }

    /// <summary>The gold in the saved file, as a start after a kill would read it.</summary>
    private static long SavedGold()
    {
        Assert.True(Json.Instance.TryToObject<ItemManagerData>(ItemManager.Instance!.ReadLocalData(), out var data, out _));
        return data.itemUserDatas.FirstOrDefault(r => r.itemId == ItemManager.GoldId)?.itemCount ?? 0;
    }

    private static int LevelDataOnDisk()
    {
        Assert.True(Json.Instance.TryToObject<LevelData>(Level.levelDataManager!.ReadLocalData(), out var data, out _));
        return data.CurrentLevel;
    }

    /// <summary>The stand-in's videos are watched to the end, or closed early, and answer at once.</summary>
    private static void WatchVideos(bool watched) =>
        NativeSdkStandIn.Settings = new NativeSdkSettings { VideoResult = watched ? "0" : "1", VideoDelaySeconds = 0d };
}
