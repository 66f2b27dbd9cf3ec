namespace GameFramework;

public sealed class login_syndata_needuploaddata : ReportJsonData
{
    public string? login_uid;
    public string? login_keys;
}
