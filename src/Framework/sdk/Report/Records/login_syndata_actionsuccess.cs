namespace GameFramework;

public sealed class login_syndata_actionsuccess : NewReportJsonPropertiesBase
{
    public string? login_uid { get; set; }
}
