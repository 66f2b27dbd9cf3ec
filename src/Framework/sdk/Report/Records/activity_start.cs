namespace GameFramework;

public sealed class activity_start : ReportJsonData
{
    public string? activity_name;
}
