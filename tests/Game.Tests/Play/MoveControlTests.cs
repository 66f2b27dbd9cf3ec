/*
 * Plays a level's tray and hold through simulated pointer input and checks how pieces are picked,
 * turned, scrolled, lifted, dropped and handled by props. A test takes a piece's screen point,
 * feeds a gesture through Drag, Tap or Host.Input, lets frames run and then reads the state of
 * Move, Hold and Level from the fixture. Direct input calls are followed by a frame so that the
 * game handles them before anything is asserted. Gestures that keep the pointer down let a test
 * look at a lifted piece before its drop.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Proj_Pelloway;
using Proj_Pelloway.Item;
using Xunit;
using Events = Proj_Pelloway.GlobalEventType;

namespace GameFramework.Tests.Play;

public sealed class MoveControlTests : PlaySceneFixture
{
    /// <summary>
    /// Texts of the tips shown during one test, in order; comparing the whole list also proves that
    /// no other tip came up.
    /// </summary>
    private readonly List<string> _tips = new();

    public MoveControlTests() =>
        MsgDispatcher.AddEventListener(Events.ShowTip, args => _tips.Add((string)args![0]!));

    [Fact]
    public void The_level_starts_with_its_tray_laid_out_and_its_fixed_piece_placed()
    {
        Assert.Equal(Level.CurLevelConfig!.FitmentItems.Length, TrayPieces.Count);
        // The first piece defines the tray's left end. The tray scrolls between MinX and 0, so a
        // negative MinX means there is something to scroll to.
        Assert.Equal(0f, TrayPieces[0].OffsetX);
        Assert.True(Move.MinX < 0f);
        // Models come after the piece took the tray's layer: they must draw with it (and its outline) on the tray's camera.
        Assert.All(TrayPieces, p => Assert.Equal(SceneLayers.IndexOf("Scenes11"), p.Center!.Owner.Layer));
        var fixedPiece = Assert.Single(Hold.placedItems.Values);
        Assert.True(fixedPiece.SceneObject.ActiveSelf, "fixed pieces show once the truck stands");
        Assert.Equal(0f, Hold.CarNode!.LocalPosition.Z, 3);
    }

    [Fact]
    public void In_every_turn_the_first_piece_at_rest_and_the_last_scrolled_to_the_end_show_whole_on_screen()
    {
        var (first, last) = (TrayPieces[0], TrayPieces[^1]);
        // Four quarter turns bring each piece through every orientation, so each width it can have
        // is checked at both ends of the tray.
        for (var turn = 0; turn < 4; turn++)
        {
            first.RotateListAgain(false);
            last.RotateListAgain(false);
            // Laid out again after the turns and before MinX is read, since a turned piece can
            // take another width.
            Move.SetItemsPos(false);
            Move.items!.LocalPosition = MoveControl.TrayRestPosition;
            AssertShownWhole(first);
            Move.items.LocalPosition = MoveControl.TrayRestPosition with { X = Move.MinX };
            AssertShownWhole(last);
        }
    }

    /// <summary>
    /// Compares the screen X of each block's centre with the window's width. The collider named
    /// deformer is left out because it does not stand for a single block, and the non-empty check
    /// keeps the loop from passing without looking at anything.
    /// </summary>
    private void AssertShownWhole(ItemEntity piece)
    {
        var blocks = piece.SceneObject.GetComponentsInChildren<BoxCollider>().Where(b => b.SceneObject.Name != "deformer").ToList();
        Assert.NotEmpty(blocks);
        foreach (var block in blocks)
        {
            var x = Hold.Main!.WorldToScreenPoint(block.Bounds.Center).X;
            Assert.InRange(x, 0f, Host.ScreenWidth);
        }
    }

    [Fact]
    public void The_fixed_piece_cannot_be_picked_and_its_blocks_leave_the_capacity()
    {
        var row = Level.CurLevelConfig!;
        var fixedPiece = Hold.placedItems.Values.Single();
        // A 3 by 4 by 2 hold with a fixed piece of 3 blocks, for example, has a capacity of 24 - 3
        // = 21.
        Assert.Equal(row.Width * row.Length * row.Height - fixedPiece.BlockCount, Level.CarCapacityBlockCount);

        Host.Input.Press(ScreenPointOf(fixedPiece));
        Host.RunFrame();
        Assert.Null(Move.target_ItemEntity);
        Host.Input.Release();
        Host.RunFrame();
    }

    [Fact]
    public void Sixty_pixels_up_lifts_a_tray_piece_to_the_first_free_column_and_the_drop_scores_it()
    {
        var piece = TrayPieces[0];
        // Asked while the piece is still in the tray, so the expected column does not depend on
        // the lift being tested.
        var column = Hold.GetAutoEnterPanelPoint(piece);

        // The pointer stays down, so the piece is seen in the grid while still held; the score is
        // checked only after the release.
        Drag(ScreenPointOf(piece), new Vector2(0f, 60f), release: false);
        Assert.True(piece.InGrid);
        Assert.Equal(column, (piece.InGridPos.x, piece.InGridPos.z));
        Assert.Same(piece, Move.target_ItemEntity);

        Host.Input.Release();
        Host.RunFrame();
        Assert.Null(Move.target_ItemEntity);
        Assert.True(Level.LevelScore > 0);
        Assert.DoesNotContain(piece, TrayPieces);
    }

    [Fact]
    public void A_sideways_move_of_120_pixels_scrolls_the_tray_and_lifts_nothing()
    {
        var piece = TrayPieces[1];
        var trayX = Move.items!.LocalPosition.X;

        Drag(ScreenPointOf(piece), new Vector2(-120f, 0f));

        Assert.False(piece.InGrid);
        Assert.True(Move.items.LocalPosition.X < trayX, "the tray moved left with the finger");
        // The scroll has to stop at the tray's ends however far the finger goes.
        Assert.InRange(Move.items.LocalPosition.X, Move.MinX, 0f);
    }

    [Fact]
    public void Pulling_a_placed_piece_past_the_open_end_returns_it_to_the_tray()
    {
        var piece = TrayPieces[0];
        Drag(ScreenPointOf(piece), new Vector2(0f, 60f));
        Assert.True(piece.InGrid);
        Host.RunFrames(25); // the score pause

        Drag(ScreenPointOf(piece), new Vector2(0f, -300f), steps: 12, release: false);
        Assert.False(piece.InGrid);
        Assert.Contains(piece, TrayPieces);
        // The control lets go of the piece while the pointer is still down, so the later release
        // has nothing to drop and the score is back at 0.
        Assert.Null(Move.target_ItemEntity);
        Host.Input.Release();
        Host.RunFrame();
        Assert.Equal(0, Level.LevelScore);
    }

    [Fact]
    public void A_tap_turns_a_tray_piece_and_its_end_is_not_swallowed_by_the_tap_lock()
    {
        // Unequal sides make this a piece whose turn changes its footprint.
        var piece = TrayPieces.First(p => p.GetSizeX() != p.GetSizeZ());
        var turns = piece.RotCount;
        var ends = 0;
        MsgDispatcher.AddEventListener(Events.OnGameTouchEnd, _ => ends++);

        Tap(ScreenPointOf(piece));

        // Turns are counted modulo 4, so a piece at 3 goes back to 0.
        Assert.Equal((turns + 1) % 4, piece.RotCount);
        Assert.Equal(1, ends);
        Assert.Null(Move.target_ItemEntity);
        // The lock is still on right after the tap and must have run out 16 frames later.
        Assert.True(Move.tapLocked);
        Host.RunFrames(16);
        Assert.False(Move.tapLocked);
    }

    [Fact]
    public void A_press_in_the_notch_of_an_L_picks_the_L_and_lifts_it()
    {
        // Fewer blocks than cells in the footprint means at least one cell is empty: an L of 3
        // blocks in a 2 by 2 box has 3 < 4.
        var piece = TrayPieces.First(p => p.BlockCount < p.GetSizeX() * p.GetSizeZ());
        var notch = FirstNotch(piece);
        // The notch is in the piece's own frame, so it goes through the piece's transform into the
        // world before the camera projects it.
        var at = Hold.Main!.WorldToScreenPoint(piece.Transform.TransformPoint(notch));

        Drag(new Vector2(at.X, at.Y), new Vector2(0f, 60f), release: false);

        Assert.Same(piece, Move.target_ItemEntity);
        Assert.True(piece.InGrid);
        Host.Input.Release();
        Host.RunFrame();
    }

    [Fact]
    public void A_tap_that_turns_a_piece_keeps_it_under_the_pointer_so_the_next_press_takes_it_again()
    {
        var piece = TrayPieces.Skip(1).First(p => p.GetSizeX() != p.GetSizeZ());
        // Both are read before the tap: the changed width proves the turn, and the old middle is
        // where the pointer still rests.
        var (middle, width) = (ShapeMiddleOnScreen(piece), piece.GetSizeX());

        Tap(middle);
        Host.RunFrames(20); // the tap lock and the neighbours' slide

        Assert.NotEqual(width, piece.GetSizeX());
        // Half a pixel of drift is allowed.
        Assert.Equal(middle.X, ShapeMiddleOnScreen(piece).X, 0.5f);
        Assert.Same(piece, Move.PieceAt(middle));
    }

    /// <summary>A cell of the piece's shape box that none of its blocks takes, in the piece's own frame.</summary>
    private static Vector3 FirstNotch(ItemEntity piece)
    {
        // Heights are dropped, so a cell counts as a notch only if no block stands in it at any
        // height.
        var blocks = piece.ShapeInfo.Select(b => (b.x, b.z)).ToHashSet();
        var xs = piece.ShapeInfo.Select(b => b.x).ToList();
        var zs = piece.ShapeInfo.Select(b => b.z).ToList();
        // Both ends of the box are included. Blocks at (0,0), (1,0) and (0,1) leave (1,1), which
        // is returned as (1, 0, 1).
        for (var x = xs.Min(); x <= xs.Max(); x++)
        {
            for (var z = zs.Min(); z <= zs.Max(); z++)
            {
                if (!blocks.Contains((x, z)))
                {
                    return new Vector3(x, 0f, z);
                }
            }
        }
        throw new InvalidOperationException("the piece fills its box");
    }

    /// <summary>
    /// Uses the bounds of the collider round the whole shape, so the middle may lie over an empty
    /// cell; the depth of the projected point is dropped.
    /// </summary>
    private Vector2 ShapeMiddleOnScreen(ItemEntity piece)
    {
        var screen = Hold.Main!.WorldToScreenPoint(piece.boxCollider_deformer!.Bounds.Center);
        return new Vector2(screen.X, screen.Y);
    }

    [Theory]
    [InlineData(640)]
    [InlineData(921)]
    [InlineData(1280)]
    public void A_gesture_in_reference_pixels_scrolls_lifts_and_pulls_out_alike_at_every_window_height(int height)
    {
        // Keeps the width at 9/16 of the height in whole pixels: 921 gives 8289 / 16, cut to 518.
        ResizeWindow(height * 9 / 16, height);
        // Turns a distance in reference pixels into window pixels, so each height gets the same
        // gesture in proportion.
        var perReference = height / DragGesture.ReferenceHeight;
        var trayX = Move.items!.LocalPosition.X;

        Drag(ScreenPointOf(TrayPieces[1]), new Vector2(-130f, 0f) * perReference);
        Assert.Equal(trayX - 0.4333f, Move.items.LocalPosition.X, 3); // only the moves past 100 px scroll

        var piece = TrayPieces[0];
        // 45 reference pixels are too few to lift the piece, while the 60 reached below are
        // enough.
        Drag(ScreenPointOf(piece), new Vector2(0f, 45f) * perReference, release: false);
        Assert.False(piece.InGrid);
        // The piece is still in the tray, so its point serves as the base from which the offsets
        // below are counted.
        var start = ScreenPointOf(piece);
        Host.Input.MoveTo(start + new Vector2(0f, 60f) * perReference);
        Host.RunFrame();
        Assert.True(piece.InGrid);

        // Goes down 40 reference pixels a frame, from 60 - 40 = 20 in the first step to 60 - 360 =
        // -300 in the last.
        for (var step = 1; step <= 9; step++)
        {
            Host.Input.MoveTo(start + new Vector2(0f, 60f - 40f * step) * perReference);
            Host.RunFrame();
        }
        Assert.False(piece.InGrid); // pulled back out past the open end
        Assert.Contains(piece, TrayPieces);
        Host.Input.Release();
        Host.RunFrame();
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(518, 921)]
    [InlineData(1280, 720)]
    public void A_lifted_piece_is_dropped_on_the_cell_under_the_pointer(int width, int height)
    {
        ResizeWindow(width, height);
        var piece = TrayPieces.MinBy(p => p.BlockCount)!;
        // The farthest column where the piece still fits: in a hold 4 wide, a largest x offset of
        // 1 gives 4 - 1 - 1 = 2, and the piece ends in the last column, 3.
        var column = (X: Hold.Width - 1 - piece.ShapeInfo.Max(o => o.x), Z: Hold.Length - 1 - piece.ShapeInfo.Max(o => o.z));
        // Once lifted, the piece's middle follows the pointer.
        var target = Hold.GetCellCenterPos(column.X, column.Z) + new Vector3(piece.GetMiddlePos(0), 0f, piece.GetMiddlePos(2));
        var onScreen = Hold.Main!.WorldToScreenPoint(target);
        var from = ScreenPointOf(piece);

        // The distance is the target less the press point, so the pointer ends on the target
        // whatever the window's size.
        Drag(from, new Vector2(onScreen.X, onScreen.Y) - from, steps: 10);

        Assert.True(piece.InGrid);
        Assert.Equal(column, (piece.InGridPos.x, piece.InGridPos.z));
    }

    [Fact]
    public void A_wheel_notch_over_the_tray_glides_it_by_about_one_slot()
    {
        var slot = TrayLayout.AverageSlot(TrayPieces.Select(p => p.GetSizeX()).ToArray());
        var trayX = Move.items!.LocalPosition.X;
        Host.Input.MoveTo(ScreenPointOf(TrayPieces[1]));
        Host.Input.Scroll(-1f);
        // Long enough for the glide to run out, which the zero speed below confirms.
        Host.RunFrames(150);

        // The tray moves left, so the difference is positive; an average slot of 2 would accept
        // 1.6 to 2.4.
        Assert.InRange(trayX - Move.items.LocalPosition.X, slot * 0.8f, slot * 1.2f);
        Assert.Equal(0f, Move.speed);
    }

    /// <summary>
    /// The gap is in seconds from click to click. At 0.6 the lock has ended and both clicks turn
    /// the piece; at 0.3 the second falls inside the lock and is lost.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 2)]
    [InlineData(0.3f, 1)]
    public void Clicks_inside_one_frame_turn_a_piece_as_often_as_the_tap_lock_from_the_release_allows(float apart, int turns)
    {
        var piece = TrayPieces.First(p => p.GetSizeX() != p.GetSizeZ());
        var before = piece.RotCount;

        Host.Input.Click(ScreenPointOf(piece));
        Host.RunFrame();
        // One frame has already run after the first click, hence the minus 1: at 0.02 seconds a
        // frame, 0.6 seconds is 30 frames, of which 29 run here. Rounding keeps a quotient just
        // under a whole number from losing a frame in the cast.
        Host.RunFrames((int)MathF.Round(apart / Host.FrameTime) - 1);
        Host.Input.Click(ScreenPointOf(piece));
        Host.RunFrame();

        Assert.Equal((before + turns) % 4, piece.RotCount);
    }

    [Fact]
    public void A_begin_during_the_score_pause_forgets_the_last_piece_so_a_later_empty_press_drags_nothing()
    {
        var first = TrayPieces[0];
        Drag(ScreenPointOf(first), new Vector2(0f, 60f));
        // The first piece has left the tray, so index 0 now names a different one.
        var second = TrayPieces[0];
        Host.Input.Press(ScreenPointOf(second)); // picked during the pause, its end ignored
        Host.RunFrame();
        Host.Input.Release();
        Host.RunFrames(25);

        // The press is meant to hit no piece. The 80 pixels up would be enough for a lift, so a
        // piece still remembered from the ignored press would end up in the grid.
        Drag(new Vector2(5f, 1270f), new Vector2(0f, 80f));
        Assert.False(second.InGrid);
    }

    [Fact]
    public void Auto_place_spends_its_prop_once_and_a_full_hold_spends_nothing_and_tells_there_is_no_room()
    {
        // With two props, one is left after the successful placing, so the full hold is tested
        // with a prop that could still be spent.
        ItemManager.Instance!.AddItemCount(MoveControl.AutoPlaceItemId, 2);
        var piece = TrayPieces[0];
        Move.isFZItemState = true;
        Tap(ScreenPointOf(piece));
        Host.RunFrames(45);
        Assert.True(piece.InGrid);
        Assert.Equal(1, ItemManager.Instance!.GetItemCount(MoveControl.AutoPlaceItemId));
        Assert.False(Move.isFZItemState);

        FillEveryFreeCell();
        Host.RunFrames(25);
        // Armed again, because the successful placing cleared the flag.
        Move.isFZItemState = true;
        Tap(ScreenPointOf(TrayPieces[0]));
        Assert.Equal(1, ItemManager.Instance!.GetItemCount(MoveControl.AutoPlaceItemId));
        // A single tip in the list also shows that the successful placing gave none.
        Assert.Equal(["车厢里放不下这件家具了"], _tips);
    }

    [Fact]
    public void Tapping_a_box_with_the_pack_prop_armed_tells_it_is_packed_already_and_spends_nothing()
    {
        ItemManager.Instance!.AddItemCount(MoveControl.PackItemId, 1);
        var piece = TrayPieces[0];
        // A block count set here is enough for the control to treat the piece as packed already.
        piece.PackBlockCount = 3;
        Move.isDBItemState = true;
        Tap(ScreenPointOf(piece));
        Assert.Equal(["这件已经打包过了"], _tips);
        Assert.Equal(1, ItemManager.Instance!.GetItemCount(MoveControl.PackItemId));
    }

    [Fact]
    public void Nothing_is_taken_while_a_prop_runs()
    {
        var piece = TrayPieces[0];
        // Set before the press, and the drag is longer than the 60 pixels that lift a piece
        // otherwise, so only the running prop can hold it back.
        MoveControl.UsingProp = true;
        Drag(ScreenPointOf(piece), new Vector2(0f, 80f));
        Assert.False(piece.InGrid);
        Assert.Null(Move.target_ItemEntity);
    }

    [Fact]
    public void With_the_storage_up_armed_a_press_off_the_buttons_raises_the_hold_by_a_row()
    {
        var height = Hold.Height;
        Move.isKRItemState = true;
        Tap(new Vector2(360f, 1200f));
        Assert.Equal(height + 1, Hold.Height);
        Assert.True(Move.UsedKR);
        // The arming is used up by one press, so the next press does not raise the hold again.
        Assert.False(Move.isKRItemState);
    }

    /// <summary>
    /// An expected -1 stands for the last piece, whatever the tray's length. Index 99 is clamped to
    /// it and 1 is taken as given; without a given index the 99 is ignored and the first piece is
    /// pointed at.
    /// </summary>
    [Theory]
    [InlineData(true, 99, -1)]
    [InlineData(true, 1, 1)]
    [InlineData(false, 99, 0)]
    public void The_guide_points_at_the_given_or_the_returning_tray_piece_with_its_index_clamped(bool useGivenIndex, int index, int expected)
    {
        var pieces = TrayPieces;
        var screen = Move.GetGuideScreenPos(useGivenIndex, index);
        Assert.Same(pieces[expected < 0 ? pieces.Count - 1 : expected], Move.guideItemEntity);
        Assert.True(screen.Z > 0f);
    }

    [Fact]
    public void A_destroyed_camera_or_grid_set_on_the_control_falls_back_to_the_live_ones()
    {
        // The gone camera looks the other way, so a guide computed through it would lie behind the screen.
        var main = ViewCamera.Main!;
        Move.main_camera = new SceneObject("GoneCamera").AddComponent<ViewCamera>();
        Move.main_camera.Transform.Position = main.Transform.Position;
        Move.main_camera.Transform.LocalRotation = main.Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Move.gridEntity = new SceneObject("GoneGrid").AddComponent<GridEntity>();
        // Destroying the objects leaves the control's fields still referring to them, so the
        // control has to notice that they are gone and not merely test for null.
        SceneObject.DestroyImmediate(Move.main_camera.SceneObject);
        SceneObject.DestroyImmediate(Move.gridEntity.SceneObject);
        // Names the fixture's hold as the current grid, so that the fallback has a live one to
        // find.
        WorldServices.Current.Set(Hold);
        var height = Hold.Height;

        Assert.True(Move.GetGuideScreenPos(true, 0).Z > 0f);
        Move.isKRItemState = true;
        Tap(new Vector2(360f, 1200f));
        Assert.Equal(height + 1, Hold.Height);
    }

    /// <summary>
    /// The frame lets the game take up the new size before a test computes screen points from it.
    /// </summary>
    private void ResizeWindow(int width, int height)
    {
        Host.ScreenWidth = width;
        Host.ScreenHeight = height;
        Host.RunFrame();
    }

    /// <summary>
    /// Tries a one-block piece in every cell, so occupied cells need no check of their own: the
    /// hold refuses them.
    /// </summary>
    private void FillEveryFreeCell()
    {
        for (var x = 0; x < Hold.Width; x++)
        {
            for (var y = 0; y < Hold.Height; y++)
            {
                for (var z = 0; z < Hold.Length; z++)
                {
                    // A new piece for each cell, because one that was placed stays in the hold.
                    var filler = Shape((0, 0, 0));
                    // The filler is kept only if the call returns true and the put result is
                    // Success; otherwise it is destroyed at once so that no loose pieces stay in
                    // the scene.
                    if (!Hold.FillItem(new CellPos(x, y, z), filler, true) || filler.putResult != PutResult.Success)
                    {
                        SceneObject.DestroyImmediate(filler.SceneObject);
                    }
                }
            }
        }
    }
}
