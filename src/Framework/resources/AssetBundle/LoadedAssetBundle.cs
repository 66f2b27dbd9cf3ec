using Platform.Bundles;

namespace GameFramework;

/// <summary>One open bundle with its reference count and unload countdown.</summary>
public sealed class LoadedAssetBundle
{
    /// <summary>Countdown value of a bundle that is referenced again: far beyond any wait.</summary>
    public const float NotQueued = 2147483648.0f;

    public ContentBundle m_AssetBundle;
    public int m_ReferencedCount;
    public string m_assetBundleName;

    /// <summary>Seconds left before the unload: 0 when created, the unload interval when queued.</summary>
    public float m_retrieveStartTime;

    /// <summary>Seconds since start-up when the bundle was opened.</summary>
    public float m_SpawnTime;

    public LoadedAssetBundle(string name, ContentBundle bundle, int referencedCount, float spawnTime)
    {
        m_assetBundleName = name;
        m_AssetBundle = bundle;
        m_ReferencedCount = referencedCount;
        m_SpawnTime = spawnTime;
    }

    /// <summary>Closes the bundle and destroys the assets loaded from it.</summary>
    public void OnUnload() => m_AssetBundle.Unload(true);
}
