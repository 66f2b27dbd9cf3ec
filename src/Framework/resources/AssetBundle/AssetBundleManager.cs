using Platform.Bundles;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// Opens bundles for the whole game and keeps them open while referenced: dependencies from the build manifest,
/// reference counts, and an unload 60 seconds (scaled) after the last release. All state is static; the
/// component on the persistent "AssetBundleManager" object completes raw loads, advances operations and counts down.
/// </summary>
public sealed class AssetBundleManager : Component
{
    public const string ManagerObjectName = "AssetBundleManager";
    public const string MissingManifestError = "Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()";

    private static readonly Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AssetBundleLoadRequest> m_LoadingRequests = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> m_LoadErrors = new(StringComparer.Ordinal);
    private static readonly List<AssetBundleLoadOperation> m_RunningOperations = new();
    private static readonly Dictionary<string, string[]> m_RecordedDependencies = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> m_PendingReferenceCounts = new(StringComparer.Ordinal);
    private static readonly List<LoadedAssetBundle> m_UnloadQueue = new();
    private static readonly List<string> m_FinishedLoads = new();
    private static SceneObject? m_ManagerObject;
    private static ulong m_BundleOffset;
    private static BundleManifest? _manifest;

    private readonly List<LoadedAssetBundle> m_DueUnloads = new();

    /// <summary>When true every release is ignored.</summary>
    public static bool CloseAutoUnLoadAssetBundle;

    /// <summary>Stored only; nothing here reads it.</summary>
    public static LogMode logMode { get; set; } = LogMode.All;

    /// <summary>Where bundles are found; the version module installs them through the resources module.</summary>
    public static IBundleServices? BundleServices { get; set; }

    /// <summary>Active variant names in order of preference.</summary>
    public static string[] ActiveVariants { get; set; } = [];

    /// <summary>The build manifest; none until loaded, and none again once its bundle is unloaded.</summary>
    public static BundleManifest? AssetBundleManifestObject
    {
        get => BundleAsset.IsAlive(_manifest) ? _manifest : null;
        set => _manifest = value;
    }

    /// <summary>The object carrying the manager's component; the resources module runs its scene loads on it.</summary>
    public static SceneObject? ManagerObject => SceneObject.IsAlive(m_ManagerObject) ? m_ManagerObject : null;

    public static void Initialize()
    {
        if (ManagerObject is not null)
        {
            return;
        }
        m_ManagerObject = new SceneObject(ManagerObjectName);
        m_ManagerObject.AddComponent<AssetBundleManager>();
        m_ManagerObject.KeepAcrossScenes();
    }

    public static AssetBundleLoadManifestOperation LoadManifest(string manifestBundleName)
    {
        if (m_LoadedAssetBundles.Remove(manifestBundleName, out var open))
        {
            open.OnUnload();
        }
        LoadAssetBundle(manifestBundleName, isLoadingAssetBundleManifest: true);
        var operation = new AssetBundleLoadManifestOperation(manifestBundleName, nameof(BundleManifest), typeof(BundleManifest));
        m_RunningOperations.Add(operation);
        return operation;
    }

    /// <summary>Takes one reference of the bundle and of each dependency, starting the loads that are needed.</summary>
    public static void LoadAssetBundle(string assetBundleName, bool isLoadingAssetBundleManifest = false)
    {
        if (!isLoadingAssetBundleManifest && AssetBundleManifestObject is null)
        {
            EngineLog.Error(MissingManifestError);
            m_LoadErrors.TryAdd(assetBundleName, MissingManifestError);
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
        m_RunningOperations.Add(operation);
        return operation;
    }

    public static AssetBundleLoadAssetOperation LoadAssetAsync(string assetBundleName, string assetName, Type type)
    {
        assetBundleName = RemapVariantName(assetBundleName);
        LoadAssetBundle(assetBundleName);
        var operation = new AssetBundleLoadAssetOperationFull(assetBundleName, assetName, type);
        m_RunningOperations.Add(operation);
        return operation;
    }

    public static AssetBundleLoadOperation LoadLevelAsync(string assetBundleName, string levelName, bool isAdditive)
    {
        CLog.Log("Loading " + levelName + " from " + assetBundleName + " bundle");
        assetBundleName = RemapVariantName(assetBundleName);
        LoadAssetBundle(assetBundleName);
        var operation = new AssetBundleLoadLevelOperation(assetBundleName, levelName, isAdditive);
        m_RunningOperations.Add(operation);
        return operation;
    }

    /// <summary>The open bundle once it and all its recorded dependencies are open. A recorded error of the bundle
    /// or of a dependency comes back in <paramref name="error"/>.</summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string assetBundleName, out string? error, out bool pending)
    {
        pending = false;
        if (m_LoadErrors.TryGetValue(assetBundleName, out error))
        {
            return null;
        }
        if (!m_LoadedAssetBundles.TryGetValue(assetBundleName, out var bundle))
        {
            return null;
        }
        if (!m_RecordedDependencies.TryGetValue(assetBundleName, out var dependencies))
        {
            return bundle;
        }
        foreach (var dependency in dependencies)
        {
            if (m_LoadErrors.TryGetValue(dependency, out var dependencyError))
            {
                error = "资源包[" + assetBundleName + "]的依赖资源加载失败：" + dependencyError;
                return null;
            }
            if (!m_LoadedAssetBundles.ContainsKey(dependency))
            {
                pending = true;
                return null;
            }
        }
        return bundle;
    }

    internal static bool HasLoadError(string assetBundleName) => m_LoadErrors.ContainsKey(assetBundleName);

    public static AssetBundleLoadRequest? GetLoadingRequest(string assetBundleName) =>
        m_LoadingRequests.GetValueOrDefault(assetBundleName);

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
        if (m_LoadedAssetBundles.Remove(assetBundleName, out var bundle))
        {
            bundle.OnUnload();
            m_UnloadQueue.Remove(bundle);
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
            keepSet.UnionWith(m_RecordedDependencies.GetValueOrDefault(name) ?? []);
        }
        foreach (var name in m_LoadedAssetBundles.Keys.Where(n => !keepSet.Contains(n)).ToList())
        {
            m_LoadedAssetBundles.Remove(name, out var bundle);
            bundle!.OnUnload();
        }
        m_UnloadQueue.Clear();
        m_DueUnloads.Clear();
        m_LoadErrors.Clear();
        // No forced collection: the unloaded bundles' bytes go with the next ordinary one, without a full stall here.
        m_RunningOperations.Clear();
    }

    /// <summary>Unloads everything, clears every table and removes the manager's object.</summary>
    public static void Shutdown()
    {
        foreach (var bundle in m_LoadedAssetBundles.Values)
        {
            bundle.OnUnload();
        }
        m_PendingReferenceCounts.Clear();
        m_UnloadQueue.Clear();
        m_LoadedAssetBundles.Clear();
        m_LoadingRequests.Clear();
        m_LoadErrors.Clear();
        m_RunningOperations.Clear();
        m_RecordedDependencies.Clear();
        CloseAutoUnLoadAssetBundle = false;
        ContentBundle.UnloadAll(true);
        if (ManagerObject is { } managerObject)
        {
            SceneObject.Destroy(managerObject);
        }
        m_ManagerObject = null;
    }

    /// <summary>Bundles open now, by name, with their counts; for the debug views.</summary>
    public static IReadOnlyDictionary<string, LoadedAssetBundle> LoadedBundles => m_LoadedAssetBundles;

    public static IReadOnlyDictionary<string, string[]> RecordedDependencies => m_RecordedDependencies;

    /// <summary>A snapshot of the open bundles, with each recorded dependency's count or, when not open, status 5.</summary>
    public static DebugReport GetDebugReport() =>
        DebugReport.Snapshot(
            EngineTime.FrameCount,
            m_LoadedAssetBundles.Select(pair => (pair.Key, pair.Value.m_SpawnTime, pair.Value.m_ReferencedCount)),
            m_RecordedDependencies,
            name => GetLoadedAssetBundle(name, out _, out _)?.m_ReferencedCount);

    protected override void OnUpdate()
    {
        if (m_LoadingRequests.Count > 0)
        {
            FinishRawLoads();
        }
        if (m_RunningOperations.Count > 0)
        {
            AdvanceOperations();
        }
        if (m_UnloadQueue.Count > 0)
        {
            UpdateUnloadQueue();
        }
    }

    /// <summary>Starts the raw load of one bundle, or counts a reference on it; true when nothing new was started.</summary>
    private static bool LoadAssetBundleInternal(string assetBundleName, bool isLoadingMainRequest)
    {
        if (m_LoadedAssetBundles.TryGetValue(assetBundleName, out var loaded))
        {
            m_LoadErrors.Remove(assetBundleName);
            RetainLoadedBundle(loaded);
            return true;
        }
        if (m_LoadingRequests.ContainsKey(assetBundleName))
        {
            // A reference taken while the load runs becomes part of the count it opens with. A main request then
            // also takes its share of the dependencies, which its later release gives back.
            AddPendingReference(assetBundleName);
            return isLoadingMainRequest ? false : true;
        }
        var info = GetBundleAssetInfo(assetBundleName);
        if (info is null)
        {
            m_LoadErrors[assetBundleName] = "[" + assetBundleName + "]本地资源未找到";
            return false;
        }
        m_LoadErrors.Remove(assetBundleName);
        m_LoadingRequests[assetBundleName] = StartRawLoad(assetBundleName, info);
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
            : new FileAssetBundleLoadRequest(info.LocalPath, 0, m_BundleOffset);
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
        m_BundleOffset = info.IsEncrypAB ? LocalFileCrypto.MaskHeadLength : 0UL;
        if (string.IsNullOrEmpty(info.LocalPath))
        {
            CLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}]本地资源未找到 offset={1}", assetBundleName, m_BundleOffset));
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
        if (!m_RecordedDependencies.TryGetValue(assetBundleName, out var dependencies))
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
            m_RecordedDependencies[assetBundleName] = dependencies;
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
        foreach (var dependency in m_RecordedDependencies.GetValueOrDefault(bundle.m_assetBundleName) ?? [])
        {
            if (m_LoadedAssetBundles.TryGetValue(dependency, out var open))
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
        m_UnloadQueue.Remove(bundle);
    }

    private static void AddPendingReference(string assetBundleName) =>
        m_PendingReferenceCounts[assetBundleName] = m_PendingReferenceCounts.GetValueOrDefault(assetBundleName) + 1;

    private static void UnloadAssetBundleInternal(string assetBundleName)
    {
        if (CloseAutoUnLoadAssetBundle)
        {
            return;
        }
        if (!m_LoadedAssetBundles.TryGetValue(assetBundleName, out var bundle))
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
            m_UnloadQueue.Add(bundle);
        }
    }

    /// <summary>A release of a bundle still loading gives back a reference taken while it loaded.</summary>
    private static void ReleasePendingReference(string assetBundleName)
    {
        if (m_LoadingRequests.ContainsKey(assetBundleName) && m_PendingReferenceCounts.TryGetValue(assetBundleName, out var pending))
        {
            if (pending > 1)
            {
                m_PendingReferenceCounts[assetBundleName] = pending - 1;
            }
            else
            {
                m_PendingReferenceCounts.Remove(assetBundleName);
            }
        }
    }

    private static void UnloadDependencies(string assetBundleName)
    {
        foreach (var dependency in m_RecordedDependencies.GetValueOrDefault(assetBundleName) ?? [])
        {
            UnloadAssetBundleInternal(dependency);
        }
    }

    private static void FinishRawLoads()
    {
        foreach (var (name, request) in m_LoadingRequests)
        {
            if (!request.IsDone)
            {
                continue;
            }
            m_FinishedLoads.Add(name);
            if (request.m_assetBundle is null)
            {
                m_LoadErrors.TryAdd(name, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} is not a valid asset bundle.", name));
            }
            else if (!m_LoadedAssetBundles.ContainsKey(name))
            {
                // The pending references are spent here, so a later reopen starts again at 1.
                m_PendingReferenceCounts.Remove(name, out var pending);
                m_LoadedAssetBundles[name] = new LoadedAssetBundle(name, request.m_assetBundle, 1 + pending, (float)EngineTime.RealTimeSinceStartup);
            }
        }
        foreach (var name in m_FinishedLoads)
        {
            m_LoadingRequests.Remove(name);
        }
        m_FinishedLoads.Clear();
    }

    private static void AdvanceOperations()
    {
        for (var i = 0; i < m_RunningOperations.Count;)
        {
            if (!m_RunningOperations[i].Update())
            {
                m_RunningOperations.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    private void UpdateUnloadQueue()
    {
        m_DueUnloads.Clear();
        for (var i = m_UnloadQueue.Count - 1; i >= 0; i--)
        {
            var bundle = m_UnloadQueue[i];
            bundle.m_retrieveStartTime -= EngineTime.DeltaTime;
            if (bundle.m_retrieveStartTime <= 0f)
            {
                m_DueUnloads.Add(bundle);
            }
        }
        foreach (var bundle in m_DueUnloads)
        {
            bundle.OnUnload();
            m_LoadedAssetBundles.Remove(bundle.m_assetBundleName);
            if (BundleLog.IsDetailedOn)
            {
                BundleLog.Detailed(bundle.m_assetBundleName + " has been unloaded successfully");
            }
            m_UnloadQueue.Remove(bundle);
        }
    }

    /// <summary>Back to the state before the first start-up, for tests.</summary>
    internal static void RestoreDefaults()
    {
        Shutdown();
        m_PendingReferenceCounts.Clear();
        ActiveVariants = [];
        _manifest = null;
        logMode = LogMode.All;
        m_BundleOffset = 0;
        BundleServices = null;
    }
}
