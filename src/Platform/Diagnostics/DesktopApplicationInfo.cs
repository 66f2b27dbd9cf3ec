using System.Net.NetworkInformation;
using System.Reflection;
using Platform.Files;
using Platform.Hosting;
using Platform.NativeSdk;

namespace Platform.Diagnostics;

/// <summary>
/// The application as the desktop build knows it: identity from the app's name, the stand-in's settings and the
/// program's assembly, the language from LANG, focus from the host.
/// </summary>
public sealed class DesktopApplicationInfo(bool isBatchMode, Func<bool>? isFocused = null) : IApplicationInfo
{
    /// <summary>
    /// Indexed by the number DeviceLocale.LanguageCode returns, so position is meaning: 0 is
    /// English, 8 is Dutch, 28 is Finnish. The Unknown entries hold the place of codes without a
    /// SystemLanguage member; removing one would shift every language after it.
    /// </summary>
    private static readonly SystemLanguage[] s_byLocaleCode =
    [
        SystemLanguage.English, SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional, SystemLanguage.French,
        SystemLanguage.Italian, SystemLanguage.German, SystemLanguage.Spanish, SystemLanguage.Unknown, SystemLanguage.Dutch,
        SystemLanguage.Russian, SystemLanguage.Korean, SystemLanguage.Japanese, SystemLanguage.Unknown, SystemLanguage.Portuguese,
        SystemLanguage.Arabic, SystemLanguage.Norwegian, SystemLanguage.Polish, SystemLanguage.Turkish, SystemLanguage.Unknown,
        SystemLanguage.Romanian, SystemLanguage.Unknown, SystemLanguage.Unknown, SystemLanguage.Indonesian, SystemLanguage.Vietnamese,
        SystemLanguage.Unknown, SystemLanguage.Malay, SystemLanguage.Thai, SystemLanguage.Swedish, SystemLanguage.Finnish,
    ];

    /// <summary>
    /// Without a callback the application counts as focused, as in the headless provider
    /// DeviceFacts creates.
    /// </summary>
    private readonly Func<bool> _isFocused = isFocused ?? (static () => true);

    public ApplicationFacts Read()
    {
        // GetEntryAssembly returns null when native code hosts the runtime; this assembly then
        // supplies the company and build id instead.
        var program = Assembly.GetEntryAssembly() ?? typeof(DesktopApplicationInfo).Assembly;
        return new ApplicationFacts
        {
            ProductName = AppFolders.AppName,
            CompanyName = CompanyOf(program),
            Identifier = NativeSdkStandIn.Settings.PackageName,
            Version = NativeSdkStandIn.Settings.VersionName,
            EngineVersion = VersionOf(typeof(DesktopApplicationInfo).Assembly),
            SystemLanguage = LanguageOf(DeviceLocale.FromEnvironment()),
            BuildGuid = program.ManifestModule.ModuleVersionId.ToString(),
            TargetFrameRate = DisplaySettings.TargetFrameRate,
            InternetReachability = NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaNetwork : NetworkReachability.NotReachable,
            IsFocused = _isFocused(),
            IsBatchMode = isBatchMode,
        };
    }

    /// <summary>The language of a LANG value, by the native side's locale codes.</summary>
    public static SystemLanguage LanguageOf(string? lang)
    {
        // The range check covers negative codes and codes past the table's end: with 29 entries,
        // -1 and 29 both give Unknown.
        var code = DeviceLocale.LanguageCode(lang);
        return code >= 0 && code < s_byLocaleCode.Length ? s_byLocaleCode[code] : SystemLanguage.Unknown;
    }

    /// <summary>The program's company attribute; empty when the build only filled in the assembly's own name.</summary>
    private static string CompanyOf(Assembly program)
    {
        // The SDK fills the company with the assembly name when a project sets none, so an equal
        // value carries no information.
        var company = program.GetCustomAttribute<AssemblyCompanyAttribute>()?.Company ?? string.Empty;
        return company == program.GetName().Name ? string.Empty : company;
    }

    /// <summary>
    /// Cuts the build metadata after the plus sign, so "1.2.0+abc" gives "1.2.0". Without the
    /// attribute the null-conditional chain yields null and the four-part assembly version is used.
    /// </summary>
    private static string VersionOf(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? assembly.GetName().Version?.ToString() ?? string.Empty;
}
