namespace GameFramework;

public sealed class login_SynDatachangeuser : ReportJsonData
{
    public string? login_uid;
    public string? login_lastuid;
}
