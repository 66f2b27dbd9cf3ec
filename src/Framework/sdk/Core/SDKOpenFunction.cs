namespace GameFramework;

/// <summary>The native SDK's switchable functions.</summary>
public enum SDKOpenFunction
{
    AdsVideo = 5,
}
