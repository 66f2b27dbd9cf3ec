namespace GameFramework;

/// <summary>The names behind the domain-isolation configuration.</summary>
public sealed class DomainDefine
{
    /// <summary>The built-in text resource that holds the configuration.</summary>
    public const string DomainFileName = "Domain";

    /// <summary>The business a look-up without one asks for.</summary>
    public const string DefaultBiz = "default";
}
