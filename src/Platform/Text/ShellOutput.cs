using System.Runtime.InteropServices;
using System.Text;

namespace Platform.Text;

/// <summary>
/// Reads what a command line prints, through the C library's popen. A managed child process would load the
/// runtime's process, pipe and socket libraries for a single read at start.
/// </summary>
internal static partial class ShellOutput
{
    private const string Library = "libc";
    private const int ExitStatusShift = 8;
    private const int ExitStatusMask = 0xff;

    /// <summary>The command's standard output and exit code, or null when no shell could be started.</summary>
    public static unsafe (string Output, int ExitCode)? Read(string commandLine)
    {
        var stream = Open(commandLine, "r");
        if (stream == 0)
        {
            return null;
        }
        using var output = new MemoryStream();
        var buffer = new byte[16 * 1024];
        fixed (byte* start = buffer)
        {
            nuint read;
            while ((read = ReadBytes(start, 1, (nuint)buffer.Length, stream)) > 0)
            {
                output.Write(buffer, 0, (int)read);
            }
        }
        var status = Close(stream);
        return (Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length), (status >> ExitStatusShift) & ExitStatusMask);
    }

    [LibraryImport(Library, EntryPoint = "popen", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint Open(string command, string mode);

    [LibraryImport(Library, EntryPoint = "fread")]
    private static unsafe partial nuint ReadBytes(byte* buffer, nuint size, nuint count, nint stream);

    [LibraryImport(Library, EntryPoint = "pclose")]
    private static partial int Close(nint stream);
}
