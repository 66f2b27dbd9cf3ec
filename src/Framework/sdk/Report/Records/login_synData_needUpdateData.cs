namespace GameFramework;

public sealed class login_synData_needUpdateData : NewReportJsonPropertiesBase
{
    public string? login_uid { get; set; }
    public string? login_keys { get; set; }
}
