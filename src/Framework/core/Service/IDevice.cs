namespace GameFramework;

/// <summary>What the floors below the SDK ask of the device, which only the SDK floor can reach.</summary>
public interface IDevice
{
    /// <summary>The native side reports a debug build.</summary>
    bool IsDebugBuild { get; }

    int DaysSinceFirstLaunch { get; }

    /// <summary>1 for a simplified-Chinese region.</summary>
    int SystemLanguage { get; }

    int LocaleLanguageCode { get; }

    /// <summary>A toast of the framework's text for <paramref name="textKey"/>.</summary>
    void ShowTextToast(string textKey);
}
