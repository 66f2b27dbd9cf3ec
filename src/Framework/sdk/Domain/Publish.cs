namespace GameFramework;

/// <summary>The publishing entity and the domain of its privacy policy.</summary>
public sealed class Publish
{
    public string keyword = string.Empty;
    public string name = string.Empty;
    public string domain = string.Empty;
}
