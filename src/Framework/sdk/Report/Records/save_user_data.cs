namespace GameFramework;

public sealed class save_user_data : ReportJsonData
{
    public string? info;
}
