namespace GameFramework;

public sealed class login_syndata_needuploaddata : NewReportJsonPropertiesBase
{
    public string? login_uid { get; set; }
    public string? login_keys { get; set; }
}
