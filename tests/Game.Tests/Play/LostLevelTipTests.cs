using Pelloway.Fitments;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.Item;
using Proj_Pelloway.UI.Guide;
using Proj_Pelloway.UI.MainMenu;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>
/// A level that can no longer pass says so: on the first level's old, exact layout (21 blocks for 22 cells, 20 to
/// pass) a drop that wastes two cells shows the tip and rings the restart button; a drop that wastes none does not.
/// </summary>
public sealed class LostLevelTipTests : ShippedGameFixture
{
    /// <summary>Two bars of three: the first across the floor's second row, the second beside it or lengthwise on top of it.</summary>
    private static readonly Placement s_firstBar = new(6, 0, new Block(0, 0, 1));
    private static readonly Placement s_barBeside = new(6, 0, new Block(0, 0, 0));
    private static readonly Placement s_barOnTop = new(6, 1, new Block(1, 1, 1));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drop_that_loses_the_level_shows_the_tip_and_rings_the_restart_button_and_a_good_one_does_not(bool losing)
    {
        PlayTheOldFirstLevel(s_firstBar, losing ? s_barOnTop : s_barBeside);

        Assert.Equal(losing, Main.LevelLost);
        Assert.Equal(losing ? 1 : 0, Log.Count(MainUI.LostLevelLine));
        Assert.Equal(losing, ForceGuideCtrl.I.Window is not null);
        if (losing)
        {
            var tip = ForceGuideCtrl.I.Window!.Get("texContent")!;
            Assert.True(tip.ActiveInHierarchy, "no tip over the guide's mask");
            Assert.Equal(GameFrameEntry.GetModule<LangModule>().Get(MainUI.LostLevelTipKey), tip.GetComponent<UiText>()!.Text);
            Assert.True(Shown("btn_ReStartLevel"), "the first level's guide still hides the restart button");
        }
    }

    [Fact]
    public void The_hand_puts_the_tip_away_and_a_storage_up_bought_then_makes_the_level_passable_again()
    {
        PlayTheOldFirstLevel(s_firstBar, s_barOnTop);
        PlayerControl.I.GetPlayeeData().IsUnlockKRItem = true;
        ItemManager.Instance!.AddItemCount(MoveControl.StorageUpItemId, (int)-ItemManager.Instance.GetItemCount(MoveControl.StorageUpItemId));
        ItemManager.Instance.AddGoldCount(1000);
        Main.RefreshItemState();

        TapGuideHand();
        Assert.Null(ForceGuideCtrl.I.Window);
        Assert.True(Main.LevelLost);
        Tap("btnKRBuyGold");
        Host.RunFrames(3);

        Assert.Equal(1, ItemManager.Instance.GetItemCount(MoveControl.StorageUpItemId));
        Assert.False(Main.LevelLost);
        Assert.Equal(1, Log.Count(MainUI.LostLevelLine));
    }

    /// <summary>Starts the first level on its old layout and drops the pieces by pointer as the placements say.</summary>
    private void PlayTheOldFirstLevel(params Placement[] drops)
    {
        StartToCustomer();
        var fitment = Level.CurLevelConfig!;
        (fitment.Width, fitment.Length, fitment.Height, fitment.InCarItemC) = (3, 4, 2, ["2|0|0|0|3"]);
        (fitment.FitmentItems, fitment.star1_score, fitment.star2_score, fitment.SuccessScore) = ([6, 5, 9, 4, 3, 3, 6], 100, 160, 200);
        Level.RandomLevelId(out _);
        ChooseCustomer();
        var packer = new ScriptedPacker(Host, GridEntity.Instance!, MoveControl.Instance!);
        foreach (var drop in drops)
        {
            Assert.True(packer.Place(drop), packer.LastOutcome);
            // The score bar fills, then the pass is looked at.
            Host.RunFrames(60);
        }
    }
}
