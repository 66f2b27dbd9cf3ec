namespace GameFramework;

/// <summary>A reward-video event: the level and mode it happened in, the button's name and its two parameters.</summary>
public abstract class VideoRecord : NewReportJsonPropertiesBase
{
    public int? mode_level { get; set; }
    public string? mode_name { get; set; }
    public string? video_name { get; set; }
    public string? video_param1 { get; set; }
    public string? video_param2 { get; set; }
}
