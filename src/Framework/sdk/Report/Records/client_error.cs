namespace GameFramework;

public sealed class client_error : ReportJsonData
{
    public int? error_id;
    public string? error_msg;
}
