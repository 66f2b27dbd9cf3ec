/*
 * Carries a plugin's app id and version within WXAccountInfo.
 */
namespace GameFramework;

public sealed class Plugin
{
    public string? appId;
    public string? version;
}
