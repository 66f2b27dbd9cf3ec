/*
 * Runs the game build headless for 400 frames on the scripted scene and reads the level records
 * back out of its log. Record finds a record by name and parses its JSON, which the test compares
 * across the start, play time and completion records.
 */
using System.Text.Json;
using GameFramework.Tests.Support;
using Proj_Pelloway.Showcase;

namespace GameFramework.Tests.Play;

/// <summary>The level records as a headless run of the game writes them to its log.</summary>
[EngineFree]
public sealed class LevelReportRunTests
{
    /// <summary>
    /// Takes the first line with the marker and cuts from the marker's end to the line's last
    /// bracket, so brackets inside the JSON survive. A line ending in JsonProperties[{"a":[1]}]
    /// yields {"a":[1]}. First throws if the record was not logged.
    /// </summary>
    private static JsonElement Record(string log, string name)
    {
        var marker = "key[<b>" + name + "</b>]--JsonProperties[";
        var line = log.Split('\n').First(l => l.Contains(marker, StringComparison.Ordinal));
        var json = line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..line.LastIndexOf(']')];
        return JsonDocument.Parse(json).RootElement.Clone();
    }

    [Fact]
    public void A_headless_scripted_level_logs_its_start_its_play_time_and_its_completion_with_the_level_layout_and_score()
    {
        var (exitCode, log) = ProgramScreenshot.Run(ProgramScreenshot.GameBuild, "--headless", "--scene", LevelSoundsScene.Name, "--frames", "400");

        Assert.True(exitCode == 0, log);
        var start = Record(log, "game_start");
        var complete = Record(log, "game_complete");
        Assert.Equal(1, start.GetProperty("mode_level").GetInt32());
        Assert.Equal("1", start.GetProperty("activity_mode1").GetString());
        Assert.Equal(1, complete.GetProperty("mode_level").GetInt32());
        Assert.Equal("1", complete.GetProperty("activity_mode1").GetString());
        Assert.True(complete.GetProperty("mode_level_score").GetInt32() > 0);
        var played = Record(log, "level_gaming").GetProperty("_duration").GetInt32();
        Assert.True(played > 0, "the level's play time was not counted");
        Assert.Equal(played, complete.GetProperty("_duration").GetInt32());
        Assert.All(new[] { start, complete }, r => Assert.Equal("LevelModel", r.GetProperty("mode_name").GetString()));
    }
}
