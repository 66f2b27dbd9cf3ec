namespace Proj_Pelloway;

/// <summary>A cell of the hold or a block offset of a piece: x across, y up, z along the hold from its open end.</summary>
public readonly record struct CellPos(int x, int y, int z)
{
    public static readonly CellPos Zero = new(0, 0, 0);

    public static CellPos operator +(CellPos a, CellPos b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    /// <summary>One quarter turn about the up axis: (x, y, z) → (−z, y, x); the origin block stays put.</summary>
    public CellPos QuarterTurn() => new(-z, y, x);

    public override string ToString() => $"({x}, {y}, {z})";
}
