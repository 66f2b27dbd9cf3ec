using System.Diagnostics;
using GameFramework.Tests.Support;
using Proj_Pelloway;
using Proj_Pelloway.Showcase;

namespace GameFramework.Tests.Audio;

/// <summary>What the window plays reaches the sound server: its default sink's monitor, recorded, is not silent.</summary>
[EngineFree]
public sealed class HeardSoundTests
{
    private const int Rate = 22050;

    /// <summary>Well above the dither and rounding noise of a silent stream, well below the game's quietest clip.</summary>
    private const int SilenceLevel = 300;

    [SoundFact]
    public void The_click_and_the_drop_the_window_plays_are_heard_on_the_sound_server()
    {
        using var recorder = Process.Start(new ProcessStartInfo("parec",
            ["--device=@DEFAULT_MONITOR@", "--raw", "--format=s16le", "--channels=1", $"--rate={Rate}", "--latency-msec=20"])
        {
            RedirectStandardOutput = true,
        })!;
        var recording = new MemoryStream();
        var copying = recorder.StandardOutput.BaseStream.CopyToAsync(recording);
        Assert.True(SpinWait.SpinUntil(() => recording.Length > 0, 10_000), "parec recorded nothing");

        // Up to the drop: the click, the pick-up, the spring-back and the drop-in, then a little of the next sound.
        var (exitCode, log) = ProgramScreenshot.Run(ProgramScreenshot.GameBuild, "--scene", AudioScene.Name, "--frames", "120");
        recorder.Kill();
        copying.Wait(10_000);

        Assert.True(exitCode == 0, log);
        Assert.Contains("Audio device opened: Backend: miniaudio | PulseAudio", log);
        Assert.Contains("音效结束 " + AudioDefine.click, log);
        Assert.Contains("音效结束 " + AudioDefine.PuInCar, log);
        var loud = LoudSamples(recording.ToArray());
        Assert.True(loud > Rate / 100, $"only {loud} samples above silence in {recording.Length / 2} recorded");
    }

    private static int LoudSamples(byte[] pcm)
    {
        var loud = 0;
        for (var i = 0; i + 1 < pcm.Length; i += 2)
        {
            if (Math.Abs((int)BitConverter.ToInt16(pcm, i)) > SilenceLevel)
            {
                loud++;
            }
        }
        return loud;
    }
}
