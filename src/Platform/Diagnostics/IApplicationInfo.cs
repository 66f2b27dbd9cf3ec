namespace Platform.Diagnostics;

/// <summary>What the application is and how it runs: identity, platform, language, focus, network.</summary>
public interface IApplicationInfo
{
    ApplicationFacts Read();
}
