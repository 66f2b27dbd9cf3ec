using System.Diagnostics;

namespace GameFramework.Tests.Support;

/// <summary>
/// An X server of its own for a window a test drives (Xvfb), so tests that drive the pointer and keys run side by side
/// without taking each other's clicks. Where Xvfb is missing the window shares the display the run was given.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const string Server = "Xvfb";
    private const string Screen = "1280x1024x24";
    private const string Probe = "xdotool";
    private const int Attempts = 3;

    /// <summary>How many times a program is started when its display turns it away, each on a display of its own.</summary>
    public const int ProgramTries = 3;

    private readonly Process? _server;

    private VirtualDisplay(Process? server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display's name for DISPLAY, as ":101".</summary>
    public string Name { get; }

    /// <summary>
    /// Starts a server, which picks a free display number itself and tells it once it takes clients; the display the
    /// run was given where no server can be started.
    /// </summary>
    public static VirtualDisplay Start()
    {
        var given = Environment.GetEnvironmentVariable("DISPLAY") ?? string.Empty;
        if (!GameWindow.HasTool(Server))
        {
            return new VirtualDisplay(null, given);
        }
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var server = Process.Start(new ProcessStartInfo(Server, ["-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLineAsync();
            if (number.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(number.Result, out var display) && TakesClients(server, $":{display}"))
            {
                return new VirtualDisplay(server, $":{display}");
            }
            Stop(server);
        }
        return new VirtualDisplay(null, given);
    }

    /// <summary>
    /// Whether a client gets through: a server started beside others can tell a number it then loses, or tell it a
    /// moment before it answers.
    /// </summary>
    private static bool TakesClients(Process server, string display)
    {
        if (!GameWindow.HasTool(Probe))
        {
            return true;
        }
        var until = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < until && !server.HasExited)
        {
            var start = new ProcessStartInfo(Probe, ["getdisplaygeometry"]) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["DISPLAY"] = display;
            using var probe = Process.Start(start)!;
            probe.WaitForExit();
            if (probe.ExitCode == 0)
            {
                return true;
            }
            Thread.Sleep(50);
        }
        return false;
    }

    public void Dispose()
    {
        if (_server is not null)
        {
            Stop(_server);
        }
    }

    /// <summary>Asks the server to end, so it takes its lock and socket files with it; ends it where it does not.</summary>
    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            ProcessSignals.Terminate(server);
            if (!server.WaitForExit(5_000))
            {
                server.Kill(entireProcessTree: true);
            }
        }
        server.WaitForExit();
        server.Dispose();
    }
}
