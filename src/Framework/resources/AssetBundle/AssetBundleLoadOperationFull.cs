using Platform.Logging;

namespace GameFramework;

/// <summary>
/// Waits until a whole bundle and its dependencies are open. It reports its bundle's recorded error only when it
/// captured the raw load of that bundle, or when nothing could be started for it; a dependency's error always.
/// </summary>
public sealed class AssetBundleLoadOperationFull : AssetBundleLoadBundleOperation
{
    private readonly string m_AssetBundleName;
    private readonly AssetBundleLoadRequest? m_LoadRequest;
    private readonly bool m_StartFailed;
    private string? m_DownloadingError;
    private LoadedAssetBundle? bundle;

    public AssetBundleLoadOperationFull(string bundleName)
    {
        m_AssetBundleName = bundleName;
        m_LoadRequest = AssetBundleManager.GetLoadingRequest(bundleName);
        m_StartFailed = m_LoadRequest is null && AssetBundleManager.HasLoadError(bundleName);
    }

    public override bool Update()
    {
        bundle = AssetBundleManager.GetLoadedAssetBundle(m_AssetBundleName, out m_DownloadingError, out _);
        return bundle is null && !ReportsError;
    }

    public override bool IsDone()
    {
        if (bundle is not null)
        {
            return true;
        }
        if (!ReportsError)
        {
            return false;
        }
        EngineLog.Error(m_DownloadingError!);
        return true;
    }

    public override float Progress() => bundle is not null ? 1f : m_LoadRequest?.Progress ?? 0f;

    public override LoadedAssetBundle? GetAssetBundle() => bundle;

    private bool ReportsError => !string.IsNullOrEmpty(m_DownloadingError)
        && (m_LoadRequest is not null || m_StartFailed || !AssetBundleManager.HasLoadError(m_AssetBundleName));
}
