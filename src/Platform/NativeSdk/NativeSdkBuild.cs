namespace Platform.NativeSdk;

/// <summary>The kind of build the native SDK's stand-in answers as.</summary>
public enum NativeSdkBuild
{
    /// <summary>A debug build: logging is on whatever the native side says.</summary>
    Debug,

    /// <summary>A release build whose native side keeps logging off.</summary>
    Release,

    /// <summary>A release build whose native side allows logging (the testers' builds).</summary>
    ReleaseWithLogging,
}
