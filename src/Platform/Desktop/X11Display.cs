using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// Asks the X server named by DISPLAY whether it takes connections, before the window library tries: its X11 build
/// ends the whole process when it cannot connect, where this gives a reason the program can report. The asking
/// connection stays open until the window's own is made: a server whose last client leaves resets itself, and the
/// window would wait tens of milliseconds for that.
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    private static nint s_asking;

    /// <summary>Null when a window can be opened; otherwise why not.</summary>
    public static string? WhyNoWindow()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "no display to open a window on (DISPLAY is not set)";
        }
        try
        {
            Release();
            s_asking = XOpenDisplay(0);
            return s_asking == 0 ? $"the X display '{name}' does not answer" : null;
        }
        catch (DllNotFoundException)
        {
            return $"the X library {Library} is not installed";
        }
    }

    /// <summary>Closes the asking connection, once the window has its own.</summary>
    public static void Release()
    {
        if (s_asking != 0)
        {
            XCloseDisplay(s_asking);
            s_asking = 0;
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
