namespace GameFramework;

public sealed class login_startsyndata : ReportJsonData
{
    public string? login_uid;
    public int? login_isnewplayer;
    public int? login_isfocusupdate;
}
