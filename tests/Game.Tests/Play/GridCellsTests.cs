/*
 * Checks GridCells, the three-dimensional array that decides where a piece fits. A piece is a list
 * of block offsets added to an anchor cell; Write stores a piece's id in those cells, FitTest
 * judges one anchor, and GetCanFillPoint looks for a height in one column. Each test builds its
 * own grid and writes the obstacles before it asks, so its answers depend on the writes made up to
 * that point.
 */
using GameFramework.Tests.Support;
using Proj_Pelloway;

namespace GameFramework.Tests.Play;

/// <summary>The hold's cell logic alone: no scene.</summary>
[EngineFree]
public sealed class GridCellsTests
{
    /// <summary>
    /// The piece being placed, while Other marks cells held by a different piece. The two ids must
    /// differ, since a piece's own cells count as free.
    /// </summary>
    private const int Uid = 7;
    private const int Other = 9;

    private static List<CellPos> Blocks(params (int x, int y, int z)[] b) => b.Select(o => new CellPos(o.x, o.y, o.z)).ToList();

    private static readonly List<CellPos> s_single = Blocks((0, 0, 0));
    private static readonly List<CellPos> s_column = Blocks((0, 0, 0), (0, 1, 0));

    /// <summary>
    /// The piece is two blocks high and the grid five. At y 3 it takes rows 3 and 4 and fits; at y
    /// 4 it needs row 5, which is a warning if height is ignored and a failure if not. Leaving the
    /// grid in x or z fails either way.
    /// </summary>
    public static TheoryData<int, int, int, bool, PutResult> FitCases => new()
    {
        { -1, 0, 0, true, PutResult.Fail },
        { 5, 0, 0, true, PutResult.Fail },
        { 0, 0, -1, true, PutResult.Fail },
        { 0, 0, 5, true, PutResult.Fail },
        { 4, 0, 4, false, PutResult.Success },
        { 0, 3, 0, true, PutResult.Success },
        { 0, 4, 0, true, PutResult.Warming },
        { 0, 4, 0, false, PutResult.Fail },
        { 0, 5, 0, true, PutResult.Warming },
    };

    [Theory]
    [MemberData(nameof(FitCases))]
    public void Bounds_of_x_and_z_fail_and_the_top_warns_only_when_height_is_ignored(int x, int y, int z, bool ignoreHeight, PutResult expected)
    {
        var cells = new GridCells(5, 5, 5);
        Assert.Equal(expected, cells.FitTest(new CellPos(x, y, z), s_column, Uid, ignoreHeight));
    }

    [Fact]
    public void Own_cells_are_free_and_another_piece_fails_even_after_a_warming_block()
    {
        var cells = new GridCells(3, 2, 3);
        cells.Write(new CellPos(0, 0, 0), s_column, Uid);
        Assert.Equal(PutResult.Success, cells.FitTest(new CellPos(0, 0, 0), s_column, Uid, false));

        cells.Write(new CellPos(1, 0, 0), s_single, Other);
        // Placed at (0,1,0), the blocks land on (0,1,0), which is the piece's own, on (0,2,0)
        // above the top, and on (1,0,0), held by Other. The warning comes first, so the test must
        // go on to the last block to find the failure.
        var topThenOther = Blocks((0, 0, 0), (0, 1, 0), (1, -1, 0));
        Assert.Equal(PutResult.Fail, cells.FitTest(new CellPos(0, 1, 0), topThenOther, Uid, true));
    }

    [Fact]
    public void The_column_search_finds_the_floor_the_first_free_level_or_warns_above_a_full_column()
    {
        var cells = new GridCells(5, 5, 5);
        Assert.Equal(PutResult.Success, cells.GetCanFillPoint(2, 2, s_single, Uid, out var p));
        Assert.Equal(new CellPos(2, 0, 2), p);

        cells.Write(new CellPos(2, 0, 2), Blocks((0, 0, 0), (0, 1, 0)), Other);
        cells.GetCanFillPoint(2, 2, s_single, Uid, out p);
        Assert.Equal(2, p.y);

        // Rows 2 to 4 join rows 0 and 1, so the column is full and the search answers with y 5,
        // one row above the last.
        cells.Write(new CellPos(2, 2, 2), Blocks((0, 0, 0), (0, 1, 0), (0, 2, 0)), Other);
        Assert.Equal(PutResult.Warming, cells.GetCanFillPoint(2, 2, s_single, Uid, out p));
        Assert.Equal(5, p.y);
    }

    [Fact]
    public void A_piece_slides_under_an_overhang()
    {
        var cells = new GridCells(3, 3, 3);
        // Only row 1 is taken. The search has to find row 0 beneath it, which a drop from above
        // would not reach.
        cells.Write(new CellPos(0, 1, 0), s_single, Other);
        Assert.Equal(PutResult.Success, cells.GetCanFillPoint(0, 0, s_single, Uid, out var p));
        Assert.Equal(0, p.y);
    }

    [Fact]
    public void Growing_the_height_keeps_every_fill_and_turns_a_warning_into_a_fit_one_row_higher()
    {
        var cells = new GridCells(2, 2, 2);
        cells.Write(new CellPos(0, 0, 0), s_column, Other);
        var kept = cells.logicCells[0, 1, 0];
        // The column holds rows 0 and 1 of a grid two high, so the point found is at row 2. That
        // row exists only after the growth, and the same point then fits.
        cells.GetCanFillPoint(0, 0, s_single, Uid, out var p);
        Assert.Equal(PutResult.Warming, cells.FitTest(p, s_single, Uid, true));

        cells.GrowHeight();

        Assert.Equal(3, cells.Height);
        // The same cell object must survive, not just its fill, so references held elsewhere stay
        // valid.
        Assert.Same(kept, cells.logicCells[0, 1, 0]);
        Assert.Equal(Other, cells.logicCells[0, 0, 0].fill);
        Assert.False(cells.logicCells[1, 2, 1].HaveFill);
        Assert.Equal(PutResult.Success, cells.FitTest(p, s_single, Uid, true));
    }

    [Fact]
    public void Empty_rows_below_stop_at_the_first_filled_cell_and_skip_missing_rows()
    {
        var cells = new GridCells(2, 4, 2);
        cells.Write(new CellPos(0, 0, 0), s_single, Other);
        // From row 3, rows 2 and 1 are empty and row 0 is filled, which gives 2. Row 4 lies above
        // the grid, yet the four rows below it are counted. From row 1 the filled floor cell stops
        // the count at 0.
        Assert.Equal(2, cells.EmptyRowsBelow(0, 3, 0));
        Assert.Equal(4, cells.EmptyRowsBelow(1, 4, 1));
        Assert.Equal(0, cells.EmptyRowsBelow(0, 1, 0));
    }
}
