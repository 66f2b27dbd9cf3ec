/*
 * Immutable snapshot of what an application provider reports, filled once through init setters and
 * then only read. DesktopApplicationInfo.Read sets the properties it has a source for and leaves
 * the rest at the defaults given here, so changing a default changes what a desktop reading shows.
 * Text defaults to an empty string rather than null, which lets a reader use it without a check.
 */
namespace Platform.Diagnostics;

/// <summary>One reading of the application; the defaults are what a desktop without a source shows.</summary>
public sealed record ApplicationFacts
{
    /// <summary>The engine layer's own name, for the "… Version" row.</summary>
    public const string EngineName = "Platform";

    public string ProductName { get; init; } = string.Empty;

    public string CompanyName { get; init; } = string.Empty;

    public string Identifier { get; init; } = string.Empty;

    public string Version { get; init; } = string.Empty;

    public string EngineVersion { get; init; } = string.Empty;

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.LinuxDesktop;

    public SystemLanguage SystemLanguage { get; init; } = SystemLanguage.Unknown;

    public string CloudProjectId { get; init; } = string.Empty;

    public string BuildGuid { get; init; } = string.Empty;

    /// <summary>
    /// Stays 0 unless the provider sets it; DesktopApplicationInfo copies it from DisplaySettings.
    /// </summary>
    public int TargetFrameRate { get; init; }

    public NetworkReachability InternetReachability { get; init; } = NetworkReachability.NotReachable;

    public LoadingPriority BackgroundLoadingPriority { get; init; } = LoadingPriority.Normal;

    public bool IsPlaying { get; init; } = true;

    public bool SplashScreenIsFinished { get; init; } = true;

    public bool RunInBackground { get; init; } = true;

    public string InstallName { get; init; } = string.Empty;

    public InstallMode InstallMode { get; init; } = InstallMode.Unknown;

    public SandboxType SandboxType { get; init; } = SandboxType.Unknown;

    public bool IsMobilePlatform { get; init; }

    public bool IsConsolePlatform { get; init; }

    public bool IsEditor { get; init; }

    /// <summary>
    /// True by default, matching the fallback DesktopApplicationInfo uses when its host passes no
    /// focus callback.
    /// </summary>
    public bool IsFocused { get; init; } = true;

    public bool IsBatchMode { get; init; }
}
