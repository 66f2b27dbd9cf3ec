namespace Platform.UI;

/// <summary>How a draw reads and writes the stencil buffer; <see cref="None"/> leaves it out of the test.</summary>
public readonly record struct StencilState(int Reference, StencilComparison Comparison, StencilOperation Operation, int ReadMask, int WriteMask, bool WriteColour = true)
{
    public static readonly StencilState None = new(0, StencilComparison.Always, StencilOperation.Keep, 0, 0);

    public bool IsActive => this != None;

    /// <summary>Drawn inside <paramref name="depth"/> nested masks: only where all of them wrote.</summary>
    public static StencilState InsideMasks(int depth)
    {
        var bits = (1 << depth) - 1;
        return depth <= 0 ? None : new StencilState(bits, StencilComparison.Equal, StencilOperation.Keep, bits, 0);
    }

    /// <summary>The mask at <paramref name="depth"/> (1 for the outermost) writing its bit where the enclosing masks pass.</summary>
    public static StencilState MaskWrite(int depth, bool showGraphic)
    {
        var bit = 1 << (depth - 1);
        var below = bit - 1;
        return new StencilState(bit | below, StencilComparison.Equal, StencilOperation.Replace, below, bit, showGraphic);
    }

    /// <summary>Clears the bit of the mask at <paramref name="depth"/> again once everything inside it is drawn.</summary>
    public static StencilState MaskErase(int depth)
    {
        var bit = 1 << (depth - 1);
        var below = bit - 1;
        return new StencilState(below, StencilComparison.Equal, StencilOperation.Replace, below, bit, false);
    }
}
