namespace GameFramework;

/// <summary>The members the level report stamps on each level record: the level, the game model and the level's playing time.</summary>
public interface ILevelReportRecord : NewReportJsonProperties
{
    int? mode_level { get; set; }

    string? mode_name { get; set; }

    int? _duration { get; set; }
}
