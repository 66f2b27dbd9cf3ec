#pragma warning disable CS8981 // the record's type name is the event's name on the wire
namespace GameFramework;

public sealed class game_pause : NewReportJsonPropertiesBase, ILevelRecord
{
    public int? mode_level { get; set; }
}
