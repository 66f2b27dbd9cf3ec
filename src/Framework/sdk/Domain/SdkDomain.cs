/*
 * Holds one value of the configuration's sdk map, filled from JSON.
 */
namespace GameFramework;

/// <summary>A shared SDK business's endpoint.</summary>
public sealed class SdkDomain
{
    /// <summary>
    /// GetSDKDomain matches the map's key, not this.
    /// </summary>
    public string biz = string.Empty;
    public string domain = string.Empty;
    public string accelerate = string.Empty;
    public string ip = string.Empty;
}
