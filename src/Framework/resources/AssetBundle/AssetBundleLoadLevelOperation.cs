using Platform.Logging;
using Platform.Scene;

namespace GameFramework;

/// <summary>Waits for a scene's bundle and its dependencies, then loads the scene, added or replacing the open ones.</summary>
public sealed class AssetBundleLoadLevelOperation : AssetBundleLoadOperation
{
    private readonly string m_AssetBundleName;
    private readonly string m_LevelName;
    private readonly bool m_IsAdditive;
    private string? m_DownloadingError;
    private SceneLoadOperation? m_Request;

    public AssetBundleLoadLevelOperation(string bundleName, string levelName, bool isAdditive)
    {
        m_AssetBundleName = bundleName;
        m_LevelName = levelName;
        m_IsAdditive = isAdditive;
    }

    /// <summary>The running scene load, so a caller can hold its activation.</summary>
    public SceneLoadOperation? Request => m_Request;

    public override bool Update()
    {
        if (m_Request is not null)
        {
            return false;
        }
        var bundle = AssetBundleManager.GetLoadedAssetBundle(m_AssetBundleName, out m_DownloadingError, out _);
        if (bundle is not null)
        {
            m_Request = bundle.m_AssetBundle.LoadSceneAsync(m_LevelName, m_IsAdditive);
            return false;
        }
        return string.IsNullOrEmpty(m_DownloadingError);
    }

    public override bool IsDone()
    {
        if (m_Request is not null)
        {
            return m_Request.IsDone && m_Request.AllowSceneActivation;
        }
        if (!string.IsNullOrEmpty(m_DownloadingError))
        {
            EngineLog.Error(m_DownloadingError);
            return true;
        }
        return false;
    }

    public override float Progress() => m_Request?.Progress ?? 0f;
}
