namespace GameFramework;

public sealed class login_nethttperror : NewReportJsonPropertiesBase
{
    public string? login_uid { get; set; }
    public int? login_errorcode { get; set; }
}
