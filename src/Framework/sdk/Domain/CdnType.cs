namespace GameFramework;

/// <summary>Which CDN a mainland device asks for: the old storage bucket or the current one.</summary>
public enum CdnType
{
    Old = 0,
    New = 1,
}
