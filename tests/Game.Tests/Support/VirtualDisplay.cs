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

    private static readonly Lazy<VirtualDisplay> s_shared = new(() =>
    {
        var display = Start();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();
        return display;
    });

    private readonly Process? _server;

    private VirtualDisplay(Process? server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>
    /// One server for the programs tests start that only draw and picture themselves, so none of them depends on the
    /// display the run was given staying up; it ends with the test run.
    /// </summary>
    public static VirtualDisplay Shared => s_shared.Value;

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
        var server = Process.Start(new ProcessStartInfo(Server, ["-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(number.Result, out var display))
        {
            return new VirtualDisplay(server, $":{display}");
        }
        Stop(server);
        return new VirtualDisplay(null, given);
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
            using (var terminate = Process.Start("kill", ["-TERM", server.Id.ToString()]))
            {
                terminate.WaitForExit();
            }
            if (!server.WaitForExit(5_000))
            {
                server.Kill(entireProcessTree: true);
            }
        }
        server.WaitForExit();
        server.Dispose();
    }
}
