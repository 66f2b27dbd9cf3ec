namespace GameFramework;

public sealed class login_SynDatachangeuser : NewReportJsonPropertiesBase
{
    public string? login_uid { get; set; }
    public string? login_lastuid { get; set; }
}
