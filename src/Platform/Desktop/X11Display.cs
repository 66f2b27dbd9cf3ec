using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// Asks the X server named by DISPLAY whether it takes connections, before the window library tries: its X11 build
/// ends the whole process when it cannot connect, where this gives a reason the program can report.
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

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
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return $"the X display '{name}' does not answer";
            }
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"the X library {Library} is not installed";
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
