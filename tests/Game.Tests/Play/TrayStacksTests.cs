/*
 * Checks that the tray keeps one stack per model, whose last entry is the piece on show, while
 * pieces are lifted, returned or packed. The constructor loads a level under channel B and lets
 * its presentation play out before any test touches the tray. Tests then act through taps and
 * drags at the pieces' screen points, and compare the stacks with which scene objects are active.
 */
using System.Numerics;
using Platform.Scene;
using Proj_Pelloway;
using Proj_Pelloway.Item;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>Channel B's stacked tray in the "Main" scene: one slot a model, its top shown.</summary>
public sealed class TrayStacksTests : PlaySceneFixture
{
    public TrayStacksTests()
    {
        // Set before the level loads, so that loading and presentation both run under channel B.
        GameHelp.Type = GameHelp.AppChanneType.B;
        Level.LoadLevel(Templates);
        Host.World.Routines.Start(LevelStage.Present(Hold, Move));
        Host.RunFrames(70);
    }

    private List<ItemEntity> Shown => TrayPieces.Where(p => p.SceneObject.ActiveSelf).ToList();

    /// <summary>
    /// A stack of exactly two, lower copy first; throws when the level has none. Tests copy it, so
    /// they still hold both pieces once the stack changes.
    /// </summary>
    private List<ItemEntity> Pair => Move.ModelStacks.Values.First(s => s.Count == 2);

    [Fact]
    public void Only_the_top_of_each_stack_shows_and_the_shown_pieces_lie_side_by_side()
    {
        var fitment = Level.CurLevelConfig!;
        Assert.Equal(fitment.FitmentItems.Length, TrayPieces.Count);
        Assert.Equal(Move.ModelStacks.Count, Shown.Count);
        Assert.All(Move.ModelStacks.Values, stack => Assert.Contains(stack[^1], Shown));
        // Shown keeps the tray's order, so equality with the sorted offsets means they never
        // decrease along the tray.
        Assert.Equal(Shown.Select(p => p.OffsetX).OrderBy(x => x), Shown.Select(p => p.OffsetX));
    }

    [Fact]
    public void Lifting_a_stacked_piece_shows_the_next_copy_in_its_slot_turned_the_same_and_a_return_stacks_it_again()
    {
        var pair = Pair.ToList();
        var (top, next) = (pair[1], pair[0]);
        Tap(ScreenPointOf(top));
        Host.RunFrames(20);
        // Read while the piece still lies in its slot, for comparison with the copy that takes its
        // place.
        var slotX = top.Transform.LocalPosition.X;

        Drag(ScreenPointOf(top), new Vector2(0f, 60f));
        Assert.True(top.InGrid);
        Assert.True(next.SceneObject.ActiveSelf);
        Assert.Equal(top.RotCount, next.RotCount);
        Assert.Equal(slotX, next.Transform.LocalPosition.X, 3);
        Assert.Equal([next], Move.ModelStacks[top.ModelName]);

        Move.RemoveItemInGrid(Hold, top);
        Assert.Equal([next, top], Move.ModelStacks[top.ModelName]);
        Assert.True(top.SceneObject.ActiveSelf);
        Assert.False(next.SceneObject.ActiveSelf);
        Assert.Equal(Move.ModelStacks.Count, Shown.Count);
    }

    [Fact]
    public void A_stacked_piece_lifted_with_no_room_goes_back_on_top_of_its_stack()
    {
        var pair = Pair.ToList();
        var (top, next) = (pair[1], pair[0]);
        // A piece longer than one cell in X or Z cannot fit the 1 by 1 by 1 hold set next, so the
        // drag has to fail.
        Assert.True(top.GetSizeX() > 1 || top.GetSizeZ() > 1);
        Hold.SetGridSize(1, 1, 1);

        Drag(ScreenPointOf(top), new Vector2(0f, 60f));

        Assert.False(top.InGrid);
        Assert.Equal([next, top], Move.ModelStacks[top.ModelName]);
        Assert.True(top.SceneObject.ActiveSelf);
        Assert.False(next.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Packed_pieces_stack_their_boxes_in_one_slot_the_newest_on_top_and_the_next_copy_shows()
    {
        // One for each of the two packings below, which must leave none.
        ItemManager.Instance!.AddItemCount(MoveControl.PackItemId, 2);
        Move.templates = Templates;
        var pair = Pair.ToList();
        var (top, next) = (pair[1], pair[0]);

        PackByTap(top);
        Assert.False(MoveControl.UsingProp);
        Assert.False(SceneObject.IsAlive(top.SceneObject));
        Assert.True(next.SceneObject.ActiveSelf);
        var firstBox = Assert.Single(Move.ModelStacks[PackBox.ModelName]);
        Assert.True(firstBox.SceneObject.ActiveSelf);
        Assert.Equal(top.BlockCount, firstBox.PackBlockCount);

        // Skips the box and the uncovered copy, so the second box comes from a different model.
        PackByTap(Shown.First(p => p.ModelName != PackBox.ModelName && p.ModelName != next.ModelName));
        var boxes = Move.ModelStacks[PackBox.ModelName];
        Assert.Equal(2, boxes.Count);
        Assert.True(boxes[1].SceneObject.ActiveSelf);
        Assert.False(boxes[0].SceneObject.ActiveSelf);
        // The newer box sits one sibling index before the older: with the older at 5, the newer is
        // at 4.
        Assert.Equal(boxes[0].Transform.SiblingIndex, boxes[1].Transform.SiblingIndex + 1);
        Assert.Equal(0, ItemManager.Instance!.GetItemCount(MoveControl.PackItemId));
        // Empty stacks are left out, as a model whose pieces are all packed has nothing to show.
        Assert.Equal(Move.ModelStacks.Values.Count(s => s.Count > 0), Shown.Count);
    }

    /// <summary>
    /// Arms the pack prop anew for each piece, then runs enough frames for the box to replace it in
    /// the tray.
    /// </summary>
    private void PackByTap(ItemEntity piece)
    {
        Move.isDBItemState = true;
        Tap(ScreenPointOf(piece));
        Host.RunFrames(75);
    }
}
