namespace GameFramework;

/// <summary>A content-delivery endpoint by its key.</summary>
public sealed class CDNDomain
{
    public string cdn_key = string.Empty;
    public string domain = string.Empty;
}
