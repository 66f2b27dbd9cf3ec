using Pelloway.Fitments;
using Proj_Pelloway;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>The shipped game from its start component on its packaged bundles, played level to level.</summary>
public sealed class LevelFlowTests : ShippedGameFixture
{
    [Fact]
    public void Level_one_packed_with_pointer_drags_passes_and_level_two_drives_in_with_its_own_tray()
    {
        Start();
        var level = Level;
        var first = level.CurLevelConfig!;

        PackWithPointer();
        Click(SuccessShown(), "btn_nextLevel");

        RunUntil(() => level.CurLevelConfig != first && !level.isLoading && MoveControl.Instance!.isValid);
        Assert.Equal(2, level.levelDataManager!.CurrentLevel);
        Assert.Equal(1, Log.Count("game_complete level=1"));
        Assert.Equal(1, Log.Count("打开SuccessUI"));
        var tray = MoveControl.Instance!.items!.Children.Select(c => c.Owner.GetComponent<ItemEntity>()!.ItemID).Order();
        Assert.Equal(level.CurLevelConfig!.FitmentItems.Order(), tray);
    }

    [Fact]
    public void Two_levels_packed_with_pointer_drags_each_pay_their_customers_gold_and_the_third_drives_in()
    {
        Start();
        for (var passed = 1; passed <= 2; passed++)
        {
            var gold = Gold;
            var customerGold = Level.CurLevelGold;
            Assert.Equal(1, Log.Count("game_start level=" + passed));

            PackWithPointer();
            Click(SuccessShown(), "btn_nextLevel");
            RunUntil(() => UI.GetUI<Proj_Pelloway.UI.MainMenu.SuccessUI>() is null && !UIControl.I.IsFlying);

            Assert.Equal(gold + customerGold, Gold);
            Assert.Equal(passed, Log.Count("SetHomeUI"));
            RunUntilLevelReady();
        }
        Assert.Equal(3, Level.CurrentLevel);
        Assert.Equal(1, Log.Count("game_start level=3"));
    }

    /// <summary>Packs the current level's tray into its hold as its solution says, with pointer drags.</summary>
    private void PackWithPointer()
    {
        var fitment = Level.CurLevelConfig!;
        var puzzle = FitmentPuzzles.Of(fitment, ItemTemplates.Load(), 0);
        var solution = PackSolver.Solve(FitmentPuzzles.Of(fitment, ItemTemplates.Load(), puzzle.TrayBlocks));
        Assert.Equal(PackOutcome.Solved, solution.Outcome);
        var packer = new ScriptedPacker(Host, GridEntity.Instance!, MoveControl.Instance!);
        Assert.All(solution.Placements, placement => Assert.True(packer.Place(placement), "a piece landed elsewhere than " + placement + ": " + packer.LastOutcome));
    }

    [Fact]
    public void Touches_during_the_drive_off_and_the_next_drive_in_do_nothing()
    {
        Start();
        var move = MoveControl.Instance!;
        Assert.False(global::Platform.Input.EngineInput.MultiTouchEnabled);
        LevelControl.I.LevelSuccess(3);
        Assert.False(move.isValid);
        var touches = 0;
        // A touch that ends once the next level stands ready is a touch of that level.
        MsgDispatcher.AddEventListener(Proj_Pelloway.GlobalEventType.OnGameTouchEnd, _ => touches += move.isValid ? 0 : 1);

        for (var frame = 0; frame < 240 && !move.isValid; frame++)
        {
            if (frame == 60)
            {
                Click(SuccessShown(), "btn_nextLevel");
            }
            Host.Input.Press(new System.Numerics.Vector2(360f, 200f));
            Host.RunFrame();
            Host.Input.Release();
            Host.RunFrame();
        }

        Assert.Equal(0, touches);
        RunUntil(() => move.isValid);
    }

}
