namespace GameFramework;

/// <summary>There is no iOS bridge: this class stays empty.</summary>
public static class AdsIOS
{
}
