namespace GameFramework;

public sealed class zelta_error : NewReportJsonPropertiesBase
{
    public int? zelta_errorid { get; set; }
    public string? zelta_errormsg { get; set; }
}
