namespace GameFramework;

public sealed class login_focusupload : ReportJsonData
{
    public string? login_uid;
}
