namespace GameFramework;

public sealed class activity_start : NewReportJsonPropertiesBase
{
    public string? activity_name { get; set; }
}
