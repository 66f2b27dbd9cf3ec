/*
 * Plays levels and checks the JSON records that reach ReportManager: which events are sent and
 * which of them carry the level, the score and the layout id. Each test moves the level through
 * its normal calls or calls ReportControl directly, then reads the newest record of an event by
 * name from SentEvents. The records are compared with the live Level and LevelData state, so the
 * order of reporting and advancing matters.
 */
using System.Numerics;
using System.Text.Json;
using Proj_Pelloway;

namespace GameFramework.Tests.Play;

public sealed class ReportControlTests : PlayFixture
{
    /// <summary>
    /// Takes the newest record of that name and throws when none was sent. The clone stays readable
    /// independently of the parsed document.
    /// </summary>
    private static JsonElement LastRecord(string name)
    {
        var (_, json) = ReportManager.Instance.SentEvents.Last(e => e.Name == name);
        return JsonDocument.Parse(json).RootElement.Clone();
    }

    /// <summary>
    /// A missing property and a JSON null both count as no value, while a score of 0 counts as one.
    /// </summary>
    private static bool HasValue(JsonElement record, string property) =>
        record.TryGetProperty(property, out var value) && value.ValueKind != JsonValueKind.Null;

    [Fact]
    public void A_level_start_reports_the_level_and_the_layout_id_as_text_and_no_score()
    {
        // The skip must come before the start, since the start sends the record with the level of
        // that moment.
        LevelData.GMSkipLevel(3);

        Level.StartGame(Templates);

        var record = LastRecord("game_start");
        Assert.Equal(3, record.GetProperty("mode_level").GetInt32());
        Assert.Equal(JsonValueKind.String, record.GetProperty("activity_mode1").ValueKind);
        Assert.Equal(Level.randomLevelId.ToString(System.Globalization.CultureInfo.InvariantCulture), record.GetProperty("activity_mode1").GetString());
        Assert.False(HasValue(record, "mode_level_score"));
    }

    [Fact]
    public void A_level_success_reports_the_level_and_score_it_was_reached_on_before_the_level_advances()
    {
        Level.StartGame(Templates);
        Level.AddScore(40, Vector2.Zero);

        Level.LevelSuccess(1);

        var record = LastRecord("game_complete");
        Assert.Equal(1, record.GetProperty("mode_level").GetInt32());
        Assert.Equal(40, record.GetProperty("mode_level_score").GetInt32());
        Assert.Equal(Level.randomLevelId.ToString(System.Globalization.CultureInfo.InvariantCulture), record.GetProperty("activity_mode1").GetString());
        // The level has moved from 1 to 2 by now, while the record still says 1: the report went
        // out first.
        Assert.Equal(2, LevelData.CurrentLevel);
    }

    [Fact]
    public void Pause_continue_fail_and_revive_carry_the_level_and_only_the_fail_its_score_and_layout()
    {
        Level.StartGame(Templates);
        // A score of 25 stands throughout, so a record without one leaves it out by its kind, not
        // because there was none.
        Level.AddScore(25, Vector2.Zero);
        var report = ReportControl.Instance;
        // In the order the level report accepts them: a continue follows a pause, a revive a fail.
        var steps = new (Action Send, string Name, bool Scored)[]
        {
            (report.Report_game_pause, "game_pause", false),
            (report.Report_game_continue, "game_continue", false),
            (report.Report_game_fail, "game_fail", true),
            (report.Report_game_revive, "game_revive", false),
        };

        foreach (var (send, name, scored) in steps)
        {
            send();

            var record = LastRecord(name);
            Assert.Equal(1, record.GetProperty("mode_level").GetInt32());
            Assert.Equal(scored, HasValue(record, "mode_level_score"));
            Assert.Equal(scored, HasValue(record, "activity_mode1"));
        }
    }

    [Fact]
    public void Quitting_a_level_reports_nothing()
    {
        // Comparing the total count catches an event of any name, not just a quit record.
        var before = ReportManager.Instance.SentEvents.Count;

        ReportControl.Instance.Report_game_quit();

        Assert.Equal(before, ReportManager.Instance.SentEvents.Count);
        Assert.Same(ReportControl.Instance, ReportControl.Instance);
    }
}
