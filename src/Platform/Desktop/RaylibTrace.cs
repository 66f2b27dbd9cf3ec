using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Collects what raylib reports while one call runs, in place of its own printing: the lines that say which device
/// and backend it opened are only given there.
/// </summary>
internal static unsafe partial class RaylibTrace
{
    private const int LineLength = 512;

    [ThreadStatic]
    private static List<string>? s_lines;

    /// <summary>Runs <paramref name="call"/> and gives raylib's lines of <paramref name="level"/> and above from it.</summary>
    public static List<string> Collect(Action call, TraceLogLevel level = TraceLogLevel.Info)
    {
        var lines = new List<string>();
        s_lines = lines;
        Raylib.SetTraceLogLevel(level);
        Raylib.SetTraceLogCallback(&OnLine);
        try
        {
            call();
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            s_lines = null;
        }
        return lines;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* args)
    {
        var buffer = stackalloc byte[LineLength];
        var length = Format(buffer, LineLength, format, args);
        s_lines?.Add(Encoding.UTF8.GetString(buffer, Math.Clamp(length, 0, LineLength - 1)));
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int Format(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
