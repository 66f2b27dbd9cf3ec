#pragma warning disable CS8981 // the record's type name is the event's name on the wire
namespace GameFramework;

public sealed class video_click : VideoRecord;
