/*
 * Turns asset paths into shared bundle handles. A request finds or makes the cached loader for its
 * lower-case bundle name, adds its handler and puts the loader in the start set. Update then
 * starts those loaders and dispatches queued ones while slots last; a finishing loader reports to
 * OnLoaderFinished, which frees its slot and clears the work flag when nothing is left.
 * LoadBundleByName skips set, queue and slots. Init must run before loads, because it creates the
 * component that runs their routines.
 */
using Platform.Bundles;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// Loads assets by path through callbacks: one loader and one shared handle per bundle, requests started at the
/// next update, at most <see cref="LoadSlotCount"/> bundle loads dispatched at a time, explicit unloads, scene
/// loads and downloads of bundles not yet on the device.
/// </summary>
public sealed class ResourcesModule : GameFrameModule
{
    public const int LoadSlotCount = 100;
    public const int ModulePriorityValue = 119;

    public delegate void LoadAssetCompleteHandler(ResourcesInfo? info);

    public delegate void LoadProgressHandler(float progress);

    /// <summary>
    /// Loaders started but still waiting for a slot; Start fills it through EnqueueLoader and
    /// DispatchWaitingLoaders empties it.
    /// </summary>
    private readonly Queue<ResLoader> _loadQueue = new();
    /// <summary>
    /// Loaders requested since the last update. Being a set, it starts a loader once however many
    /// requests reached it in between.
    /// </summary>
    private readonly HashSet<ResLoader> _startSet = new();
    private readonly HashSet<ResLoader> _loadingSet = new();
    /// <summary>
    /// Keyed by full bundle name. A loader stays here after its handle is unloaded, so the next
    /// request for that name reuses it.
    /// </summary>
    private readonly Dictionary<string, ResLoader> _loaderCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ResourcesInfo> _loadedAssetBundle = new(StringComparer.Ordinal);
    private AssetBundleManager? _assetBundleManager;
    private ResourcesMono? _resourcesMono;
    private SceneObject? _resourcesMonoObject;
    private int _freeLoadSlots = LoadSlotCount;
    private bool _hasWork;

    public override int Priority => ModulePriorityValue;

    /// <summary>Where bundles are found; set by the version module once its manifest is ready. The bundle manager
    /// reads the same store.</summary>
    public IBundleServices? bundleServices
    {
        get => AssetBundleManager.BundleServices;
        set => AssetBundleManager.BundleServices = value;
    }

    public int FreeLoadSlots => _freeLoadSlots;

    public bool HasWork => _hasWork;

    /// <summary>
    /// Null once the component is destroyed, which makes RunOn fail the load instead of starting a
    /// routine on it.
    /// </summary>
    internal ResourcesMono? BundleRunner => _resourcesMono is { IsDestroyed: false } ? _resourcesMono : null;

    internal AssetBundleManager? SceneRunner => _assetBundleManager is { IsDestroyed: false } ? _assetBundleManager : null;

    public override void Init()
    {
        if (!IsInitialized)
        {
            AssetBundleManager.Initialize();
            _assetBundleManager = AssetBundleManager.ManagerObject!.GetComponent<AssetBundleManager>();
            _resourcesMonoObject = new SceneObject("ResourcesMono");
            _resourcesMono = _resourcesMonoObject.AddComponent<ResourcesMono>();
            IsInitialized = true;
        }
        InitCallback?.Invoke();
    }

    public override void Start() { }

    public override void Update(float elapse, float realElapse)
    {
        if (!_hasWork)
        {
            return;
        }
        StartPendingLoaders();
        DispatchWaitingLoaders();
    }

    public override void Shutdown()
    {
        _assetBundleManager = null;
        IsInitialized = false;
        // Needs _resourcesMono still set, since StopLoads reaches the running routines through it.
        StopLoads();
        _loadedAssetBundle.Clear();
        _loaderCache.Clear();
        _resourcesMono = null;
        if (SceneObject.IsAlive(_resourcesMonoObject))
        {
            SceneObject.Destroy(_resourcesMonoObject!);
        }
        _resourcesMonoObject = null;
    }

    public ResLoader LoadAsset(string path, LoadAssetCompleteHandler? handler, object?[]? args = null) =>
        RequestLoad(BundleNaming.AssetBundle(path), handler, args);

    public ResLoader LoadPrefab(string path, LoadAssetCompleteHandler? handler, object?[]? args = null) =>
        LoadAsset(path + BundleNaming.TemplateExtension, handler, args);

    public ResLoader LoadAssetNoExtName(string path, LoadAssetCompleteHandler? handler, object?[]? args = null) =>
        RequestLoad(BundleNaming.Lower(path), handler, args);

    /// <summary>Starts at once; a bundle already loaded (or failed) calls back before this returns.</summary>
    public ResLoader LoadBundleByName(string path, LoadAssetCompleteHandler? handler, object?[]? args = null)
    {
        var loader = GetOrCreateLoader(BundleNaming.AssetBundle(path), 1);
        loader.AddRequest(handler, args);
        // Read before Start, which moves an idle loader to loading; afterwards a fresh load could
        // not be told from a running one, and LoadBundle could run twice. This load takes no slot,
        // so it gives none back at its finish.
        var wasIdle = loader.State == LoadState.State_None;
        loader.Start(true);
        // A loader already loading serves this request with its running load.
        if (wasIdle && loader.State == LoadState.State_Loading)
        {
            loader.LoadBundle();
        }
        return loader;
    }

    public ResLoader LoadScene(string name, LoadAssetCompleteHandler? handler, bool isAdditive = false, LoadProgressHandler? progress = null)
    {
        // For "City/Dock" the level name is "Dock", while the bundle name keeps the folder:
        // "scene/city/dock.scene" plus the bundle extension.
        var slash = name.LastIndexOf('/');
        var levelName = slash >= 0 ? name[(slash + 1)..] : name;
        // The cast needs the name to have been first requested as a scene, since the cache returns
        // whatever loader it already holds.
        var loader = (SceneLoader)GetOrCreateLoader(BundleNaming.SceneBundle(name), 0);
        loader.AddRequest(handler, null);
        loader.SetScene(levelName, isAdditive);
        loader.AddProgress(progress);
        Request(loader);
        return loader;
    }

    /// <summary>
    /// Compares exactly, so the name must be the full lower-case one with its extension, as
    /// BundleNaming.AssetBundle makes it.
    /// </summary>
    public ResourcesInfo? GetBundleInfo(string bundleName) =>
        _loadedAssetBundle.Values.FirstOrDefault(info => info.bundleName == bundleName);

    public void UnloadUnusedBundle(string path)
    {
        var bundleName = BundleNaming.AssetBundle(path);
        var info = GetBundleInfo(bundleName);
        if (info is null)
        {
            CLog.Warning("卸载资源失败，未找到资源：[" + bundleName + "]");
        }
        UnloadUnusedBundle(info);
    }

    public void UnloadUnusedBundle(ResourcesInfo? info)
    {
        if (info is null)
        {
            return;
        }
        CLog.AssetBundleLog("准备卸载资源：[" + info.bundleName + "]");
        if (info.IsReleased)
        {
            CLog.Warning("卸载资源失败,资源已经被释放了[" + info.bundleName + "]");
            return;
        }
        // Notifying resets the loader to idle and has the bundle manager unload the bundle.
        // Without it the loader would stay complete and hand the released handle to later
        // requests.
        info.Unload(true);
        _loadedAssetBundle.Remove(info.bundleName);
    }

    public void UnloadAtlasForce(string atlas)
    {
        var bundleName = BundleNaming.AssetBundle(AppSetting.UIAtlasDir + atlas + ".spriteatlas");
        var info = GetBundleInfo(bundleName);
        if (info is null)
        {
            CLog.Warning("图集资源未通过ResourcesModule加载，跳过此步骤");
        }
        UnloadUnusedBundle(info);
        AssetBundleManager.ForceUnloadAssetBundle(bundleName);
    }

    /// <summary>
    /// The copy keeps the caller's array unchanged, as the list overload appends to the very list
    /// it is given.
    /// </summary>
    public void UnloadAllAssetBundle(string[] keep) => UnloadAllAssetBundle(new List<string>(keep));

    /// <summary>Forgets every loader and handle but the kept ones (and "data/config", appended to the list) and
    /// unloads every other bundle; the forgotten handles are not notified.</summary>
    public void UnloadAllAssetBundle(List<string> keep)
    {
        CLog.AssetBundleLog("ResourcesModule:开始卸载所有资源");
        keep.Add(BundleNaming.ConfigBundlePath);
        var kept = KeptBundles(keep);
        var keptSet = new HashSet<string>(kept, StringComparer.Ordinal);
        var dropped = _loaderCache.Keys.Where(name => !keptSet.Contains(name)).ToList();
        CLog.AssetBundleLog(string.Format(System.Globalization.CultureInfo.CurrentCulture,
            "ResourcesModule：开始卸载资源异常，_loaderCache个数[{0}]和_loadedAssetBundle个数[{1}]", _loaderCache.Count, _loadedAssetBundle.Count));
        foreach (var name in dropped)
        {
            _loadedAssetBundle.Remove(name);
            _loaderCache.Remove(name);
        }
        StopLoads();
        // Kept loaders caught in mid-load lost their routine or queue place in StopLoads. Back at
        // idle they load on the next request, with their earlier handlers still attached; left in
        // State_Loading, Start would ignore them.
        foreach (var loader in _loaderCache.Values)
        {
            loader.AbandonLoad();
        }
        _assetBundleManager?.UnloadBundlesExcept(kept);
    }

    /// <summary>
    /// Without bundle services the asset counts as not on the device.
    /// </summary>
    public bool CheckLocalAssetHave(string assetName) => bundleServices?.CheckHaveLocalAsset(assetName) ?? false;

    /// <summary>Queues the download of a bundle not on the device; −1 when it is there, unknown, or its local path
    /// leaves its folder.</summary>
    public int DownloadAsset(string assetName, int priority)
    {
        if (CheckLocalAssetHave(assetName))
        {
            CLog.AssetBundleLog("不进行资源下载-因为资源已经存在与本地=" + assetName);
            return -1;
        }
        var info = bundleServices?.GetAssetBundleInfo(assetName);
        if (info is null || string.IsNullOrEmpty(info.LocalPath) || string.IsNullOrEmpty(info.RemoteURL))
        {
            CLog.Warning("资源下载失败，未找到资源地址：[" + assetName + "]");
            return -1;
        }
        if (Download.DownloadPaths.LeavesRoot(info.LocalPath))
        {
            CLog.Error("资源下载路径不合法，已拒绝：[" + info.LocalPath + "]");
            return -1;
        }
        var manager = Download.DownloadManager.Instance;
        var taskId = manager.HaveDownTask(info.RemoteURL);
        if (taskId == -1)
        {
            return manager.AddDownload(info.LocalPath, info.RemoteURL, 0, null);
        }
        ChangeDownloadPriority(taskId, priority);
        CLog.AssetBundleLog("资源已经在等待下载中" + assetName);
        return taskId;
    }

    public void ChangeDownloadPriority(int taskId, int priority)
    {
        var manager = Download.DownloadManager.Instance;
        if (manager.HaveDownTask(taskId))
        {
            manager.ChangeDownTaskPriority(taskId, priority);
        }
    }

    /// <summary>Type 0 makes a scene loader, any other an asset loader.</summary>
    public ResLoader CreateLoader(int type) => type == 0 ? new SceneLoader() : new AssetResLoader();

    internal void EnqueueLoader(ResLoader loader)
    {
        if (_freeLoadSlots < 0)
        {
            _freeLoadSlots = 0;
        }
        _loadQueue.Enqueue(loader);
    }

    /// <summary>Gives back only a slot the loader took, so the count never rises above the budget.</summary>
    internal void OnLoaderFinished(ResLoader loader)
    {
        if (loader.HeldLoadSlots > 0)
        {
            loader.HeldLoadSlots--;
            _freeLoadSlots++;
        }
        _loadingSet.Remove(loader);
        // Queued loaders need no check of their own, since they stay in the loading set until they
        // finish. Handlers ran before this call, so their new requests are already in the start
        // set.
        if (_loadingSet.Count == 0 && _startSet.Count == 0)
        {
            _hasWork = false;
        }
    }

    internal ResourcesInfo CreateResourcesInfo(string bundleName, ContentBundle? bundle, object?[]? args)
    {
        var info = new ResourcesInfo(bundleName, bundle, args);
        _loadedAssetBundle[bundleName] = info;
        return info;
    }

    private ResLoader RequestLoad(string bundleName, LoadAssetCompleteHandler? handler, object?[]? args)
    {
        var loader = GetOrCreateLoader(bundleName, 1);
        loader.AddRequest(handler, args);
        Request(loader);
        return loader;
    }

    private void Request(ResLoader loader)
    {
        _hasWork = true;
        _startSet.Add(loader);
    }

    private ResLoader GetOrCreateLoader(string bundleName, int type)
    {
        if (!_loaderCache.TryGetValue(bundleName, out var loader))
        {
            loader = CreateLoader(type);
            loader.Attach(this, bundleName);
            _loaderCache[bundleName] = loader;
        }
        return loader;
    }

    private void StartPendingLoaders()
    {
        if (_startSet.Count == 0)
        {
            return;
        }
        var starting = ListPool<ResLoader>.Get();
        starting.AddRange(_startSet);
        // Emptied before any loader starts: Start on a finished loader runs handlers at once, and
        // what they request lands in the cleared set for the next update. Clearing afterwards
        // would lose those requests.
        _startSet.Clear();
        // Must also precede the starts, because a finished loader removes itself during Start;
        // added later, it would stay in the set and keep the work flag on.
        _loadingSet.UnionWith(starting);
        foreach (var loader in starting)
        {
            loader.Start(false);
        }
        ListPool<ResLoader>.Release(starting);
    }

    private void DispatchWaitingLoaders()
    {
        // With 100 slots free and 130 loaders queued, 100 are dispatched and 30 wait for a later
        // update, if none finishes during the loop.
        while (_freeLoadSlots > 0 && _loadQueue.Count > 0)
        {
            var loader = _loadQueue.Dequeue();
            if (loader.isComplete)
            {
                continue;
            }
            // Taken before LoadBundle, which fails within the call when there is no runner;
            // OnLoaderFinished then finds the slot recorded and returns it.
            _freeLoadSlots--;
            loader.HeldLoadSlots++;
            loader.LoadBundle();
        }
    }

    /// <summary>The kept bundle names, first-seen order, each repeat logged.</summary>
    private static List<string> KeptBundles(List<string> keep)
    {
        var kept = new List<string>();
        foreach (var name in keep)
        {
            // "UI/Main" and "ui/main" give the same bundle name, so the second counts as a repeat.
            var bundle = BundleNaming.AssetBundle(name);
            if (kept.Contains(bundle))
            {
                CLog.AssetBundleLog("ResourcesModule:资源重复[" + bundle + "]");
                continue;
            }
            CLog.AssetBundleLog("ResourcesModule:保留资源[" + bundle + "]");
            kept.Add(bundle);
        }
        return kept;
    }

    private void StopLoads()
    {
        BundleRunner?.StopAllRoutines();
        _loadingSet.Clear();
        _startSet.Clear();
        _loadQueue.Clear();
        // The whole budget returns at once, so a loader that survives this must forget its held
        // slots, or its finish would push the count past LoadSlotCount.
        _freeLoadSlots = LoadSlotCount;
        _hasWork = false;
    }
}
