#pragma warning disable CS8981 // the record's type name is the event's name on the wire
namespace GameFramework;

public sealed class game_complete : NewReportJsonPropertiesBase, ILevelResultRecord
{
    public int? mode_level { get; set; }
    public string? activity_mode1 { get; set; }
    public int? mode_level_score { get; set; }
}
