namespace GameFramework;

/// <summary>The content-safety check's verdict; false until a readable reply passes the text.</summary>
public sealed class CheckSensitiveReult
{
    public bool IsOk;
}
