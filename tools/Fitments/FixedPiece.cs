/*
 * Turns the text of a fixed piece into the cells it takes: Parse reads the five integers, and
 * Cells shifts each block of the turned shape by the origin.
 */
using System.Globalization;

namespace Pelloway.Fitments;

/// <summary>A fixed piece of a fitment row, "id|turns|x|y|z": its item, turn and origin cell.</summary>
public readonly record struct FixedPiece(int ItemId, int RotCount, Block Origin)
{
    public static FixedPiece Parse(string text)
    {
        var f = text.Split('|').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        if (f.Length != 5)
        {
            throw new FormatException("fixed piece needs five fields: " + text);
        }
        return new FixedPiece(f[0], f[1], new Block(f[2], f[3], f[4]));
    }

    public IEnumerable<Block> Cells(IReadOnlyDictionary<int, Shape> shapes)
    {
        // A lambda inside a struct cannot capture this, so the origin is copied to a local.
        var origin = Origin;
        return shapes[ItemId].Turned(RotCount).Select(b => origin + b);
    }
}
