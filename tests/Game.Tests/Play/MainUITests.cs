/*
 * Plays the shipped game through its main screen and checks what the screen shows as the customer,
 * the level, the score and the hand guide change. The tests usually reach a customer with
 * StartToCustomer or a chosen level with StartLevel, then tap buttons or send the game's own
 * messages, and run frames until the screen has settled. Labels and buttons are found by their
 * child names, so renaming a node in the screen breaks these tests. The tests of the tray labels
 * switch the game to channel B before they start the level.
 */
using System.Numerics;
using Platform.NativeSdk;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;
using Xunit;
using Guide = Proj_Pelloway.UI.MainMenu.MainUI.GuideType;

namespace GameFramework.Tests.Play;

/// <summary>The in-level screen over the shipped game: the customer choice, the level's HUD, the hand guide, the tray labels.</summary>
public sealed class MainUITests : ShippedGameFixture
{
    private static string Text(string child) => Child(child).GetComponent<UiText>()!.Text;

    private static string LevelTitle(int level) => string.Format(GameFrameEntry.GetModule<LangModule>().Get(MainUI.LevelTitleKey), level);

    private void StartLevel(int level) => StartLevel(() => level);

    /// <summary>The level number is read once the game's tables are in.</summary>
    private void StartLevel(Func<int> level)
    {
        // The order matters: the level data is there only once the game has reached the customer,
        // and the skip must come before the choice, which starts the level.
        StartToCustomer();
        Level.levelDataManager!.GMSkipLevel(level());
        ChooseCustomer();
    }

    [Fact]
    public void A_customer_walks_in_and_its_start_button_loads_the_level_under_its_title()
    {
        var main = StartToCustomer();

        Assert.Equal(LevelTitle(1), Text("LV_Text"));
        Assert.Equal(MainUI.NpcArrivePos.X, main.CurrentNpc!.Transform.LocalPosition.X, 3);
        Assert.True(Shown("imgInfoBg") && Shown("btnChanage"));
        Assert.Contains("showBannerStatic", SdkMethods());
        Assert.Equal(Level.CurLevelItemCount.ToString(), Text("textItemCount"));
        Assert.Equal(Level.CurLevelGold.ToString(), Text("textGoldCount"));
        // Kept from before the choice, to prove that the level started is the one the customer
        // offered and not a new draw.
        var fitment = Level.CurLevelConfig;
        ChooseCustomer();

        Assert.Same(fitment, Level.CurLevelConfig);
        Assert.Equal(LevelTitle(1), Text("LV_Text"));
        Assert.False(Shown("btnChose") || Shown("imgNpc") || Shown("imgInfoBg"));
        Assert.True(Shown("Score_Slider") && Shown("ItemObj"));
        // The comma after the 1 keeps a level such as 10 from matching the start record.
        var order = LogOrder("选定顾客，开始第1关", "key[<b>game_start</b>]--JsonProperties[{\"mode_level\":1,", "生成物品模型");
        // Looked at before the order, because a missing line can hide in it: -1, 30, 41 is sorted
        // and would pass the next check.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
    }

    [Fact]
    public void The_next_customer_comes_under_the_title_of_the_level_it_starts()
    {
        Start();
        Level.LevelSuccess(3);
        Click(SuccessShown(), "btn_nextLevel");
        // Waits for the success screen to close and for the flying rewards to land before the next
        // customer is awaited.
        RunUntil(() => Screens.GetUI<SuccessUI>() is null && !UIControl.I.IsFlying);
        WaitForCustomer();

        Assert.Equal(LevelTitle(2), Text("LV_Text"));
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    [InlineData(3, true, false)]
    public void The_next_buttons_follow_the_stars(int stars, bool next, bool nextByAdvert)
    {
        NativeSdkStandIn.SetAnswer("isVideoReadyStatic", "true");
        StartLevel(3);

        // With no star wanted, one point makes a score that earns nothing; otherwise the score is
        // exactly the star's limit, so 3 stars use index 2. Reaching the limit must be enough.
        Level.AddScore(stars == 0 ? 1 : Level.StarScores[stars - 1], Vector2.Zero);

        Assert.Equal(stars, Level.curStarLevel);
        Assert.Equal(next, Shown("btn_NextLevel"));
        Assert.Equal(nextByAdvert, Shown("btn_NextLevelByAD"));
        Assert.True(Shown("btn_ReStartLevel"));
    }

    [Fact]
    public void The_fourth_change_also_offers_the_advert_change_and_a_tap_while_one_walks_in_is_ignored()
    {
        NativeSdkStandIn.SetAnswer("isVideoReadyStatic", "true");
        var main = StartToCustomer();

        Tap("btnChanage");
        // The second tap comes while the new customer is still walking in and must not count.
        Tap("btnChanage");
        Assert.Equal(1, main.ChangeCount);
        for (var change = 2; change <= 4; change++)
        {
            WaitForCustomer();
            // Looked at before changes 2, 3 and 4, so the advert offer is known to be absent up to
            // the fourth change and present after it.
            Assert.False(Child("imgChangeAD").ActiveSelf);
            Tap("btnChanage");
        }
        WaitForCustomer();

        Assert.Equal(4, main.ChangeCount);
        Assert.True(Child("imgChangeAD").ActiveSelf);
        // Ordinary and VIP figures are counted together, since a change between the two kinds must
        // also hide the one that leaves.
        Assert.Single(Level.NPCPrefabs.Values.Concat(Level.VIPNPCPrefabs.Values), figure => figure.ActiveSelf);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    public void The_star_reward_is_offered_only_from_its_level(int fromRewardLevel, int offers)
    {
        // Passed as a function because the reward level comes from the settings table, which is
        // read only after the game has started. The two cases stand one level below the limit and
        // right on it.
        StartLevel(() => ConfigMgr.Instance.settingConfig.StarLevelRewardLevel + fromRewardLevel);

        Level.AddScore(Level.StarScores[0], Vector2.Zero);
        Host.RunFrames(45);

        Assert.Equal(offers == 1, Screens.GetUI<RewardUI>() is { } reward && reward.GetArg<int>() == 1);
        Assert.Equal(MainUI.StarState(1), Child("FillArea").GetComponent<StateComponent>()!.GetState());
    }

    /// <summary>With no fitment to draw, the customer who walks in offers no level: no start button, and the log says why.</summary>
    [Fact]
    public void With_no_fitment_the_customer_offers_no_level_to_start()
    {
        StartToCustomer();
        // Both sources are emptied, so neither an ordinary nor a VIP customer can bring a layout.
        ConfigMgr.Instance.dicFitment.Clear();
        ConfigMgr.Instance.VIPLevelList.Clear();

        Tap("btnChanage");
        RunUntil(() => Main is { NpcReady: true });

        Assert.False(Shown("btnChose"));
        Assert.True(Shown("btnChanage"));
        Assert.Equal(1, Log.Count("没有可玩的关卡布局（FitmentConfig中没有可用的行），顾客不提供关卡", global::Platform.Logging.LogSeverity.Error));
    }

    [Fact]
    public void With_one_customer_figure_and_no_VIP_figure_a_change_keeps_the_one_on_show()
    {
        NativeSdkStandIn.SetAnswer("isVideoReadyStatic", "true");
        var main = StartToCustomer();
        Level.levelDataManager!.GMSkipLevel(2);
        var shown = main.CurrentNpc!;
        // ToList copies the ids first; removing from the dictionary while the query still walks it
        // would not be sound.
        foreach (var id in Level.NPCPrefabs.Where(p => p.Value != shown).Select(p => p.Key).ToList())
        {
            Level.NPCPrefabs.Remove(id);
        }
        Level.VIPNPCPrefabs.Clear();

        Tap("btnChanage");
        WaitForCustomer();
        // A second way to ask for a change. Together with the button it makes the two log lines
        // counted below, and the same customer must stay through both.
        MsgDispatcher.SendMessage(Proj_Pelloway.GlobalEventType.SetHomeUI, true);
        WaitForCustomer();

        Assert.Same(shown, main.CurrentNpc);
        Assert.Equal(2, Log.Count("没有可换的顾客"));
        ChooseCustomer();
    }

    [Theory]
    [InlineData(Guide.ClickGuide)]
    [InlineData(Guide.SliderGuide)]
    public void The_drag_down_hint_interrupts_the_hand_guide_and_a_piece_taken_out_resumes_the_step(Guide step)
    {
        StartLevel(1);
        Host.RunFrames(40);
        Assert.Equal(Guide.DragUpGuide, Main.CurrentGuide);
        MsgDispatcher.SendMessage(Proj_Pelloway.GlobalEventType.OnDragItemInGrid);
        // A drag into the hold moves the guide from the drag hint to the tap hint, and a tap on
        // the piece moves it on to the slider. The test stops at the step it wants interrupted.
        if (step == Guide.SliderGuide)
        {
            MsgDispatcher.SendMessage(Proj_Pelloway.GlobalEventType.OnClickItemEntity);
        }
        Assert.Equal(step, Main.CurrentGuide);

        MsgDispatcher.SendMessage(Proj_Pelloway.GlobalEventType.ShowDragDownGuide);
        Host.RunFrames(70);
        Assert.Equal((Guide.DragDownGuide, step), (Main.CurrentGuide, Main.SavedGuide));
        Assert.True(PlayerControl.I.GetPlayeeData().showDragDownGuide);
        // The score change stands for the piece taken out. It ends the hint, and the guide must
        // return to the saved step, not to its beginning.
        MsgDispatcher.SendMessage(Proj_Pelloway.GlobalEventType.ScoreChange);
        Host.RunFrame();

        Assert.Equal(step, Main.CurrentGuide);
        Assert.True(Shown("guide"));
    }

    [Fact]
    public void After_a_restart_the_tap_hint_follows_its_piece_with_one_handle()
    {
        StartLevel(1);
        ReachTapHint();
        MsgDispatcher.SendMessage(Proj_Pelloway.GlobalEventType.FirstAddScore, true);
        Tap("btn_ReStartLevel");
        RunUntil(() => MoveControl.Instance is { isValid: true } && !Level.isLoading);

        ReachTapHint();

        // Counts the follow handles of this guide; one left over from before the restart would
        // make two. The method is matched by its name as text, so renaming it has to be repeated
        // here.
        Assert.Equal(1, UpdateManager.Instance.HandleList.Count(h => h.Target == Main.Guide && h.Method.Name == "FollowClickGuide"));
    }

    /// <summary>
    /// Lets the level settle, then sends a drag into the hold and the end of the touch, after which
    /// the tap hint is up. It is used before and after the restart.
    /// </summary>
    private void ReachTapHint()
    {
        Host.RunFrames(40);
        MsgDispatcher.SendMessage(Proj_Pelloway.GlobalEventType.OnDragItemInGrid);
        MsgDispatcher.SendMessage(Proj_Pelloway.GlobalEventType.OnGameTouchEnd);
        Host.RunFrames(2);
    }

    [Fact]
    public void In_channel_B_each_stack_has_a_label_at_the_height_of_the_view_and_a_stack_all_in_the_hold_has_none()
    {
        GameHelp.Type = GameHelp.AppChanneType.B;
        StartLevel(1);
        Host.RunFrames(40);
        var move = MoveControl.Instance!;
        // Picks a stack of more than one piece, so that the number on the label means something,
        // and demands exactly one label for it.
        var label = Assert.Single(Main.NumItems, l => l.item?.ModelName == move.ModelStacks.First(s => s.Value.Count > 1).Key);
        var stack = move.ModelStacks[label.item!.ModelName];

        Assert.Equal(move.ModelStacks.Count(s => s.Value.Count > 0), Main.NumItems.Count);
        Assert.Equal("×" + stack.Count, label.sceneObject!.Transform.Find("NumText")!.Owner.GetComponent<UiText>()!.Text);
        // The label moves up as the view widens, so that it keeps its place over the tray; Refresh
        // must set the height at once.
        foreach (var (fieldOfView, height) in new[] { (55f, -495f), (60f, -445f), (70f, -340f) })
        {
            move.main_camera!.FieldOfView = fieldOfView;
            label.Refresh();
            Assert.Equal(height, label.rectNode!.AnchoredPosition.Y);
        }
        // The view was left at 70, where the label stands at -340. With UsedKR set, 40 refreshes
        // over as many frames must leave it at that height.
        move.UsedKR = true;
        for (var frame = 0; frame < 40; frame++)
        {
            label.Refresh();
            Host.RunFrame();
        }
        Assert.Equal(-340f, label.rectNode!.AnchoredPosition.Y, 1);

        stack.ForEach(piece => piece.InGrid = true);
        label.Refresh();
        Assert.False(label.sceneObject.ActiveSelf);
    }

    [Fact]
    public void After_a_restart_in_channel_B_each_stack_has_one_label_again_refreshed_by_one_handle()
    {
        GameHelp.Type = GameHelp.AppChanneType.B;
        StartLevel(1);
        Host.RunFrames(40);
        MsgDispatcher.SendMessage(Proj_Pelloway.GlobalEventType.FirstAddScore, true);

        Tap("btn_ReStartLevel");
        RunUntil(() => MoveControl.Instance is { isValid: true } && !Level.isLoading);
        Host.RunFrames(40);

        // One label for each stack that still has pieces: labels kept from before the restart
        // would make the number too high.
        Assert.Equal(MoveControl.Instance!.ModelStacks.Count(s => s.Value.Count > 0), Main.NumItems.Count);
        // The list may not hold labels whose objects went with the earlier level.
        Assert.All(Main.NumItems, label => Assert.True(global::Platform.Scene.SceneObject.IsAlive(label.sceneObject)));
        Assert.Equal(1, UpdateManager.Instance.HandleList.Count(h => h.Target == Main.Labels));
    }

    [Fact]
    public void A_tip_arriving_while_one_shows_is_dropped_and_the_next_shows_once_the_first_has_faded()
    {
        StartToCustomer();

        Main.ShowTip("first");
        Main.ShowTip("second");
        Assert.Equal("first", Text("TipText"));
        RunUntil(() => !Shown("Tip"));
        Main.ShowTip("third");

        Assert.True(Shown("Tip"));
        Assert.Equal("third", Text("TipText"));
    }

    [Fact]
    public void The_star_marks_stand_in_order_along_the_bar_the_last_at_its_end_and_a_score_rises_as_its_gain()
    {
        StartLevel(3);
        var width = Child("Score_Slider").GetComponent<UiRect>()!.Size.X;
        var marks = new[] { "startLevel1", "startLevel2", "startLevel3" }.Select(m => Child(m).GetComponent<UiRect>()!.AnchoredPosition.X).ToArray();

        Assert.Equal(marks.Order(), marks);
        Assert.True(marks[0] > 0f);
        // The last mark belongs at the bar's right end, so its X must equal the bar's width to one
        // decimal.
        Assert.Equal(width, marks[2], 1);

        Level.AddScore(7, new Vector2(200f, 600f));
        Assert.True(Shown("ScoreChange_Text"));
        Assert.Equal("+7", Text("ScoreChange_Text"));
        RunUntil(() => !Shown("ScoreChange_Text"));
    }

    [Fact]
    public void A_packed_box_gets_one_label_a_level()
    {
        GameHelp.Type = GameHelp.AppChanneType.B;
        StartLevel(3);
        var move = MoveControl.Instance!;
        move.PackItem(move.items!.Children[0].Owner.GetComponent<ItemEntity>()!);
        // The box is made over several frames, so the test waits until its stack has a piece.
        RunUntil(() => move.ModelStacks.TryGetValue(PackBox.ModelName, out var boxes) && boxes.Count > 0);
        // Sends the pack message once more by hand; a second one for the same box must not add a
        // second label.
        MsgDispatcher.SendMessage(Proj_Pelloway.GlobalEventType.UpdatePackItem);

        Assert.Single(Main.NumItems, l => l.item?.ModelName == PackBox.ModelName);
    }
}
