namespace GameFramework;

/// <summary>A reward-video event that names its button.</summary>
public abstract class VideoRecord : ReportJsonData
{
#pragma warning disable CA1051, IDE1006 // the record's fields are its properties on the wire
    public string? video_name;
#pragma warning restore CA1051, IDE1006
}

/// <summary>A step of the reward-video funnel: the button's name and its two parameters.</summary>
public abstract class VideoFunnelRecord : VideoRecord
{
#pragma warning disable CA1051, IDE1006 // the record's fields are its properties on the wire
    public string? video_param1;
    public string? video_param2;
#pragma warning restore CA1051, IDE1006
}
