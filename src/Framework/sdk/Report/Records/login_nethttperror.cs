namespace GameFramework;

public sealed class login_nethttperror : ReportJsonData
{
    public string? login_errormsg;
    public int? login_errorcode;
}
