namespace Proj_Pelloway;

/// <summary>Where tray pieces stand side by side and how far the tray may scroll.</summary>
public static class TrayLayout
{
    /// <summary>Space between two pieces, in blocks.</summary>
    public const float Gap = 1.5f;

    /// <summary>How many blocks of the tray are on screen at once on the phone's shape.</summary>
    public const float VisibleUnits = 7.5f;

    /// <summary>Fills each piece's running offset from its width in blocks and gives the running total.</summary>
    public static float LayOut(IReadOnlyList<int> widths, IList<float> offsets)
    {
        var total = 0f;
        for (var i = 0; i < widths.Count; i++)
        {
            offsets[i] = total;
            total += widths[i] + Gap;
        }
        return total;
    }

    /// <summary>The most negative tray x: zero while everything fits on the <paramref name="visibleUnits"/> on screen.</summary>
    public static float MinXFor(int counted, float total, float trayScaleX, float visibleUnits = VisibleUnits)
    {
        var length = total - Gap;
        var minX = counted > 0 && length > visibleUnits ? -(length - visibleUnits) : 0f;
        return minX * trayScaleX;
    }

    /// <summary>The mean width of a slot, gap included; zero for an empty tray.</summary>
    public static float AverageSlot(IReadOnlyList<int> widths) => widths.Count == 0 ? 0f : (float)widths.Average() + Gap;

    public static float ClampX(float x, float minX) => Math.Clamp(x, Math.Min(minX, 0f), 0f);
}
