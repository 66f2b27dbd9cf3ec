/*
 * Turns a StencilState into OpenGL calls. Apply sets the test, the operation, the write mask and
 * the colour mask together, and Clear zeroes the stencil buffer. These settings live in the GL
 * context and stay in force for later draws until changed, so both methods need that context
 * current on the calling thread.
 */
using System.Runtime.InteropServices;
using Platform.UI;

namespace Platform.Desktop;

/// <summary>The few OpenGL stencil calls the window library does not wrap, straight from the system's GL.</summary>
internal static partial class GlStencil
{
    private const string Library = "libGL.so.1";
    private const uint StencilTest = 0x0B90;
    private const uint StencilBufferBit = 0x0400;

    public static void Apply(StencilState state)
    {
        if (!state.IsActive)
        {
            glDisable(StencilTest);
            // An earlier state may have turned colour writes off, and disabling the test does not
            // bring them back.
            glColorMask(1, 1, 1, 1);
            return;
        }
        glEnable(StencilTest);
        glStencilFunc(Comparison(state.Comparison), state.Reference, (uint)state.ReadMask);
        // Replace writes the reference value where the test passes; other operations keep the
        // stored one, as do pixels failing the stencil or depth test.
        var pass = state.Operation == StencilOperation.Replace ? 0x1E01u : 0x1E00u;
        glStencilOp(0x1E00, 0x1E00, pass);
        glStencilMask((uint)state.WriteMask);
        var colour = state.WriteColour ? (byte)1 : (byte)0;
        glColorMask(colour, colour, colour, colour);
    }

    public static void Clear()
    {
        // glClear obeys the write mask, so a narrower one left by Apply would keep old bits.
        glStencilMask(0xFF);
        glClearStencil(0);
        glClear(StencilBufferBit);
    }

    private static uint Comparison(StencilComparison comparison) => comparison switch
    {
        StencilComparison.Equal => 0x0202,
        StencilComparison.NotEqual => 0x0205,
        _ => 0x0207,
    };

    [LibraryImport(Library)]
    private static partial void glEnable(uint capability);

    [LibraryImport(Library)]
    private static partial void glDisable(uint capability);

    [LibraryImport(Library)]
    private static partial void glStencilFunc(uint function, int reference, uint mask);

    [LibraryImport(Library)]
    private static partial void glStencilOp(uint stencilFail, uint depthFail, uint pass);

    [LibraryImport(Library)]
    private static partial void glStencilMask(uint mask);

    /// <summary>
    /// GL booleans are one byte wide, hence byte parameters.
    /// </summary>
    [LibraryImport(Library)]
    private static partial void glColorMask(byte red, byte green, byte blue, byte alpha);

    [LibraryImport(Library)]
    private static partial void glClearStencil(int value);

    [LibraryImport(Library)]
    private static partial void glClear(uint mask);
}
