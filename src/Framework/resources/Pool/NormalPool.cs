using Platform.Scene;

namespace GameFramework;

/// <summary>
/// A pool of template copies keyed by the template's asset name. With no free copy it loads the template,
/// through the asset-bundle module or, with the resources source, through the resources module (its handle
/// kept per name), and registers the new copy as in use.
/// </summary>
public sealed class NormalPool
{
    private readonly Dictionary<string, ResourcesInfo> _loadedTemplates = new(StringComparer.Ordinal);
    private ObjectPool<PooledSceneObject>? _pool;
    private SceneTransform? _poolRoot;
    private string _poolName = string.Empty;
    private bool _fromResourcesModule;

    public IReadOnlyDictionary<string, ResourcesInfo> LoadedTemplates => _loadedTemplates;

    public ObjectPool<PooledSceneObject>? Pool => _pool;

    public void CreateObjectPool(string poolName, int capacity, float expireTime, SceneTransform? poolRoot, bool fromResourcesModule)
    {
        if (GameFrameEntry.HaveModule<ObjectPoolManager>() is not { } manager)
        {
            return;
        }
        _poolName = poolName;
        _poolRoot = poolRoot;
        _fromResourcesModule = fromResourcesModule;
        _pool = manager.CreateSingleSpawnObjectPool<PooledSceneObject>(poolName);
        _pool.AutoReleaseInterval = expireTime;
        _pool.ExpireTime = expireTime;
        _pool.Capacity = capacity;
        _pool.Priority = 0;
        _loadedTemplates.Clear();
    }

    /// <summary>A free copy, else a new one through the asset-bundle module; null when the template fails.</summary>
    public async Task<SceneObject?> Spawn(string assetName)
    {
        if (SpawnFree(assetName) is { } free)
        {
            return free;
        }
        SceneObject copy;
        try
        {
            copy = await GameFrameEntry.GetModule<AssetbundleModule>().LoadPrefab(assetName);
        }
        catch (GameFrameworkException e)
        {
            CLog.Error(e.Message);
            return null;
        }
        return RegisterInUse(assetName, copy);
    }

    /// <summary>Calls back with a free or new copy, or with null (logged) when the template cannot be loaded.</summary>
    public void Spawn(string assetName, Action<SceneObject?> callback)
    {
        if (SpawnFree(assetName) is { } free)
        {
            callback(free);
            return;
        }
        if (!_fromResourcesModule)
        {
            GameFrameEntry.GetModule<AssetbundleModule>().SynLoadPrefab(assetName, copy => callback(copy is null ? null : RegisterInUse(assetName, copy)));
            return;
        }
        if (_loadedTemplates.TryGetValue(assetName, out var loaded))
        {
            callback(CopyFrom(assetName, loaded));
            return;
        }
        GameFrameEntry.GetModule<ResourcesModule>().LoadPrefab(assetName, info =>
        {
            if (info is null)
            {
                CLog.Error("对象池[" + _poolName + "]加载模板失败：" + assetName);
                callback(null);
                return;
            }
            _loadedTemplates.TryAdd(assetName, info);
            callback(CopyFrom(assetName, _loadedTemplates[assetName]));
        });
    }

    public void UnSpawn(SceneObject obj) => _pool?.Unspawn(obj);

    public void DestroyObjectPool()
    {
        GameFrameEntry.HaveModule<ObjectPoolManager>()?.DestroyObjectPool<PooledSceneObject>(_poolName);
        _pool = null;
        if (_poolRoot is { } root)
        {
            SceneObject.Destroy(root.Owner);
            _poolRoot = null;
        }
        if (GameFrameEntry.HaveModule<ResourcesModule>() is { } resources)
        {
            foreach (var template in _loadedTemplates.Values)
            {
                resources.UnloadUnusedBundle(template);
            }
        }
        _loadedTemplates.Clear();
    }

    private SceneObject? SpawnFree(string assetName) => _pool?.Spawn(assetName)?.SceneObject;

    private SceneObject? CopyFrom(string assetName, ResourcesInfo template)
    {
        if (template.Instantiate() is not { } copy)
        {
            CLog.Error("对象池[" + _poolName + "]无法复制模板：" + assetName);
            return null;
        }
        return RegisterInUse(assetName, copy);
    }

    private SceneObject RegisterInUse(string assetName, SceneObject copy)
    {
        _pool?.Register(new PooledSceneObject(assetName, null, copy, _poolRoot), spawned: true);
        return copy;
    }
}
