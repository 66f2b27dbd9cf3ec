namespace GameFramework;

/// <summary>The reward-video buttons' table; each SDK start marks it to be read again on its next use.</summary>
public static class VideoBtnManager
{
    public static bool IsLoaded { get; private set; }

    public static void ResetLoaded() => IsLoaded = false;
}
