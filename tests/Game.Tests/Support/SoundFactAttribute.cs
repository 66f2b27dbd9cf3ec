using System.Diagnostics;

namespace GameFramework.Tests.Support;

/// <summary>
/// A window test that listens to what the game plays: it needs a display and a PulseAudio server to record from
/// (.ci/run starts one in user mode with a null sink). Skipped where either is missing.
/// </summary>
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No display: run under xvfb-run.";
        }
        else if (!ServerAnswers())
        {
            Skip = "No PulseAudio server to record from: .ci/run starts one.";
        }
    }

    private static bool ServerAnswers()
    {
        try
        {
            using var info = Process.Start(new ProcessStartInfo("pactl", "info") { RedirectStandardOutput = true, RedirectStandardError = true })!;
            info.StandardOutput.ReadToEnd();
            return info.WaitForExit(10_000) && info.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
