namespace GameFramework;

public sealed class login_ReportGameNetInfo : ReportJsonData
{
    public int? login_nettype;
    public string? login_url;
    public string? login_result;
    public int? login_errorcode;
    public string? login_errormsg;
    public int? login_time;
}
