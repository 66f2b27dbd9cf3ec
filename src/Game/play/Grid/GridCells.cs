namespace Proj_Pelloway;

/// <summary>
/// The hold's cells and the searches over them, free of any scene so they run headless. Cells are indexed
/// [x, y, z]; z = 0 is the open loading end.
/// </summary>
public sealed class GridCells
{
    public GridCells(int width, int height, int length)
    {
        Width = width;
        Height = height;
        Length = length;
        logicCells = NewCells(width, height, length, null);
    }

    public int Width { get; }

    public int Height { get; private set; }

    public int Length { get; }

#pragma warning disable CA1814, CA2211 // the hold is a true box of cells
    public LogicCell[,,] logicCells;
#pragma warning restore CA1814, CA2211

    /// <summary>The cell, or null when any coordinate is outside the hold.</summary>
    public LogicCell? GetCell(CellPos c) =>
        c.x >= 0 && c.x < Width && c.y >= 0 && c.y < Height && c.z >= 0 && c.z < Length ? logicCells[c.x, c.y, c.z] : null;

    /// <summary>
    /// Whether the shape fits at p: outside the floor fails; above the top fails unless <paramref name="ignoreHeight"/>,
    /// then it only warns; a cell of another piece fails. The piece's own cells count as free.
    /// </summary>
    public PutResult FitTest(CellPos p, List<CellPos> shape, int uid, bool ignoreHeight)
    {
        var success = true;
        for (var i = 0; i < shape.Count; i++)
        {
            var o = shape[i];
            int x = p.x + o.x, y = p.y + o.y, z = p.z + o.z;
            if (x < 0 || z < 0 || x >= Width || z >= Length)
            {
                return PutResult.Fail;
            }
            if (!ignoreHeight && y >= Height)
            {
                return PutResult.Fail;
            }
            if (y < 0 || y >= Height)
            {
                success = false;
                continue;
            }
            var fill = logicCells[x, y, z].fill;
            if (fill != 0 && fill != uid)
            {
                return PutResult.Fail;
            }
        }
        return success ? PutResult.Success : PutResult.Warming;
    }

    /// <summary>Writes the uid into every cell of the shape that lies inside the rows.</summary>
    public void Write(CellPos p, List<CellPos> shape, int uid)
    {
        foreach (var o in shape)
        {
            if (GetCell(p + o) is { } cell)
            {
                cell.fill = uid;
            }
        }
    }

    /// <summary>Empties every cell of the shape, whatever it held.</summary>
    public void Clear(CellPos p, List<CellPos> shape) => Write(p, shape, 0);

    /// <summary>The lowest level 0..Height (inclusive) at column (x, z) that does not fail; (0, 0, 0) and Fail when none.</summary>
    public PutResult GetCanFillPoint(int x, int z, List<CellPos> shape, int uid, out CellPos point)
    {
        for (var y = 0; y <= Height; y++)
        {
            var candidate = new CellPos(x, y, z);
            var result = FitTest(candidate, shape, uid, true);
            if (result != PutResult.Fail)
            {
                point = candidate;
                return result;
            }
        }
        point = CellPos.Zero;
        return PutResult.Fail;
    }

    /// <summary>One more row on top; the existing cell objects keep their indices.</summary>
    public void GrowHeight()
    {
        Height++;
        logicCells = NewCells(Width, Height, Length, logicCells);
    }

    /// <summary>The empty cells from y − 1 downward in column (x, z), up to the first filled one; missing cells are skipped.</summary>
    public int EmptyRowsBelow(int x, int y, int z)
    {
        var count = 0;
        for (var row = y - 1; row >= 0; row--)
        {
            if (GetCell(new CellPos(x, row, z)) is not { } cell)
            {
                continue;
            }
            if (cell.HaveFill)
            {
                break;
            }
            count++;
        }
        return count;
    }

#pragma warning disable CA1814
    private static LogicCell[,,] NewCells(int width, int height, int length, LogicCell[,,]? old)
    {
        var cells = new LogicCell[width, height, length];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                for (var z = 0; z < length; z++)
                {
                    cells[x, y, z] = old != null && y < old.GetLength(1) ? old[x, y, z] : new LogicCell();
                }
            }
        }
        return cells;
    }
#pragma warning restore CA1814
}
