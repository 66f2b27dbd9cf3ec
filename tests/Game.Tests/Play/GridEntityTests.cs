/*
 * Exercises the hold with real pieces: searching for a place, filling and clearing cells, scoring,
 * raising the height and showing markers beneath a piece. FillItem writes the cells and snaps the
 * piece into place, while OnSuccessAddItem and OnRemoveItem keep the score as a separate step
 * after it. The constructor sets a 5 by 5 by 5 hold, and a test that needs a smaller one calls
 * SetGridSize again before its first fill.
 */
using Platform.Rendering;
using Platform.Scene;
using Proj_Pelloway;

namespace GameFramework.Tests.Play;

public sealed class GridEntityTests : PlayFixture
{
    public GridEntityTests() => Grid.SetGridSize(5, 5, 5);

    [Fact]
    public void The_auto_place_search_on_a_full_hold_gives_the_origin_and_three_turns_a_column()
    {
        Grid.SetGridSize(2, 1, 3);
        // Two by three blocks take all six cells of the single row, so no place is left for the
        // piece.
        var filler = Shape([.. Enumerable.Range(0, 2).SelectMany(x => Enumerable.Range(0, 3).Select(z => (x, 0, z)))]);
        Assert.True(Grid.FillItem(CellPos.Zero, filler, true));
        var piece = Shape((0, 0, 0), (1, 0, 0), (0, 0, 1));
        // Starting at 1 shows that the search adds its turns to the current rotation instead of
        // starting from 0.
        piece.RotCount = 1;

        var p = Grid.GetAutoEnterGridPoint(piece, out var result);

        Assert.Equal(CellPos.Zero, p);
        Assert.Equal(PutResult.Warming, result);
        // Six columns with three turns each make 18 turns; with the first one that is 19, and 19 %
        // 4 leaves 3. A search that fails therefore does not restore the piece's rotation.
        Assert.Equal((1 + 3 * 2 * 3) % 4, piece.RotCount);
    }

    [Fact]
    public void The_auto_place_search_takes_only_a_full_fit_and_starts_at_the_far_end()
    {
        var piece = Shape((0, 0, 0));
        var p = Grid.GetAutoEnterGridPoint(piece, out var result);
        // All cells are free, so the answer shows where the search begins: lowest x, highest z.
        Assert.Equal((PutResult.Success, new CellPos(0, 0, 4)), (result, p));
    }

    [Fact]
    public void The_floor_scan_takes_the_first_column_that_does_not_fail_and_does_not_turn_the_piece()
    {
        Grid.SetGridSize(3, 1, 3);
        Grid.FillItem(new CellPos(1, 0, 0), Shape((0, 0, 0)), true);
        var leftward = Shape((0, 0, 0), (-1, 0, 0));

        // At column (0, 0) the second block would lie at x -1, which fails. At (1, 0) the floor
        // cell is taken and the hold is one row high, so the piece only gets a warning, and that
        // is enough for this scan.
        Assert.Equal((1, 0), Grid.GetAutoEnterPanelPoint(leftward));
        Assert.Equal(0, leftward.RotCount);
        // An offset of 9 in z leaves the hold from any column, so the scan ends without a hit and
        // gives (0, 0). Callers cannot tell this from a real hit on that column.
        Assert.Equal((0, 0), Grid.GetAutoEnterPanelPoint(Shape((0, 0, 0), (0, 0, 9))));
    }

    [Fact]
    public void A_failed_fill_changes_nothing_and_a_fill_snaps_the_piece_into_its_cell()
    {
        var other = Shape((0, 0, 0));
        Grid.FillItem(new CellPos(1, 0, 1), other, true);
        var piece = Shape((0, 0, 0), (1, 0, 0));

        // The second block would land on (1,0,1), which is taken. The fill is refused as a whole
        // and the piece stays outside the hold.
        Assert.False(Grid.FillItem(new CellPos(0, 0, 1), piece, true));
        Assert.False(piece.InGrid);

        // Row 4 has nothing beneath it: a fill asks for free cells, not for support.
        Assert.True(Grid.FillItem(new CellPos(2, 4, 3), piece, true));
        Assert.Equal((true, PutResult.Success, new CellPos(2, 4, 3)), (piece.InGrid, piece.putResult, piece.InGridPos));
        // A piece sits at the centre of its anchor cell, half a unit on from the cell's corner on
        // each axis.
        Assert.Equal(new System.Numerics.Vector3(2.5f, 4.5f, 3.5f), piece.Transform.LocalPosition);
        Assert.Same(Grid.Transform, piece.Transform.Parent);

        Grid.ClearFillItem(piece);
        // This is the cell of the second block, so clearing covers the whole piece and not just
        // its anchor; the other piece keeps its own cell.
        Assert.False(Grid.GetCell(new CellPos(3, 4, 3))!.HaveFill);
        Assert.True(Grid.GetCell(new CellPos(1, 0, 1))!.HaveFill);
    }

    [Fact]
    public void A_piece_is_scored_once_and_unscored_once()
    {
        var piece = Shape((0, 0, 0), (1, 0, 0), (0, 0, 1));
        Grid.FillItem(CellPos.Zero, piece, true);

        Grid.OnSuccessAddItem(piece);
        Grid.OnSuccessAddItem(piece);
        // Three blocks bring 30 points. The second call must add nothing, and the second removal
        // below must likewise take nothing away.
        Assert.Equal((30, 1), (Level.LevelScore, Level.placedItemCount));

        Grid.OnRemoveItem(piece);
        Grid.OnRemoveItem(piece);
        Assert.Equal((0, 0), (Level.LevelScore, Level.placedItemCount));
    }

    [Fact]
    public void The_score_rises_from_the_piece_as_the_touch_control_s_camera_sees_it()
    {
        var piece = Shape((0, 0, 0));
        Grid.FillItem(new CellPos(2, 0, 2), piece, true);
        // The two cameras stand in different places, so the same piece has different screen points
        // and the result tells which camera was used.
        Grid.Main = Camera("hold", new System.Numerics.Vector3(0f, 30f, -30f));
        var touch = MoveControl.Instance!.main_camera = Camera("touch", new System.Numerics.Vector3(10f, 12f, -8f));
        object? point = null;
        MsgDispatcher.AddEventListener(Proj_Pelloway.GlobalEventType.ScoreChange, args => point = args![1]);

        Grid.OnSuccessAddItem(piece);

        var seen = touch.WorldToScreenPoint(piece.Transform.Position);
        Assert.Equal(new System.Numerics.Vector2(seen.X, seen.Y), point);
    }

    [Fact]
    public void Storage_up_keeps_the_hold_and_lets_a_warning_piece_fit_one_row_higher()
    {
        // The tower fills rows 0 to 4 of its column, so the next piece can only be offered row 5,
        // above the top.
        var tower = Shape((0, 0, 0), (0, 1, 0), (0, 2, 0), (0, 3, 0), (0, 4, 0));
        Grid.FillItem(CellPos.Zero, tower, true);
        var top = Shape((0, 0, 0));
        Assert.Equal(PutResult.Warming, Grid.GetCanFillItemPoint(0, 0, top, out var p));
        var hidden = 0;
        MsgDispatcher.AddEventListener(Proj_Pelloway.GlobalEventType.HideItemPopUp, _ => hidden++);

        Grid.GridHeightUp();

        Assert.Equal(6, Grid.Height);
        // The point found before the growth is tested again unchanged: row 5 now exists in a hold
        // six rows high.
        Assert.Equal(PutResult.Success, Grid.FitTest(p, top, true));
        Assert.Equal(tower.uid, Grid.GetCell(new CellPos(0, 4, 0))!.fill);
        Assert.Equal(1, hidden);
        Assert.True(PlayerControl.I.GetPlayeeData().GuideKR);
    }

    [Fact]
    public void Markers_are_green_on_their_own_row_and_red_on_the_surface_two_rows_lower()
    {
        var green = new Material("green", Rgba.White);
        var red = new Material("red", Rgba.Black);
        var template = new SceneObject("CellPlaceEff");
        new SceneObject("quad").Transform.SetParent(template.Transform, false);
        template.Transform.Children[0].Owner.AddComponent<MeshRenderer>();
        (Grid.CellPlaceEff, Grid.CellPlaceEffMat_green, Grid.CellPlaceEffMat_red) = (template, green, red);
        // This block lies under one of the piece's two columns, so the markers must find different
        // surfaces: the floor for x 0 and the top of this block for x 1.
        Grid.FillItem(new CellPos(1, 0, 0), Shape((0, 0, 0)), true);
        var piece = Shape((0, 0, 0), (1, 0, 0), (0, 1, 0));
        piece.InGridPos = new CellPos(0, 2, 0);

        Grid.ShowCellMarkers(piece);

        // Three blocks cover two columns, and each column gets one marker.
        Assert.Equal(2, Grid.cellMarkers.Count);
        var (hanging, resting) = (Grid.cellMarkers[0], Grid.cellMarkers[1]);
        // The lowest block is at row 2. Over the floor two rows are empty, which gives -2; over
        // the block at (1,0,0) only row 1 is empty, which gives -1.
        Assert.Equal((false, -2, red), (hanging.isResting, hanging.depth, hanging.markerRenderer!.SharedMaterial));
        Assert.Equal((false, -1, red), (resting.isResting, resting.depth, resting.markerRenderer!.SharedMaterial));
        piece.InGridPos = new CellPos(0, 0, 1);
        Grid.ShowCellMarkers(piece);
        // Read through the reference taken before the second call, so the marker object is reused
        // and updated rather than replaced.
        Assert.Equal((true, 0, green), (hanging.isResting, hanging.depth, hanging.markerRenderer!.SharedMaterial));
        Assert.Equal(0.001f, hanging.markerObject.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Floor_lookup_and_the_open_end()
    {
        // Height plays no part: y 9 is far above the hold, and only x and z are rounded down to a
        // column.
        Assert.True(Grid.GetGridPanelPos(new System.Numerics.Vector3(3.2f, 9f, 4.9f), out var cell));
        Assert.Equal((3, 4), cell);
        Assert.False(Grid.GetGridPanelPos(new System.Numerics.Vector3(5.1f, 0, 1), out _));
        Assert.True(Grid.OverGridLimitZ(new System.Numerics.Vector3(1, 0, -0.1f)));
    }

    /// <summary>
    /// Aims at the middle of the 5 by 5 floor. The position is set first because LookAt works out
    /// the rotation from where the camera stands.
    /// </summary>
    private static ViewCamera Camera(string name, System.Numerics.Vector3 position)
    {
        var camera = new SceneObject(name).AddComponent<ViewCamera>();
        camera.Transform.Position = position;
        camera.Transform.LookAt(new System.Numerics.Vector3(2.5f, 0f, 2.5f));
        return camera;
    }
}
