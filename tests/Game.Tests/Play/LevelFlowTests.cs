using GameFramework.Tests.Start;
using Pelloway.Fitments;
using Platform.Files;
using Platform.Scene;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>The shipped game from its start component on its packaged bundles, played level to level.</summary>
public sealed class LevelFlowTests : ShippedGameFixture
{
    private void Start()
    {
        StartToCustomer();
        ChooseCustomer();
    }

    [Fact]
    public void Level_one_packed_with_pointer_drags_passes_and_level_two_drives_in_with_its_own_tray()
    {
        Start();
        var level = LevelControl.I;
        var first = level.CurLevelConfig!;
        var puzzle = FitmentPuzzles.Of(first, ItemTemplates.Load(), 0);
        var solution = PackSolver.Solve(FitmentPuzzles.Of(first, ItemTemplates.Load(), puzzle.TrayBlocks));
        Assert.Equal(PackOutcome.Solved, solution.Outcome);
        var packer = new ScriptedPacker(Host, GridEntity.Instance!, MoveControl.Instance!);

        Assert.All(solution.Placements, placement => Assert.True(packer.Place(placement), "a piece landed elsewhere than " + placement + ": " + packer.LastOutcome));

        WaitForCustomer();
        ChooseCustomer();
        Assert.Equal(2, level.levelDataManager!.CurrentLevel);
        Assert.Equal(1, Log.Count("game_complete level=1"));
        Assert.Equal(1, Log.Count("打开SuccessUI"));
        var tray = MoveControl.Instance!.items!.Children.Select(c => c.Owner.GetComponent<ItemEntity>()!.ItemID).Order();
        Assert.Equal(level.CurLevelConfig!.FitmentItems.Order(), tray);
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
        MsgDispatcher.AddEventListener(Proj_Pelloway.GlobalEventType.OnGameTouchEnd, _ => touches++);

        TapAwayUntil(() => SuccessUI.IsOpen);
        WaitForCustomer();
        Tap("btnChose");
        TapAwayUntil(() => move.isValid);

        Assert.Equal(0, touches);
    }

    /// <summary>Taps the open floor of the tray, frame after frame, until the condition holds.</summary>
    private void TapAwayUntil(Func<bool> condition)
    {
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
