/*
 * Runs the built game as a separate process on two showcase scenes and judges the sounds by the
 * log it writes. Each scene is run both headless on the silent backend and in a window, where a
 * screenshot is kept too. The audio scene must start and end its sounds strictly one after
 * another, whereas the level's sounds may overlap, so the two log checks differ.
 */
using GameFramework.Tests.Support;
using Proj_Pelloway.Showcase;
using Xunit.Abstractions;

namespace GameFramework.Tests.Audio;

[EngineFree]
public sealed class AudioSceneTests(ITestOutputHelper output)
{
    /// <summary>The scene's last frame stays beside the test binaries for a person to look at.</summary>
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "audio-scene.png");

    private static readonly string s_keptLevel = Path.Combine(AppContext.BaseDirectory, "screenshots", "level-sounds.png");

    /// <summary>Pick up and drop, pick up and spring back, pick up and drop, the truck leaving, then the success screen.</summary>
    private static readonly int[] s_levelSounds = [2001, 2003, 2001, 2002, 2001, 2003, 2005, 2004];

    /// <summary>The game's own build, beside which the packer wrote the bundles.</summary>

    [Fact]
    public void A_headless_run_loads_the_sound_table_and_logs_each_sounds_start_and_end_on_the_silent_backend()
    {
        var (exitCode, log) = ProgramScreenshot.Run(ProgramScreenshot.GameBuild, "--headless", "--scene", AudioScene.Name, "--frames", "200");

        // The log is the failure message, since the game's own output is the only clue to why the
        // process failed.
        Assert.True(exitCode == 0, log);
        Assert.Contains("Audio:设置音频数据", log);
        Assert.Contains("Audio backend: silent", log);
        AssertEachSoundStartedAndEndedInTurn(log);
    }

    [WindowFact]
    public void The_window_plays_each_sound_in_turn_on_whichever_backend_it_got_and_shows_them()
    {
        var (image, log) = ProgramScreenshot.TakeWithOutput(s_kept, ProgramScreenshot.GameBuild, "--scene", AudioScene.Name, "--frames", "420");
        output.WriteLine($"audio scene: {s_kept}");

        AssertEachSoundStartedAndEndedInTurn(log);
        var silent = log.Contains("Audio backend: silent", StringComparison.Ordinal);
        // The missing device must be reported once when the run fell back to the silent backend,
        // and not at all when a real one opened.
        Assert.Equal(silent ? 1 : 0, Occurrences(log, "No audio device"));
        // Near-white pixels in the top third of the picture stand for the scene's text.
        var text = ProgramScreenshot.CountNear(image, (255, 255, 255), (0, 0, image.Width, image.Height / 3), tolerance: 60);
        Assert.True(text > 2000, $"only {text} pixels of text on the scene");
    }

    [Fact]
    public void A_headless_scripted_level_plays_its_sounds_in_play_order_each_started_and_ended_on_the_silent_backend()
    {
        var (exitCode, log) = ProgramScreenshot.Run(ProgramScreenshot.GameBuild, "--headless", "--scene", LevelSoundsScene.Name, "--frames", "400");

        Assert.True(exitCode == 0, log);
        AssertLevelSounds(log);
    }

    [WindowFact]
    public void The_scripted_level_in_the_window_plays_the_same_sounds()
    {
        var (_, log) = ProgramScreenshot.TakeWithOutput(s_keptLevel, ProgramScreenshot.GameBuild, "--scene", LevelSoundsScene.Name, "--frames", "900");
        output.WriteLine($"level sounds: {s_keptLevel}");

        AssertLevelSounds(log);
    }

    /// <summary>The sounds asked for in order, and a start and an end for each, guid by guid.</summary>
    private static void AssertLevelSounds(string log)
    {
        // After gives null for a line without the marker and OfType drops those nulls, so each
        // list holds just the values of matching lines, in log order.
        var lines = log.Split('\n');
        Assert.Equal(s_levelSounds, lines.Select(l => After(l, "播放音效 ")).OfType<string>().Select(int.Parse));
        var starts = lines.Select(l => After(l, "AudioPlayStart ")).OfType<string>().ToList();
        Assert.Equal(s_levelSounds.Length, starts.Count);
        // Both sides are sorted because overlapping sounds may end in another order than they
        // started: starts A, B and ends B, A still match, but a missing or doubled end does not.
        Assert.Equal(starts.Order(), lines.Select(l => After(l, "AudioPlayEnd ")).OfType<string>().Order());
    }

    /// <summary>
    /// Gives the text behind the marker, or null if the line lacks it. Trim also removes the
    /// carriage return that splitting at '\n' leaves on Windows.
    /// </summary>
    private static string? After(string line, string marker)
    {
        var at = line.IndexOf(marker, StringComparison.Ordinal);
        return at < 0 ? null : line[(at + marker.Length)..].Trim();
    }

    private static void AssertEachSoundStartedAndEndedInTurn(string log)
    {
        // Each search begins at the previous sound's end, so a sound that starts before its
        // predecessor has ended is not found and fails the check.
        var at = 0;
        foreach (var id in AudioScene.SoundIds)
        {
            var start = log.IndexOf("音效开始 " + id, at, StringComparison.Ordinal);
            // A missing start gives -1, which IndexOf would reject as a start index. Clamping it
            // to 0 lets the assertion below fail with the log instead of an exception.
            var end = log.IndexOf("音效结束 " + id, Math.Max(start, 0), StringComparison.Ordinal);
            Assert.True(start >= at && end > start, $"sound {id} did not start and end in turn:\n{log}");
            at = end;
        }
    }

    /// <summary>
    /// Splitting yields one piece more than there are matches: two matches cut the text into three
    /// pieces.
    /// </summary>
    private static int Occurrences(string text, string part) => text.Split(part).Length - 1;
}
