namespace GameFramework;

public sealed class login_userid_change : ReportJsonData
{
    public string? login_lastuid;
    public string? login_uid;
}
