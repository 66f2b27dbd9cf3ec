using Platform.Scene;

namespace GameFramework;

/// <summary>
/// A pool of template copies keyed by the template's asset name. With no free copy it loads the template,
/// through the asset-bundle module or, with the resources source, through the resources module (its handle
/// kept per name), and registers the new copy as in use.
/// </summary>
public sealed class NormalPool
{
    private readonly Dictionary<string, ResourcesInfo> m_LoadedTemplates = new(StringComparer.Ordinal);
    private ObjectPool<PooledSceneObject>? m_Pool;
    private SceneTransform? m_PoolRoot;
    private string m_PoolName = string.Empty;
    private bool m_FromResourcesModule;

    public IReadOnlyDictionary<string, ResourcesInfo> LoadedTemplates => m_LoadedTemplates;

    public ObjectPool<PooledSceneObject>? Pool => m_Pool;

    public void CreateObjectPool(string poolName, int capacity, float expireTime, SceneTransform? poolRoot, bool fromResourcesModule)
    {
        if (GameFrameEntry.HaveModule<ObjectPoolManager>() is not { } manager)
        {
            return;
        }
        m_PoolName = poolName;
        m_PoolRoot = poolRoot;
        m_FromResourcesModule = fromResourcesModule;
        m_Pool = manager.CreateSingleSpawnObjectPool<PooledSceneObject>(poolName);
        m_Pool.AutoReleaseInterval = expireTime;
        m_Pool.ExpireTime = expireTime;
        m_Pool.Capacity = capacity;
        m_Pool.Priority = 0;
        m_LoadedTemplates.Clear();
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
        if (!m_FromResourcesModule)
        {
            GameFrameEntry.GetModule<AssetbundleModule>().SynLoadPrefab(assetName, copy => callback(copy is null ? null : RegisterInUse(assetName, copy)));
            return;
        }
        if (m_LoadedTemplates.TryGetValue(assetName, out var loaded))
        {
            callback(CopyFrom(assetName, loaded));
            return;
        }
        GameFrameEntry.GetModule<ResourcesModule>().LoadPrefab(assetName, info =>
        {
            if (info is null)
            {
                CLog.Error("对象池[" + m_PoolName + "]加载模板失败：" + assetName);
                callback(null);
                return;
            }
            m_LoadedTemplates.TryAdd(assetName, info);
            callback(CopyFrom(assetName, m_LoadedTemplates[assetName]));
        });
    }

    public void UnSpawn(SceneObject obj) => m_Pool?.Unspawn(obj);

    public void DestroyObjectPool()
    {
        GameFrameEntry.HaveModule<ObjectPoolManager>()?.DestroyObjectPool<PooledSceneObject>(m_PoolName);
        m_Pool = null;
        if (m_PoolRoot is { } root)
        {
            SceneObject.Destroy(root.Owner);
            m_PoolRoot = null;
        }
        if (GameFrameEntry.HaveModule<ResourcesModule>() is { } resources)
        {
            foreach (var template in m_LoadedTemplates.Values)
            {
                resources.UnloadUnusedBundle(template);
            }
        }
        m_LoadedTemplates.Clear();
    }

    private SceneObject? SpawnFree(string assetName) => m_Pool?.Spawn(assetName)?.SceneObject;

    private SceneObject? CopyFrom(string assetName, ResourcesInfo template)
    {
        if (template.Instantiate() is not { } copy)
        {
            CLog.Error("对象池[" + m_PoolName + "]无法复制模板：" + assetName);
            return null;
        }
        return RegisterInUse(assetName, copy);
    }

    private SceneObject RegisterInUse(string assetName, SceneObject copy)
    {
        m_Pool?.Register(new PooledSceneObject(assetName, null, copy, m_PoolRoot), spawned: true);
        return copy;
    }
}
