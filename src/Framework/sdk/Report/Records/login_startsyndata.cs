namespace GameFramework;

public sealed class login_startsyndata : NewReportJsonPropertiesBase
{
    public string? login_uid { get; set; }
    public int? login_isnewplayer { get; set; }
    public int? login_isfocusupdate { get; set; }
}
