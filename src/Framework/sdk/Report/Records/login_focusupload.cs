namespace GameFramework;

public sealed class login_focusupload : NewReportJsonPropertiesBase
{
    public string? login_uid { get; set; }
}
