using System.Diagnostics;
using System.Globalization;

namespace GameFramework.Tests.Support;

/// <summary>Signals to processes a test started, as the system sends them.</summary>
internal static class ProcessSignals
{
    /// <summary>Asks the process to end with SIGTERM, as a player's shell or the session's end would; returns once it is sent.</summary>
    public static void Terminate(Process process)
    {
        using var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
    }
}
