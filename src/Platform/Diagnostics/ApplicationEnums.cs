/*
 * Closed value sets for the enum-typed properties of ApplicationFacts. The zero member is Unknown
 * for SystemLanguage, InstallMode and SandboxType, but a real value for the others:
 * LoadingPriority starts at Low, which is why ApplicationFacts sets Normal explicitly.
 */
namespace Platform.Diagnostics;

public enum RuntimePlatform
{
    LinuxDesktop,
    WindowsDesktop,
    MacDesktop,
    Android,
    IPhone,
}

/// <summary>
/// Not in locale-code order: English is 1 here but code 0 in DesktopApplicationInfo's table, so
/// never cast one to the other.
/// </summary>
public enum SystemLanguage
{
    Unknown,
    English,
    ChineseSimplified,
    ChineseTraditional,
    French,
    Italian,
    German,
    Spanish,
    Dutch,
    Russian,
    Korean,
    Japanese,
    Portuguese,
    Arabic,
    Norwegian,
    Polish,
    Turkish,
    Romanian,
    Indonesian,
    Vietnamese,
    Malay,
    Thai,
    Swedish,
    Finnish,
}

public enum NetworkReachability
{
    NotReachable,
    ReachableViaNetwork,
}

public enum LoadingPriority
{
    Low,
    BelowNormal,
    Normal,
    High,
}

public enum InstallMode
{
    Unknown,
    Store,
    DeveloperBuild,
    Adhoc,
    Enterprise,
}

public enum SandboxType
{
    Unknown,
    NotSandboxed,
    Sandboxed,
    SandboxBroken,
}
