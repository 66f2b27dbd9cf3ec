/*
 * Traces a glyph by letting HarfBuzz call back into managed code. Trace wraps the target
 * GlyphOutline in a GCHandle and passes it as draw data; the static callbacks turn that pointer
 * back into the object and forward the coordinates unchanged, leaving scaling and curve flattening
 * to GlyphOutline. One callback table, built by the static initialiser, serves all traces, so
 * nothing about a particular glyph may be stored in it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Text;

/// <summary>HarfBuzz's glyph drawing, which the managed binding does not wrap: outlines are traced into a <see cref="GlyphOutline"/>.</summary>
internal static unsafe class HarfBuzzOutlines
{
    private const string Library = "libHarfBuzzSharp";

    private static readonly IntPtr s_funcs = CreateFuncs();

    public static void Trace(IntPtr font, uint glyph, GlyphOutline outline)
    {
        // Native code can't hold a managed reference, so it carries this handle, which also keeps
        // the outline alive. No pinning is needed because HarfBuzz only passes the value back.
        var handle = GCHandle.Alloc(outline);
        try
        {
            hb_font_draw_glyph(font, glyph, s_funcs, GCHandle.ToIntPtr(handle));
        }
        finally
        {
            // Freed even when drawing throws; HarfBuzz has made its last callback by the time the
            // draw call returns.
            handle.Free();
        }
    }

    private static IntPtr CreateFuncs()
    {
        var funcs = hb_draw_funcs_create();
        // The two zeros are user data and its destroy callback, unneeded because the target
        // arrives as draw data.
        hb_draw_funcs_set_move_to_func(funcs, &MoveTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_line_to_func(funcs, &LineTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_quadratic_to_func(funcs, &QuadraticTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_cubic_to_func(funcs, &CubicTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_close_path_func(funcs, &ClosePath, IntPtr.Zero, IntPtr.Zero);
        // Must come after the setters, which HarfBuzz ignores on an immutable table.
        hb_draw_funcs_make_immutable(funcs);
        return funcs;
    }

    private static GlyphOutline Outline(IntPtr data) => (GlyphOutline)GCHandle.FromIntPtr(data).Target!;

    /// <summary>
    /// Native code enters here directly, so the calling convention must match the setter's function
    /// pointer type, and an exception must not escape into HarfBuzz.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void MoveTo(IntPtr funcs, IntPtr data, IntPtr state, float x, float y, IntPtr user) => Outline(data).MoveTo(x, y);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LineTo(IntPtr funcs, IntPtr data, IntPtr state, float x, float y, IntPtr user) => Outline(data).LineTo(x, y);

    /// <summary>
    /// The curve's start point is not passed on, as GlyphOutline uses its own pen; callbacks must
    /// therefore be forwarded in the order they arrive.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void QuadraticTo(IntPtr funcs, IntPtr data, IntPtr state, float cx, float cy, float x, float y, IntPtr user) =>
        Outline(data).QuadraticTo(cx, cy, x, y);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void CubicTo(IntPtr funcs, IntPtr data, IntPtr state, float c1x, float c1y, float c2x, float c2y, float x, float y, IntPtr user) =>
        Outline(data).CubicTo(c1x, c1y, c2x, c2y, x, y);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ClosePath(IntPtr funcs, IntPtr data, IntPtr state, IntPtr user) => Outline(data).Close();

    [DllImport(Library)]
    private static extern IntPtr hb_draw_funcs_create();

    [DllImport(Library)]
    private static extern void hb_draw_funcs_make_immutable(IntPtr funcs);

    /// <summary>
    /// The pointer's parameters follow the native callback: table, draw data, draw state,
    /// coordinates, user data. The compiler checks only the managed side of this.
    /// </summary>
    [DllImport(Library)]
    private static extern void hb_draw_funcs_set_move_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(Library)]
    private static extern void hb_draw_funcs_set_line_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(Library)]
    private static extern void hb_draw_funcs_set_quadratic_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, float, float, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(Library)]
    private static extern void hb_draw_funcs_set_cubic_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, float, float, float, float, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(Library)]
    private static extern void hb_draw_funcs_set_close_path_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(Library)]
    private static extern void hb_font_draw_glyph(IntPtr font, uint glyph, IntPtr funcs, IntPtr data);
}
