namespace GameFramework;

/// <summary>A level record that names the layout the level was played on.</summary>
public interface ILevelLayoutRecord : ILevelReportRecord
{
    string? activity_mode1 { get; set; }
}

/// <summary>The end of a level, with the score reached.</summary>
public interface ILevelResultRecord : ILevelLayoutRecord
{
    int? mode_level_score { get; set; }
}
