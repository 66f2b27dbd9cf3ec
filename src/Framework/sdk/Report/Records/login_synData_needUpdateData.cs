namespace GameFramework;

public sealed class login_synData_needUpdateData : ReportJsonData
{
    public string? login_uid;
    public string? login_keys;
}
