namespace GameFramework;

/// <summary>A level event: the level it happened in.</summary>
public interface ILevelRecord : NewReportJsonProperties
{
    int? mode_level { get; set; }
}

/// <summary>A level event that names the layout the level was played on.</summary>
public interface ILevelLayoutRecord : ILevelRecord
{
    string? activity_mode1 { get; set; }
}

/// <summary>The end of a level, with the score reached.</summary>
public interface ILevelResultRecord : ILevelLayoutRecord
{
    int? mode_level_score { get; set; }
}
