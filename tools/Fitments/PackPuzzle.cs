namespace Pelloway.Fitments;

/// <summary>
/// A hold to pack: its size, the cells the fixed pieces take, the tray's pieces and how many blocks must go in.
/// Holes are cells left empty on purpose (the fitment cutter's gaps); the solver starts with them decided.
/// </summary>
public sealed class PackPuzzle
{
    public const int MaxCells = 256;

    public PackPuzzle(int width, int height, int length, IEnumerable<Block> fixedCells, IEnumerable<(Shape Shape, int Count)> tray, int targetBlocks)
    {
        if (width * height * length > MaxCells)
        {
            throw new ArgumentException("hold larger than " + MaxCells + " cells");
        }
        Width = width;
        Height = height;
        Length = length;
        FixedCells = fixedCells.ToHashSet();
        Tray = tray.Where(t => t.Count > 0).ToList();
        TargetBlocks = targetBlocks;
    }

    public int Width { get; }

    public int Height { get; }

    public int Length { get; }

    public IReadOnlySet<Block> FixedCells { get; }

    public IReadOnlyList<(Shape Shape, int Count)> Tray { get; }

    public int TargetBlocks { get; }

    public ISet<Block> Holes { get; } = new HashSet<Block>();

    public int CellCount => Width * Height * Length;

    public int FreeCells => CellCount - FixedCells.Count;

    public int TrayBlocks => Tray.Sum(t => t.Shape.Size * t.Count);

    public bool Contains(Block c) => c.X >= 0 && c.Y >= 0 && c.Z >= 0 && c.X < Width && c.Y < Height && c.Z < Length;

    /// <summary>Scan order: rows from the floor up, within a row from the open end inward, then across.</summary>
    public int IndexOf(Block c) => ((c.Y * Length) + c.Z) * Width + c.X;

    public Block CellAt(int index) => new(index % Width, index / (Width * Length), index / Width % Length);
}
