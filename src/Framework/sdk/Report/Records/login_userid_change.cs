namespace GameFramework;

public sealed class login_userid_change : NewReportJsonPropertiesBase
{
    public string? login_lastuid { get; set; }
    public string? login_uid { get; set; }
}
