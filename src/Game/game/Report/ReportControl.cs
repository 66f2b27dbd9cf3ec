using System.Globalization;
using GameFramework;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>Fills the level's analytics records with the game's own values and hands them to the report manager.</summary>
public sealed class ReportControl
{
    public static ReportControl Instance => WorldServices.Current.Get<ReportControl>();

    private static LevelControl Level => LevelControl.I;

    private static ReportManager Reports => ReportManager.Instance;

    public void Report_game_start() => Reports.NewReportGameStart(WithLayout(Take<game_start>()), Level.CurrentLevel);

    public void Report_game_complete() => Reports.NewReportGameComplete(WithScore(Take<game_complete>()), Level.CurrentLevel);

    public void Report_game_fail() => Reports.NewReportGameFail(WithScore(Take<game_fail>()), Level.CurrentLevel);

    public void Report_game_pause() => Reports.NewReportGamePause(Take<game_pause>());

    public void Report_game_continue() => Reports.NewReportGameContinue(Take<game_continue>());

    public void Report_game_revive() => Reports.NewReportGameRevive(Take<game_revive>());

    /// <summary>The game does not report quitting a level.</summary>
    public void Report_game_quit() { }

    /// <summary>The emptied record of the type, stamped with the current level.</summary>
    private static T Take<T>() where T : ILevelReportRecord, new()
    {
        var record = Reports.GetNewReportJsonData<T>(ClearProperties: true, IsNew: false);
        record.mode_level = Level.CurrentLevel;
        return record;
    }

    private static T WithLayout<T>(T record) where T : ILevelLayoutRecord
    {
        record.activity_mode1 = Level.randomLevelId.ToString(CultureInfo.InvariantCulture);
        return record;
    }

    private static T WithScore<T>(T record) where T : ILevelResultRecord
    {
        WithLayout(record).mode_level_score = Level.LevelScore;
        return record;
    }
}
