/*
 * Puts the framework's static state back to its starting values when the host ends, through one
 * callback that is handed to ProcessState as the assembly loads. The holders know their own
 * defaults and Reset calls them in turn; a few plain values are set here directly. A new static
 * that must not leak into the next host needs its reset added to that list.
 */
using System.Runtime.CompilerServices;
using GameFramework.CloudSave;
using GameFramework.Download;
using GameFramework.Login;
using GameFramework.Net.Http;
using GameFramework.WebRequest;
using Platform.Hosting;

namespace GameFramework;

/// <summary>
/// The framework's configuration that stays static (settings, global data, keys, log masks, cloud-save links,
/// counters and caches), restored in one step when a host is disposed. A run's managers live in its world.
/// </summary>
internal static class FrameworkState
{
#pragma warning disable CA2255 // the framework's one hook into the host's lifetime, wired as soon as the framework loads
    /// <summary>
    /// The runtime calls this once, before other code of the assembly is used, so no caller
    /// appears; the attribute needs a static, parameterless void method that is at least internal.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => ProcessState.Register(Reset);

    private static void Reset()
    {
        AssetBundleManager.RestoreDefaults();
        GameFrameWorkMono.RestoreDefaults();
        // Empties DomainConfigLocation; until an https address is set again, LoadDomainConfig only
        // logs an error.
        GameFrameWorkMono.RestoreDomainDefaults();
        // Makes the next host's first arrival without a chosen game wait for the native side
        // again.
        GameFrameworkLoad.RestoreDefaults();
        GameStartEntry.RestoreDefaults();
        VLQSDKManager.RestoreDefaults();
        ReportManager.RestoreDefaults();
        CashDataUtility.RestoreDefaults();
        SDKToolManager.RestoreDefaults();
        InputManager.RestoreDefaults();
        CLog.RestoreDefaults();
        AdaptiveBangs.RestoreDefaults();
        GlobalData.RestoreDefaults();
        GameConst.RestoreDefaults();
        KeywordEncryption.RestoreDefaults();
        ConfigRead.RestoreDefaults();
        ReferencePool.RestoreDefaults();
        Utils.RestoreDefaults();
        // Zero holds until CommonSettings stores the screen's DPI, or 96 when none is reported.
        Utility.Converter.ScreenDpi = 0f;
        Utility.AssemblyUtility.GameAssemblyName = Utility.AssemblyUtility.DefaultGameAssemblyName;
        BigNumExtension.ResetSymbols();
        PermissionMgr.Reset();
        RandomHelper.RestoreDefaults();
        SaveFileBackup.RestoreDefaults();
        ILoginProcedure.RestoreDefaults();
        GameDataVersionMgr.RestoreDefaults();
        GameDataSyncReport.RestoreDefaults();
        HttpUrl.RestoreDefaults();
        WebRequestTask.ResetSerial();
        DownloadTask.ResetSerial();
        LoadHelper.ResetRequestIds();
        VersionMondule.RestoreDefaults();
        ResLoader.ResetIds();
        GeneratedBundles.RestoreDefaults();
        LangModule.RestoreDefaults();
        GameFrameWorkLang.RestoreDefaults();
        AtlasLoader.RestoreDefaults();
        BaseEffect.ResetUids();
        TimeModule.ResetStaticState();
    }
}
