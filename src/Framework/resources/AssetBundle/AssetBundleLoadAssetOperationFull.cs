using Platform.Bundles;
using Platform.Logging;

namespace GameFramework;

/// <summary>Waits for a bundle and its dependencies, then loads one asset of it by name and type.</summary>
public class AssetBundleLoadAssetOperationFull : AssetBundleLoadAssetOperation
{
    protected string m_AssetBundleName;
    protected string m_AssetName;
    protected string? m_DownloadingError;
    protected Type m_Type;
    protected AssetLoadRequest? m_Request;

    public AssetBundleLoadAssetOperationFull(string bundleName, string assetName, Type type)
    {
        m_AssetBundleName = bundleName;
        m_AssetName = assetName;
        m_Type = type;
    }

    /// <summary>Starts the asset load once the bundle is open. Also ends (false) on a recorded error, so a failed
    /// operation does not stay in the manager's list.</summary>
    public override bool Update()
    {
        if (m_Request is not null)
        {
            return false;
        }
        var bundle = AssetBundleManager.GetLoadedAssetBundle(m_AssetBundleName, out m_DownloadingError, out _);
        if (bundle is not null)
        {
            m_Request = bundle.m_AssetBundle.LoadAssetAsync(m_AssetName, m_Type);
            return false;
        }
        return string.IsNullOrEmpty(m_DownloadingError);
    }

    public override bool IsDone()
    {
        if (m_Request is not null)
        {
            return m_Request.IsDone;
        }
        if (!string.IsNullOrEmpty(m_DownloadingError))
        {
            EngineLog.Error(m_DownloadingError);
            return true;
        }
        return false;
    }

    public override float Progress() => m_Request?.Progress ?? 0f;

    public override T? GetAsset<T>() where T : class => m_Request is { IsDone: true } ? m_Request.Asset as T : null;
}
