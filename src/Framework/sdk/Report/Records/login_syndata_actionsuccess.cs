namespace GameFramework;

public sealed class login_syndata_actionsuccess : ReportJsonData
{
    public string? login_uid;
}
