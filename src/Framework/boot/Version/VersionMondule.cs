/*
 * Resolves which manifest the current game uses and turns it into the bundle services that loading
 * relies on. Init runs StartUp on UpdateManager, which waits for the keywords, the project
 * settings and the multi-game table, then takes one of three paths: the game's asset pack,
 * services cached earlier, or the packaged file. The paths end in CompleteInit or Fail, and both
 * invoke InitCallback, so the callback has to check IsInitialized to tell them apart.
 */
using System.Collections;
using System.Security.Cryptography;
using Platform.Hosting;
using Platform.Logging;
using Platform.Net;
using Platform.Routines;

namespace GameFramework;

/// <summary>
/// Finds and reads the current game's bundle manifest "ABFiles.txt" and installs the bundle services built from
/// it in the resources module. Services of packaged manifests are cached per game for the whole run.
/// </summary>
public sealed class VersionMondule : GameFrameModule
{
    private const float AssetPackSettleSeconds = 0.5f;

    /// <summary>
    /// Static, so a game started again skips reading its file even with a new module instance.
    /// Asset pack services are not stored, as their folder is asked for on each start. Keys are
    /// case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, IBundleServices> s_bundleServicesCache = new(StringComparer.Ordinal);

    private IBundleServices? _bundleServices;

    public override int Priority => ModulePriority.VersionMondule;

    /// <summary>Services of every game whose packaged manifest was read in this run.</summary>
    public static IReadOnlyDictionary<string, IBundleServices> BundleServicesCache => s_bundleServicesCache;

    /// <summary>Why the last initialisation failed; null while none did. The callback still runs on a failure,
    /// with <see cref="GameFrameModule.IsInitialized"/> false, so start-up stops with a message instead of waiting.</summary>
    public string? InitError { get; private set; }

    public override void Init()
    {
        // When already initialised, the callback runs inside this call; otherwise it comes from a
        // routine, after the waits in StartUp.
        if (IsInitialized)
        {
            InitCallback?.Invoke();
            return;
        }
        InitError = null;
        UpdateManager.Instance.StartRoutine(StartUp());
    }

    public override void Start() { }

    public override void Update(float elapse, float realElapse) { }

    /// <summary>
    /// Clearing the flag makes the next Init resolve the manifest anew for the game name set by
    /// then; the static cache is kept.
    /// </summary>
    public override void Shutdown() => IsInitialized = false;

    internal static void RestoreDefaults() => s_bundleServicesCache.Clear();

    private static IEnumerator RunOnUpdateManager(IEnumerator routine)
    {
        yield return UpdateManager.Instance.StartRoutine(routine);
    }

    private IEnumerator StartUp()
    {
        yield return RunOnUpdateManager(KeywordEncryption.LoadKeywords());
        yield return RunOnUpdateManager(AppSetting.LoadProjectSetting());
        // While the table is unread, GetGameAssetPackType answers Disable, so without this wait a
        // game with an asset pack would be sent down the packaged path. A failed read also ends
        // the wait, with Disable as the answer.
        yield return RunOnUpdateManager(GameFrameEntry.WaitUntilReady());
        var gameName = AppSetting.MineGameName;
        var packType = GameFrameEntry.GetGameAssetPackType(gameName);
        if (packType != GPAssetPackType.Disable)
        {
            yield return RunOnUpdateManager(LoadAssetPackManifest(gameName, packType));
        }
        else if (s_bundleServicesCache.TryGetValue(gameName, out var cached))
        {
            _bundleServices = cached;
            CompleteInit(cached);
        }
        else
        {
            // Not waited for: StartUp ends here, and the started routine reports the outcome
            // itself.
            UpdateManager.Instance.StartRoutine(LoadStreamingManifest());
        }
    }

    private IEnumerator LoadAssetPackManifest(string gameName, GPAssetPackType packType)
    {
        CLog.GFLog("资源进行了谷歌资源分包");
        yield return new WaitForGameSeconds(AssetPackSettleSeconds);
        var folder = SDKToolManager.GetGoogleAssetPath(gameName);
        if (string.IsNullOrEmpty(folder))
        {
            Fail("谷歌资源未下载完成");
            yield break;
        }
        string? text;
        if (packType == GPAssetPackType.InstallTime)
        {
            // An install-time pack lies among the packaged files, so "assets/x" becomes the
            // streaming folder's path plus "/x" and is read by a request. Other pack types are
            // read as ordinary files from the folder as given.
            folder = folder.Replace("assets", Platform.Files.AppFolders.StreamingAssetsPath, StringComparison.Ordinal);
            CLog.GFLog("开始加载谷歌分包资源abfile文件:" + folder + "/" + AppSetting.ABFiles);
            var request = Fetch(folder + "/" + AppSetting.ABFiles);
            yield return request;
            text = request.Error is null ? Decipher(request.Data!) : LogRequestError("加载谷歌资源abfile错误：", request.Error);
        }
        else
        {
            CLog.GFLog("开始读取abfile文件Ondemand:" + folder + "/" + AppSetting.ABFiles);
            text = Decipher(FileManager.Instance.ReadFileBytes(folder + "/" + AppSetting.ABFiles) ?? []);
        }
        // A failed request, bytes that do not decipher and an empty manifest all meet here, so the
        // callback runs once; the finer cause is only in the log.
        if (string.IsNullOrEmpty(text))
        {
            Fail("谷歌资源abfile文件为空");
            yield break;
        }
        CompleteInit(new RemoteBundleServices(text, folder, packType));
    }

    private IEnumerator LoadStreamingManifest()
    {
        var url = AppSetting.StreamingAssetsURL + AppSetting.ABFiles;
        // The dynamic name replaces only the file name; the base address stays the same.
        if (AppSetting.IsXYXNativeMode_Web && !string.IsNullOrEmpty(AppSetting.DynamicABFile))
        {
            url = AppSetting.StreamingAssetsURL + AppSetting.DynamicABFile;
        }
        EngineLog.Info("StreamingABFiles" + url);
        var request = Fetch(url);
        yield return request;
        if (request.Error is not null)
        {
            // Fail invokes the callback first, so the start chain has already reacted when the
            // failure is reported with its address.
            Fail("加载ABFileStreaming错误：" + request.Error);
            StartFailure.Report("资源清单无法读取 · The list of packed files does not read", url);
            yield break;
        }
        string? text;
        // Release manifests are enciphered, while test ones are plain UTF-8. Only a null text
        // counts as a failure here; an empty one goes on to the manifest reader.
        if (AppSetting.IsReleaseAB)
        {
            text = Decipher(request.Data!);
            if (text is null)
            {
                Fail("加载ABFileStreaming错误：清单文件无法解密[" + url + "]");
                StartFailure.Report("资源清单无法读取 · The list of packed files does not read", url);
                yield break;
            }
            EngineLog.Info("ABFileStreaming正式：");
        }
        else
        {
            text = FileManager.Utf8.GetString(request.Data!);
            EngineLog.Info("ABFileStreaming测试：");
        }
        var services = new StreamingBundleServices();
        services.ReadStreamingPatchManifest(text);
        _bundleServices = services;
        var gameName = AppSetting.MineGameName;
        // The name can already be present when two loads of one game overlap, since StartUp checks
        // the cache before the fetch. The first entry then stays cached, while this load still
        // installs its own services.
        if (!s_bundleServicesCache.TryAdd(gameName, services))
        {
            CLog.Warning("已经缓存了ABFile文件，又重新加载了一遍");
        }
        CompleteInit(services);
    }

    private void CompleteInit(IBundleServices services)
    {
        // The services go in before the flag and the callback, because the callback moves start-up
        // on to the next modules.
        GameFrameEntry.GetModule<ResourcesModule>().bundleServices = services;
        IsInitialized = true;
        CLog.GFLog("初始化VersionMondule完成");
        InitCallback?.Invoke();
    }

    private void Fail(string error)
    {
        // IsInitialized is left false, which is what StartChain and GameFrameworkLoad test to stop
        // start-up. The next Init that starts a load clears the message.
        InitError = error;
        CLog.Error(error);
        InitCallback?.Invoke();
    }

    // Packaged files are local on the desktop; the request finishes in a later frame like a download would.
    private static LocalWebRequest Fetch(string url) => LocalWebRequest.Get(url);

    private static string? LogRequestError(string prefix, string error)
    {
        CLog.Error(prefix + error);
        return null;
    }

    /// <summary>The deciphered text, or null when the bytes do not decipher (a damaged file).</summary>
    private static string? Decipher(byte[] bytes)
    {
        // Only cryptographic and argument errors become null; other exceptions pass on to the
        // calling routine.
        try
        {
            return FileManager.Instance.DecryptString(bytes);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            CLog.Error("清单文件解密失败：" + e.Message);
            return null;
        }
    }
}
