namespace Pelloway.Fitments;

/// <summary>A block offset of a piece or a cell of the hold: x across, y up, z along the hold from its open end.</summary>
public readonly record struct Block(int X, int Y, int Z)
{
    /// <summary>One quarter turn about the up axis, as the game turns pieces: (x, y, z) → (−z, y, x).</summary>
    public Block QuarterTurn() => new(-Z, Y, X);

    public static Block operator +(Block a, Block b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Block operator -(Block a, Block b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
}

/// <summary>A piece's blocks, origin block first, as the shape table authors them for turn 0.</summary>
public sealed class Shape
{
    public Shape(int id, IReadOnlyList<Block> blocks, int rotCount = 0)
    {
        Id = id;
        Blocks = blocks;
        RotCount = rotCount;
    }

    public int Id { get; }

    public IReadOnlyList<Block> Blocks { get; }

    /// <summary>The turn a new tray piece of this shape starts with.</summary>
    public int RotCount { get; }

    public int Size => Blocks.Count;

    /// <summary>The shape from the table's flat x, y, z triples.</summary>
    public static Shape FromTriples(int id, int[] triples, int rotCount = 0)
    {
        var blocks = new List<Block>(triples.Length / 3);
        for (var i = 0; i + 2 < triples.Length; i += 3)
        {
            blocks.Add(new Block(triples[i], triples[i + 1], triples[i + 2]));
        }
        return new Shape(id, blocks, rotCount);
    }

    /// <summary>The blocks after the given number of quarter turns from turn 0.</summary>
    public IReadOnlyList<Block> Turned(int turns)
    {
        var blocks = Blocks.ToArray();
        for (var t = 0; t < ((turns % 4) + 4) % 4; t++)
        {
            for (var i = 0; i < blocks.Length; i++)
            {
                blocks[i] = blocks[i].QuarterTurn();
            }
        }
        return blocks;
    }
}
