namespace GameFramework;

public sealed class zelta_save_userdata : NewReportJsonPropertiesBase
{
    public string? zelta_data_info { get; set; }
}
