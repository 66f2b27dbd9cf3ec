/*
 * Times placement of a four-block piece in an 8×6×12 hold. SetUp prepares two separate grids: bare
 * cells filled on their lower three levels for the fit test, and a grid entity with no free cell
 * for the auto-place search. Both benchmarks only query their grid, with the same piece shape.
 */
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Scene;
using Proj_Pelloway;

namespace GameFramework.Bench;

/// <summary>The fit test and the auto-place search on an 8×6×12 hold, the largest the game uses.</summary>
[MemoryDiagnoser]
public class CargoGridBenchmark
{
    private const int Width = 8;
    private const int Height = 6;
    private const int Length = 12;

    /// <summary>
    /// Three blocks in a row along x, with the fourth beside the middle one along z.
    /// </summary>
    private readonly List<CellPos> _tPiece = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(1, 0, 1)];
    private GridCells _halfFull = null!;
    private HeadlessHost _host = null!;
    private GridEntity _fullGrid = null!;
    private ItemEntity _piece = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _halfFull = new GridCells(Width, Height, Length);
        for (var x = 0; x < Width; x++)
        {
            for (var z = 0; z < Length; z++)
            {
                // Each of the 96 columns gets levels 0 to 2, which fills 288 of the 576 cells.
                _halfFull.Write(new CellPos(x, 0, z), [new(0, 0, 0), new(0, 1, 0), new(0, 2, 0)], 99);
            }
        }
        _host = new HeadlessHost();
        _fullGrid = new SceneObject("Grid").AddComponent<GridEntity>();
        _fullGrid.SetGridSize(Width, Height, Length);
        // With every cell taken the search can't stop early at a free spot.
        _fullGrid.Cells.Write(CellPos.Zero, [.. AllCells()], 99);
        _piece = new SceneObject("Piece").AddComponent<ItemEntity>();
        _piece.ShapeInfo = [.. _tPiece];
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    /// <summary>One fit test of a four-block piece at every floor cell and level of the hold.</summary>
    [Benchmark(OperationsPerInvoke = Width * (Height + 1) * Length)]
    public int FitTestEveryCell()
    {
        var fits = 0;
        for (var x = 0; x < Width; x++)
        {
            // The upper bound is inclusive, so y also takes the level just above the hold: 8 × 7 ×
            // 12 = 672 tests, the count that OperationsPerInvoke divides by.
            for (var y = 0; y <= Height; y++)
            {
                for (var z = 0; z < Length; z++)
                {
                    fits += (int)_halfFull.FitTest(new CellPos(x, y, z), _tPiece, 7, true);
                }
            }
        }
        return fits;
    }

    /// <summary>The worst case of the search: a full hold, every column and turn tried.</summary>
    [Benchmark]
    public CellPos AutoPlaceSearchOnAFullHold() => _fullGrid.GetAutoEnterGridPoint(_piece, out _);

    private static IEnumerable<CellPos> AllCells()
    {
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                for (var z = 0; z < Length; z++)
                {
                    yield return new CellPos(x, y, z);
                }
            }
        }
    }
}
