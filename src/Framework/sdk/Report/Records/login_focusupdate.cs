namespace GameFramework;

public sealed class login_focusupdate : NewReportJsonPropertiesBase
{
    public string? login_uid { get; set; }
}
