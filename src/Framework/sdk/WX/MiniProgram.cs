/*
 * Carries a mini program's id, version and environment within WXAccountInfo.
 */
namespace GameFramework;

public sealed class MiniProgram
{
    public string? appId;
    public WXEnvVersion envVersion;
    public string? version;
}
