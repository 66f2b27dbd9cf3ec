using System.Security.Cryptography;
using System.Text;

namespace GameFramework;

/// <summary>
/// The app facts the native SDK reports. The desktop stand-in answers with the build's values and a device id
/// hashed from the machine name and the package, never the raw machine id.
/// </summary>
public static class AppInfoManager
{
    public const string DesktopPackageName = "com.pelloway.desktop";

    internal static Func<string?> VersionNameSource { get; set; } = DesktopVersionName;
    internal static Func<string?> PackageNameSource { get; set; } = () => DesktopPackageName;
    internal static Func<string?> DeviceIdSource { get; set; } = DesktopDeviceId;

    public static string? GetVersionName() => AppSetting.IsIgnoreSDK ? null : VersionNameSource();

    public static string? GetPackageName() => AppSetting.IsIgnoreSDK ? null : PackageNameSource();

    public static string? GetDeviceId() => AppSetting.IsIgnoreSDK ? null : DeviceIdSource();

    internal static void ResetForTests()
    {
        VersionNameSource = DesktopVersionName;
        PackageNameSource = () => DesktopPackageName;
        DeviceIdSource = DesktopDeviceId;
    }

    private static string DesktopVersionName() =>
        typeof(AppInfoManager).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    private static string DesktopDeviceId()
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(DesktopPackageName + "|" + Environment.MachineName));
        return Convert.ToHexString(hash, 0, 16).ToLowerInvariant();
    }
}
