using Platform.Bundles;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// Opens bundles for the whole game and keeps them open while referenced: dependencies from the build manifest,
/// reference counts, and an unload 60 seconds (scaled) after the last release. The state is the run's, in its services; the
/// component on the persistent "AssetBundleManager" object completes raw loads, advances operations and counts down.
/// </summary>
public sealed class AssetBundleManager : Component
{
    public const string ManagerObjectName = "AssetBundleManager";
    public const string MissingManifestError = "Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()";

    private readonly List<LoadedAssetBundle> _dueUnloads = new();

    /// <summary>When true every release is ignored.</summary>
    public static bool CloseAutoUnLoadAssetBundle
    {
        get => Run.CloseAutoUnload;
        set => Run.CloseAutoUnload = value;
    }

    /// <summary>Stored only; nothing here reads it.</summary>
    public static LogMode logMode
    {
        get => Run.LogMode;
        set => Run.LogMode = value;
    }

    /// <summary>Where bundles are found; the version module installs them through the resources module.</summary>
    public static IBundleServices? BundleServices
    {
        get => Run.BundleServices;
        set => Run.BundleServices = value;
    }

    /// <summary>Active variant names in order of preference.</summary>
    public static string[] ActiveVariants
    {
        get => Run.ActiveVariants;
        set => Run.ActiveVariants = value;
    }

    /// <summary>The build manifest; none until loaded, and none again once its bundle is unloaded.</summary>
    public static BundleManifest? AssetBundleManifestObject
    {
        get => BundleAsset.IsAlive(Run.Manifest) ? Run.Manifest : null;
        set => Run.Manifest = value;
    }

    /// <summary>The object carrying the manager's component; the resources module runs its scene loads on it.</summary>
    public static SceneObject? ManagerObject => SceneObject.IsAlive(Run.ManagerObject) ? Run.ManagerObject : null;

    public static void Initialize()
    {
        if (ManagerObject is not null)
        {
            return;
        }
        Run.ManagerObject = new SceneObject(ManagerObjectName);
        Run.ManagerObject.AddComponent<AssetBundleManager>();
        Run.ManagerObject.KeepAcrossScenes();
    }

    public static AssetBundleLoadManifestOperation LoadManifest(string manifestBundleName)
    {
        if (Run.LoadedAssetBundles.Remove(manifestBundleName, out var open))
        {
            open.OnUnload();
        }
        LoadAssetBundle(manifestBundleName, isLoadingAssetBundleManifest: true);
        var operation = new AssetBundleLoadManifestOperation(manifestBundleName, nameof(BundleManifest), typeof(BundleManifest));
        Run.RunningOperations.Add(operation);
        return operation;
    }

    /// <summary>Takes one reference of the bundle and of each dependency, starting the loads that are needed.</summary>
    public static void LoadAssetBundle(string assetBundleName, bool isLoadingAssetBundleManifest = false)
    {
        if (!isLoadingAssetBundleManifest && AssetBundleManifestObject is null)
        {
            EngineLog.Error(MissingManifestError);
            Run.LoadErrors.TryAdd(assetBundleName, MissingManifestError);
            return;
        }
        if (!LoadAssetBundleInternal(assetBundleName, isLoadingMainRequest: true) && !isLoadingAssetBundleManifest)
        {
            LoadDependencies(assetBundleName);
        }
    }

    public static AssetBundleLoadOperationFull LoadAssetBundleAsync(string assetBundleName)
    {
        if (BundleLog.IsDetailedOn)
        {
            BundleLog.Detailed("Loading " + assetBundleName + " bundle");
        }
        assetBundleName = RemapVariantName(assetBundleName);
        LoadAssetBundle(assetBundleName);
        var operation = new AssetBundleLoadOperationFull(assetBundleName);
        Run.RunningOperations.Add(operation);
        return operation;
    }

    public static AssetBundleLoadAssetOperation LoadAssetAsync(string assetBundleName, string assetName, Type type)
    {
        assetBundleName = RemapVariantName(assetBundleName);
        LoadAssetBundle(assetBundleName);
        var operation = new AssetBundleLoadAssetOperationFull(assetBundleName, assetName, type);
        Run.RunningOperations.Add(operation);
        return operation;
    }

    public static AssetBundleLoadOperation LoadLevelAsync(string assetBundleName, string levelName, bool isAdditive)
    {
        CLog.Log("Loading " + levelName + " from " + assetBundleName + " bundle");
        assetBundleName = RemapVariantName(assetBundleName);
        LoadAssetBundle(assetBundleName);
        var operation = new AssetBundleLoadLevelOperation(assetBundleName, levelName, isAdditive);
        Run.RunningOperations.Add(operation);
        return operation;
    }

    /// <summary>The open bundle once it and all its recorded dependencies are open. A recorded error of the bundle
    /// or of a dependency comes back in <paramref name="error"/>.</summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string assetBundleName, out string? error, out bool pending)
    {
        pending = false;
        if (Run.LoadErrors.TryGetValue(assetBundleName, out error))
        {
            return null;
        }
        if (!Run.LoadedAssetBundles.TryGetValue(assetBundleName, out var bundle))
        {
            return null;
        }
        if (!Run.RecordedDependencies.TryGetValue(assetBundleName, out var dependencies))
        {
            return bundle;
        }
        foreach (var dependency in dependencies)
        {
            if (Run.LoadErrors.TryGetValue(dependency, out var dependencyError))
            {
                error = "资源包[" + assetBundleName + "]的依赖资源加载失败：" + dependencyError;
                return null;
            }
            if (!Run.LoadedAssetBundles.ContainsKey(dependency))
            {
                pending = true;
                return null;
            }
        }
        return bundle;
    }

    internal static bool HasLoadError(string assetBundleName) => Run.LoadErrors.ContainsKey(assetBundleName);

    public static AssetBundleLoadRequest? GetLoadingRequest(string assetBundleName) =>
        Run.LoadingRequests.GetValueOrDefault(assetBundleName);

    /// <summary>The bundle to load for the active variants; the name unchanged when no variant bundle has its base.</summary>
    public static string RemapVariantName(string assetBundleName)
    {
        var manifest = AssetBundleManifestObject;
        if (manifest is null)
        {
            return assetBundleName;
        }
        var baseName = assetBundleName.Split('.')[0];
        var bestFit = int.MaxValue;
        var bestIndex = -1;
        var variants = manifest.GetAllAssetBundlesWithVariant();
        for (var i = 0; i < variants.Length; i++)
        {
            var parts = variants[i].Split('.');
            if (parts[0] != baseName)
            {
                continue;
            }
            var found = parts.Length > 1 ? Array.IndexOf(ActiveVariants, parts[1]) : -1;
            var fit = found >= 0 ? found : int.MaxValue - 1;
            if (fit < bestFit)
            {
                bestFit = fit;
                bestIndex = i;
            }
        }
        if (bestIndex < 0)
        {
            return assetBundleName;
        }
        if (bestFit == int.MaxValue - 1)
        {
            EngineLog.Warning("Ambigious asset bundle variant chosen because there was no matching active variant: " + variants[bestIndex]);
        }
        return variants[bestIndex];
    }

    /// <summary>Releases one reference of the bundle and one of each recorded dependency.</summary>
    public static void UnloadAssetBundle(string assetBundleName)
    {
        UnloadAssetBundleInternal(assetBundleName);
        UnloadDependencies(assetBundleName);
    }

    /// <summary>Unloads the open bundle at once with its objects, whatever its count.</summary>
    public static void ForceUnloadAssetBundle(string assetBundleName)
    {
        if (Run.LoadedAssetBundles.Remove(assetBundleName, out var bundle))
        {
            bundle.OnUnload();
            Run.UnloadQueue.Remove(bundle);
        }
    }

    /// <summary>Unloads at once every open bundle that is neither kept nor a dependency of a kept one; the
    /// manifest bundle is always kept. The caller's list gains the manifest bundle's name.</summary>
    public void UnloadBundlesExcept(List<string> keep)
    {
        keep.Add(AppSetting.MineGameName);
        var keepSet = new HashSet<string>(keep, StringComparer.Ordinal);
        foreach (var name in keep)
        {
            keepSet.UnionWith(Run.RecordedDependencies.GetValueOrDefault(name) ?? []);
        }
        foreach (var name in Run.LoadedAssetBundles.Keys.Where(n => !keepSet.Contains(n)).ToList())
        {
            Run.LoadedAssetBundles.Remove(name, out var bundle);
            bundle!.OnUnload();
        }
        Run.UnloadQueue.Clear();
        _dueUnloads.Clear();
        Run.LoadErrors.Clear();
        // No forced collection: the unloaded bundles' bytes go with the next ordinary one, without a full stall here.
        Run.RunningOperations.Clear();
    }

    /// <summary>Unloads everything, clears every table and removes the manager's object.</summary>
    public static void Shutdown()
    {
        foreach (var bundle in Run.LoadedAssetBundles.Values)
        {
            bundle.OnUnload();
        }
        Run.PendingReferenceCounts.Clear();
        Run.UnloadQueue.Clear();
        Run.LoadedAssetBundles.Clear();
        Run.LoadingRequests.Clear();
        Run.LoadErrors.Clear();
        Run.RunningOperations.Clear();
        Run.RecordedDependencies.Clear();
        CloseAutoUnLoadAssetBundle = false;
        ContentBundle.UnloadAll(true);
        if (ManagerObject is { } managerObject)
        {
            SceneObject.Destroy(managerObject);
        }
        Run.ManagerObject = null;
    }

    /// <summary>Bundles open now, by name, with their counts; for the debug views.</summary>
    public static IReadOnlyDictionary<string, LoadedAssetBundle> LoadedBundles => Run.LoadedAssetBundles;

    public static IReadOnlyDictionary<string, string[]> RecordedDependencies => Run.RecordedDependencies;

    /// <summary>A snapshot of the open bundles, with each recorded dependency's count or, when not open, status 5.</summary>
    public static DebugReport GetDebugReport() =>
        DebugReport.Snapshot(
            EngineTime.FrameCount,
            Run.LoadedAssetBundles.Select(pair => (pair.Key, pair.Value.m_SpawnTime, pair.Value.m_ReferencedCount)),
            Run.RecordedDependencies,
            name => GetLoadedAssetBundle(name, out _, out _)?.m_ReferencedCount);

    protected override void OnUpdate()
    {
        if (Run.LoadingRequests.Count > 0)
        {
            FinishRawLoads();
        }
        if (Run.RunningOperations.Count > 0)
        {
            AdvanceOperations();
        }
        if (Run.UnloadQueue.Count > 0)
        {
            UpdateUnloadQueue();
        }
    }

    /// <summary>Starts the raw load of one bundle, or counts a reference on it; true when nothing new was started.</summary>
    private static bool LoadAssetBundleInternal(string assetBundleName, bool isLoadingMainRequest)
    {
        if (Run.LoadedAssetBundles.TryGetValue(assetBundleName, out var loaded))
        {
            Run.LoadErrors.Remove(assetBundleName);
            RetainLoadedBundle(loaded);
            return true;
        }
        if (Run.LoadingRequests.ContainsKey(assetBundleName))
        {
            // A reference taken while the load runs becomes part of the count it opens with. A main request then
            // also takes its share of the dependencies, which its later release gives back.
            AddPendingReference(assetBundleName);
            return isLoadingMainRequest ? false : true;
        }
        var info = GetBundleAssetInfo(assetBundleName);
        if (info is null)
        {
            Run.LoadErrors[assetBundleName] = "[" + assetBundleName + "]本地资源未找到";
            return false;
        }
        Run.LoadErrors.Remove(assetBundleName);
        Run.LoadingRequests[assetBundleName] = StartRawLoad(assetBundleName, info);
        return false;
    }

    private static AssetBundleLoadRequest StartRawLoad(string assetBundleName, BundleAssetInfo info)
    {
        if (info.IsEncrypAB && assetBundleName.StartsWith("data/", StringComparison.Ordinal))
        {
            var url = info.IsInAPP ? AppSetting.StreamingAssetsURL + info.ObfuscatorName : "file:///" + info.LocalPath;
            if (BundleLog.IsDetailedOn)
            {
                BundleLog.Detailed("配置表资源加载路径：" + url);
            }
            return new EncryptedWebAssetBundleLoadRequest(url, info.RandomSeed);
        }
        if (BundleLog.IsDetailedOn)
        {
            BundleLog.Detailed("资源加载路径：" + info.LocalPath);
        }
        return AppSetting.IsXYXNativeMode_Web
            ? new WebAssetBundleLoadRequest(info.LocalPath)
            : new FileAssetBundleLoadRequest(info.LocalPath, 0, Run.BundleOffset);
    }

    private static BundleAssetInfo? GetBundleAssetInfo(string assetBundleName)
    {
        var services = AssetBundleManager.BundleServices;
        if (services is null)
        {
            CLog.Error("资源包服务未设置，无法加载[" + assetBundleName + "]");
            return null;
        }
        var info = services.GetAssetBundleInfo(assetBundleName);
        Run.BundleOffset = info.IsEncrypAB ? LocalFileCrypto.MaskHeadLength : 0UL;
        if (string.IsNullOrEmpty(info.LocalPath))
        {
            CLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}]本地资源未找到 offset={1}", assetBundleName, Run.BundleOffset));
            return null;
        }
        return info;
    }

    private static void LoadDependencies(string assetBundleName)
    {
        var manifest = AssetBundleManifestObject;
        if (manifest is null)
        {
            EngineLog.Error(MissingManifestError);
            return;
        }
        if (!Run.RecordedDependencies.TryGetValue(assetBundleName, out var dependencies))
        {
            dependencies = manifest.GetAllDependencies(assetBundleName);
            if (dependencies.Length == 0)
            {
                return;
            }
            for (var i = 0; i < dependencies.Length; i++)
            {
                dependencies[i] = RemapVariantName(dependencies[i]);
            }
            Run.RecordedDependencies[assetBundleName] = dependencies;
        }
        foreach (var dependency in dependencies)
        {
            if (BundleLog.IsDetailedOn)
            {
                BundleLog.Detailed("加载资源包[" + assetBundleName + "]的依赖资源[" + dependency + "]");
            }
            LoadAssetBundleInternal(dependency, isLoadingMainRequest: false);
        }
    }

    private static void RetainLoadedBundle(LoadedAssetBundle bundle)
    {
        Retain(bundle);
        foreach (var dependency in Run.RecordedDependencies.GetValueOrDefault(bundle.m_assetBundleName) ?? [])
        {
            if (Run.LoadedAssetBundles.TryGetValue(dependency, out var open))
            {
                Retain(open);
            }
            else
            {
                // Still loading (a pending reference), or failed or unloaded earlier (loaded again).
                LoadAssetBundleInternal(dependency, isLoadingMainRequest: false);
            }
        }
    }

    private static void Retain(LoadedAssetBundle bundle)
    {
        bundle.m_ReferencedCount++;
        bundle.m_retrieveStartTime = LoadedAssetBundle.NotQueued;
        Run.UnloadQueue.Remove(bundle);
    }

    private static void AddPendingReference(string assetBundleName) =>
        Run.PendingReferenceCounts[assetBundleName] = Run.PendingReferenceCounts.GetValueOrDefault(assetBundleName) + 1;

    private static void UnloadAssetBundleInternal(string assetBundleName)
    {
        if (CloseAutoUnLoadAssetBundle)
        {
            return;
        }
        if (!Run.LoadedAssetBundles.TryGetValue(assetBundleName, out var bundle))
        {
            ReleasePendingReference(assetBundleName);
            return;
        }
        if (bundle.m_ReferencedCount <= 0)
        {
            CLog.Warning("资源包[" + assetBundleName + "]的引用计数已为0，多余的释放已忽略");
            return;
        }
        bundle.m_ReferencedCount--;
        if (bundle.m_ReferencedCount == 0)
        {
            bundle.m_retrieveStartTime = AssetBundles.Utility.AssetUnloadinterval;
            Run.UnloadQueue.Add(bundle);
        }
    }

    /// <summary>A release of a bundle still loading gives back a reference taken while it loaded.</summary>
    private static void ReleasePendingReference(string assetBundleName)
    {
        if (Run.LoadingRequests.ContainsKey(assetBundleName) && Run.PendingReferenceCounts.TryGetValue(assetBundleName, out var pending))
        {
            if (pending > 1)
            {
                Run.PendingReferenceCounts[assetBundleName] = pending - 1;
            }
            else
            {
                Run.PendingReferenceCounts.Remove(assetBundleName);
            }
        }
    }

    private static void UnloadDependencies(string assetBundleName)
    {
        foreach (var dependency in Run.RecordedDependencies.GetValueOrDefault(assetBundleName) ?? [])
        {
            UnloadAssetBundleInternal(dependency);
        }
    }

    private static void FinishRawLoads()
    {
        var run = Run;
        foreach (var (name, request) in run.LoadingRequests)
        {
            if (!request.IsDone)
            {
                continue;
            }
            run.FinishedLoads.Add(name);
            if (request.m_assetBundle is null)
            {
                run.LoadErrors.TryAdd(name, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} is not a valid asset bundle.", name));
            }
            else if (!run.LoadedAssetBundles.ContainsKey(name))
            {
                // The pending references are spent here, so a later reopen starts again at 1.
                run.PendingReferenceCounts.Remove(name, out var pending);
                run.LoadedAssetBundles[name] = new LoadedAssetBundle(name, request.m_assetBundle, 1 + pending, (float)EngineTime.RealTimeSinceStartup);
            }
        }
        foreach (var name in run.FinishedLoads)
        {
            run.LoadingRequests.Remove(name);
        }
        run.FinishedLoads.Clear();
    }

    private static void AdvanceOperations()
    {
        var run = Run;
        for (var i = 0; i < run.RunningOperations.Count;)
        {
            if (!run.RunningOperations[i].Update())
            {
                run.RunningOperations.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    private void UpdateUnloadQueue()
    {
        _dueUnloads.Clear();
        for (var i = Run.UnloadQueue.Count - 1; i >= 0; i--)
        {
            var bundle = Run.UnloadQueue[i];
            bundle.m_retrieveStartTime -= EngineTime.DeltaTime;
            if (bundle.m_retrieveStartTime <= 0f)
            {
                _dueUnloads.Add(bundle);
            }
        }
        foreach (var bundle in _dueUnloads)
        {
            bundle.OnUnload();
            Run.LoadedAssetBundles.Remove(bundle.m_assetBundleName);
            if (BundleLog.IsDetailedOn)
            {
                BundleLog.Detailed(bundle.m_assetBundleName + " has been unloaded successfully");
            }
            Run.UnloadQueue.Remove(bundle);
        }
    }

    /// <summary>Back to the state before the first start-up, for tests.</summary>
    internal static void RestoreDefaults()
    {
        Shutdown();
        WorldServices.Current.Remove<BundlesRun>();
    }

    private static BundlesRun Run => WorldServices.Current.Get<BundlesRun>();

    /// <summary>The bundles of one run: open and loading ones, their counts and errors, operations, the manifest.</summary>
    private sealed class BundlesRun
    {
        public Dictionary<string, LoadedAssetBundle> LoadedAssetBundles { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, AssetBundleLoadRequest> LoadingRequests { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, string> LoadErrors { get; } = new(StringComparer.Ordinal);

        public List<AssetBundleLoadOperation> RunningOperations { get; } = new();

        public Dictionary<string, string[]> RecordedDependencies { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, int> PendingReferenceCounts { get; } = new(StringComparer.Ordinal);

        public List<LoadedAssetBundle> UnloadQueue { get; } = new();

        public List<string> FinishedLoads { get; } = new();

        public SceneObject? ManagerObject { get; set; }

        public ulong BundleOffset { get; set; }

        public BundleManifest? Manifest { get; set; }

        public bool CloseAutoUnload { get; set; }

        public LogMode LogMode { get; set; } = LogMode.All;

        public IBundleServices? BundleServices { get; set; }

        public string[] ActiveVariants { get; set; } = [];
    }
}
