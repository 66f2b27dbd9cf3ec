/*
 * Tests how one piece behaves on its own and against the grid: turning, measuring, tray placement,
 * skin draws, dropping, the two prop flights and its highlight. Shape tests build a piece from
 * bare cell offsets and read the result back at once. Drop tests first put the piece into the grid
 * with FillItem, then hand it to OnDropped, which judges that placement. Warnings and flights run
 * over time, so those tests advance the host by frames and check the state before and after. Level
 * score, input lock and prop flag are shared with the level, so a drop is also checked for what it
 * leaves there.
 */
using GameFramework.Tests.Support;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;

namespace GameFramework.Tests.Play;

public sealed class ItemEntityTests : PlayFixture
{
    [Fact]
    public void The_L_piece_turns_without_renormalising_and_comes_back_after_four_turns()
    {
        // A turn maps (x, y, z) to (-z, y, x), so (1,0,0) becomes (0,0,1) and (0,0,1) becomes
        // (-1,0,0). The negative offset stays as it is: the shape isn't moved back to start at
        // zero, and code that reads offsets must cope with that.
        var piece = Shape((0, 0, 0), (1, 0, 0), (0, 0, 1));
        List<CellPos> start = [.. piece.ShapeInfo];

        piece.RotateListAgain(false);
        Assert.Equal([new(0, 0, 0), new(0, 0, 1), new(-1, 0, 0)], piece.ShapeInfo);
        Assert.Equal(-90f, NormalisedYaw(piece), 2);

        // Three more turns make four in all, which must restore the offsets in their first order
        // and wrap RotCount back to 0 instead of leaving it at 4.
        piece.RotateListAgain(false);
        piece.RotateListAgain(false);
        piece.RotateListAgain(false);
        Assert.Equal(start, piece.ShapeInfo);
        Assert.Equal(0, piece.RotCount);
    }

    [Fact]
    public void Sizes_and_middles_span_negative_offsets()
    {
        // The cells run from x = -2 to x = 0, so the size is 0 - (-2) + 1 = 3 and the middle is
        // -1. Taking only the largest offset would give a width of 1.
        var piece = Shape((0, 0, 0), (-2, 0, 0));
        Assert.Equal((3, 1, 1), (piece.GetSizeX(), piece.GetSizeY(), piece.GetSizeZ()));
        Assert.Equal(-1f, piece.GetMiddlePos(0));
    }

    /// <summary>
    /// After one or two turns the L reaches from x = -1 to 0, so it is moved right by its width
    /// less one: 4 + 1 = 5. Unturned or after three turns it reaches from 0 to 1 and stays at
    /// OffsetX, 4.
    /// </summary>
    [Theory]
    [InlineData(0, 4f)]
    [InlineData(1, 5f)]
    [InlineData(2, 5f)]
    [InlineData(3, 4f)]
    public void The_tray_x_shifts_by_the_width_for_turns_one_and_two(int turns, float expectedX)
    {
        var piece = Shape((0, 0, 0), (1, 0, 0), (0, 0, 1));
        piece.OffsetX = 4f;
        for (var i = 0; i < turns; i++)
        {
            piece.RotateListAgain(false);
        }

        piece.SetLocalPosition(false);

        Assert.Equal(expectedX, piece.Transform.LocalPosition.X, 4);
        Assert.Equal(-piece.GetMiddlePos(2), piece.Transform.LocalPosition.Z, 4);
    }

    [Fact]
    public void One_skin_gives_the_plain_model_and_no_suffix_keeps_the_plain_name()
    {
        var plain = Templates.Create(1)!;
        Assert.Equal("1", plain.InitRandomSkinAndRot(1, true));

        LevelData.GMSkipLevel(6); // item 3 has three skins and two kinds from level 5
        // Twenty draws make a stray suffix likely to show, since the skin is random. The name
        // stays "3" although the pool holds two kinds, because the second argument is false.
        var names = Enumerable.Range(0, 20).Select(_ => Templates.Create(3)!.InitRandomSkinAndRot(3, false)).Distinct();
        Assert.Equal(["3"], names);
        Assert.Equal(2, ItemEntity.skinPool[3].Count);
    }

    [Fact]
    public void More_kinds_than_skins_is_clamped_with_an_error_instead_of_drawing_for_ever()
    {
        // Four kinds are asked of an item with two skins. Drawing distinct skins until four were
        // found could not end, so the pool stops at two and one error is logged.
        Config.dicFitmentItem[5] = new FitmentItemConfig { id = 5, itemSkinCountConds = ["2"], itemSkinKindsCount = ["4"] };

        var skin = ItemEntity.DrawSkin(5);

        Assert.InRange(skin, 1, 2);
        Assert.Equal(2, ItemEntity.skinPool[5].Count);
        Assert.Equal(1, Log.Count("皮肤种类数4大于皮肤数2"));
    }

    [Fact]
    public void A_drop_sticking_out_warns_locks_input_and_goes_back_to_the_tray_after_a_second()
    {
        Grid.SetGridSize(2, 1, 2);
        var piece = Piece(5);
        // The fill itself already yields Warming, as piece 5 doesn't fit inside a 2 by 1 by 2
        // grid. OnDropped then acts on that stored result.
        Grid.FillItem(CellPos.Zero, piece, true);
        Assert.Equal(PutResult.Warming, piece.putResult);

        piece.OnDropped(MoveControl.Instance!, Grid);
        Assert.True(Level.DisableOperateUI);
        Assert.True(MaskRayUI.IsShown);
        // Two checks bracket the delay: the piece is still in the grid after 15 frames and gone
        // after 35. By then its cell is free, the lock is lifted and no score was given.
        Host.RunFrames(15);
        Assert.True(piece.InGrid);

        Host.RunFrames(20);
        Assert.False(piece.InGrid);
        Assert.False(Level.DisableOperateUI);
        Assert.False(Grid.GetCell(CellPos.Zero)!.HaveFill);
        Assert.Equal(0, Level.LevelScore);
    }

    [Fact]
    public void A_redrop_on_its_start_cell_is_silent_and_scores_nothing_more()
    {
        using var log = new EngineLogRecorder();
        Grid.SetGridSize(3, 3, 3);
        var piece = Piece(2);
        Grid.FillItem(CellPos.Zero, piece, false);
        piece.OnDropped(MoveControl.Instance!, Grid);
        Assert.Equal(1, log.Count("播放音效 " + AudioDefine.PuInCar));

        // Recording the touch again makes the present cell the start cell, so the second drop
        // counts as no move. The sound count stays at 1 and the score at 20.
        piece.RecordTouchBegin();
        Grid.FillItem(CellPos.Zero, piece, false);
        piece.OnDropped(MoveControl.Instance!, Grid);

        Assert.Equal(1, log.Count("播放音效 " + AudioDefine.PuInCar));
        Assert.Equal(20, Level.LevelScore);
    }

    [Fact]
    public void The_auto_place_flight_lands_the_piece_scores_it_and_releases_the_prop_and_the_mask()
    {
        Grid.SetGridSize(4, 3, 5);
        var masks = new List<object?>();
        MsgDispatcher.AddEventListener(Proj_Pelloway.GlobalEventType.SetMask, args => masks.Add(args![0]));
        var piece = Piece(4);
        var target = Grid.GetAutoEnterGridPoint(piece, out _);

        piece.FZAnimation(Grid, target);
        Assert.True(MoveControl.UsingProp);
        Host.RunFrames(40); // 0.8 s up and 0.4 s down

        Assert.Equal((true, target), (piece.InGrid, piece.InGridPos));
        Assert.Equal(40, Level.LevelScore);
        Assert.False(MoveControl.UsingProp);
        // The prop is released on landing, while the mask needs the extra frames before its
        // closing message can be expected. The list must then hold one true followed by one false.
        Host.RunFrames(16);
        Assert.Equal([true, false], masks);
    }

    [Fact]
    public void The_pack_flight_reaches_the_pack_point_and_shrinks()
    {
        var packPos = new global::Platform.Scene.SceneObject("PackPos").Transform;
        packPos.Position = new System.Numerics.Vector3(3, 2, -4);
        var piece = Piece(2);

        piece.DBAnimation(packPos);
        Host.RunFrames(80);

        Assert.Equal(packPos.Position, piece.Transform.Position);
        Assert.Equal(0.2f, piece.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Highlight_shows_only_for_tray_pieces()
    {
        var piece = Piece(1);
        piece.ShowHighlight(true);
        Assert.True(piece.highlight!.Enabled);

        // Once the piece lies in the grid, the same call with true must leave the highlight off,
        // so callers needn't check where a piece is.
        Grid.SetGridSize(2, 2, 2);
        Grid.FillItem(CellPos.Zero, piece, true);
        piece.ShowHighlight(true);
        Assert.False(piece.highlight.Enabled);
    }

    private static float NormalisedYaw(ItemEntity piece)
    {
        // Euler angles can come back as 270 for a quarter turn to the left; subtracting 360 gives
        // the -90 the test compares with.
        var yaw = global::Platform.Scene.EulerAngles.FromQuaternion(piece.localRot).Y;
        return yaw > 180 ? yaw - 360 : yaw;
    }
}
