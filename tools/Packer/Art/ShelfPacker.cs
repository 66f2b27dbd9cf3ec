namespace Pelloway.Packer.Art;

/// <summary>
/// Places rectangles in rows ("shelves"), tallest first, in the narrowest power-of-two square-ish page that holds
/// them; positions are from the top-left corner. Good enough for a few dozen sprites of similar heights.
/// </summary>
public static class ShelfPacker
{
    public static (int Width, int Height, (int X, int Y)[] Positions) Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        var area = sizes.Sum(s => (long)(s.Width + padding) * (s.Height + padding));
        var width = 64;
        while ((long)width * width < area || width < sizes.Max(s => s.Width) + padding)
        {
            width *= 2;
        }
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenBy(i => i).ToArray();
        var positions = new (int X, int Y)[sizes.Count];
        var (x, y, shelf) = (padding, padding, 0);
        foreach (var i in order)
        {
            if (x + sizes[i].Width + padding > width)
            {
                (x, y, shelf) = (padding, y + shelf + padding, 0);
            }
            positions[i] = (x, y);
            x += sizes[i].Width + padding;
            shelf = Math.Max(shelf, sizes[i].Height);
        }
        var height = 1;
        while (height < y + shelf + padding)
        {
            height *= 2;
        }
        return (width, height, positions);
    }
}
