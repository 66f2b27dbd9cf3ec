namespace GameFramework;

public sealed class login_focusupdate : ReportJsonData
{
    public string? login_uid;
}
