namespace GameFramework;

public sealed class login_ReportGameNetInfo : NewReportJsonPropertiesBase
{
    public string? result { get; set; }
    public string? login_errormsg { get; set; }
    public int? login_errorcode { get; set; }
    public int? login_time { get; set; }
    public int? login_nettype { get; set; }
    public string? login_url { get; set; }
}
