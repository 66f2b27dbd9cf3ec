using System.Diagnostics;

namespace GameFramework.Tests.Support;

/// <summary>
/// An X server of its own for one window test (Xvfb), so tests that drive the pointer and keys run side by side
/// without taking each other's clicks. Where Xvfb is missing the test shares the display it was given.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const string Server = "Xvfb";
    private const string Screen = "1280x1024x24";
    private const int Tries = 20;

    // Display numbers this process tries, spread by process so runs beside each other seldom try the same.
    private static int s_next = 100 + Environment.ProcessId % 50 * 20;

    private readonly Process? _server;

    private VirtualDisplay(Process? server, string name)
    {
        _server = server;
        Name = name;
    }

    private static readonly Lazy<VirtualDisplay> s_shared = new(() =>
    {
        var display = Start();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();
        return display;
    });

    /// <summary>
    /// One server for the programs tests start that only draw and picture themselves, so none of them depends on the
    /// display the run was given staying up; it ends with the test run.
    /// </summary>
    public static VirtualDisplay Shared => s_shared.Value;

    /// <summary>The display's name for DISPLAY, as ":101".</summary>
    public string Name { get; }

    /// <summary>Starts a server on a free display number; the shared display where no server can be started.</summary>
    public static VirtualDisplay Start()
    {
        var shared = Environment.GetEnvironmentVariable("DISPLAY") ?? string.Empty;
        if (!GameWindow.HasTool(Server))
        {
            return new VirtualDisplay(null, shared);
        }
        for (var i = 0; i < Tries; i++)
        {
            var number = Interlocked.Increment(ref s_next);
            if (File.Exists($"/tmp/.X{number}-lock"))
            {
                continue;
            }
            var server = Process.Start(new ProcessStartInfo(Server, [$":{number}", "-screen", "0", Screen, "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            if (WaitForSocket(server, number))
            {
                return new VirtualDisplay(server, $":{number}");
            }
            server.Dispose();
        }
        return new VirtualDisplay(null, shared);
    }

    public void Dispose()
    {
        if (_server is null)
        {
            return;
        }
        if (!_server.HasExited)
        {
            _server.Kill(entireProcessTree: true);
        }
        _server.WaitForExit();
        _server.Dispose();
    }

    /// <summary>Whether the server came up on the number, rather than leaving because another holds it.</summary>
    private static bool WaitForSocket(Process server, int number)
    {
        var socket = $"/tmp/.X11-unix/X{number}";
        var until = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < until && !server.HasExited)
        {
            if (File.Exists(socket))
            {
                return true;
            }
            Thread.Sleep(20);
        }
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        return false;
    }
}
