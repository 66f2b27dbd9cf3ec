using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Opens the window on a worker while the main thread goes on with the start; the main thread takes the window's
/// GL context before its first frame. Where the window library's context calls cannot be found, the window opens on
/// the main thread at that point instead, as it always did.
/// </summary>
internal sealed unsafe class WindowOpening
{
    private readonly Task<nint> _context;
    private readonly int _width;
    private readonly int _height;
    private readonly string _title;

    private WindowOpening(int width, int height, string title)
    {
        (_width, _height, _title) = (width, height, title);
        _context = Task.Run(OpenAndLetGo);
    }

    /// <summary>Starts opening the window; the window library must be loaded and its symbols being looked up.</summary>
    public static WindowOpening Begin(int width, int height, string title) => new(width, height, title);

    /// <summary>Waits for the window and makes its context the calling thread's.</summary>
    public void Finish()
    {
        var context = _context.GetAwaiter().GetResult();
        if (context == 0)
        {
            Raylib.InitWindow(_width, _height, _title);
            return;
        }
        ((delegate* unmanaged[Cdecl]<nint, void>)WindowEventHook.FindFunction(WindowEventHook.MakeContextCurrent))(context);
    }

    /// <summary>The opened window's context, no longer current on the worker; 0 when the window is left to the main thread.</summary>
    private nint OpenAndLetGo()
    {
        var makeCurrent = (delegate* unmanaged[Cdecl]<nint, void>)WindowEventHook.FindFunction(WindowEventHook.MakeContextCurrent);
        var current = (delegate* unmanaged[Cdecl]<nint>)WindowEventHook.FindFunction(WindowEventHook.GetCurrentContext);
        if (makeCurrent == null || current == null)
        {
            return 0;
        }
        Raylib.InitWindow(_width, _height, _title);
        var context = current();
        makeCurrent(0);
        return context;
    }
}
