using Platform.Logging;

namespace GameFramework;

/// <summary>
/// Waits until a whole bundle and its dependencies are open. It reports its bundle's recorded error only when it
/// captured the raw load of that bundle, or when nothing could be started for it; a dependency's error always.
/// </summary>
public sealed class AssetBundleLoadOperationFull : AssetBundleLoadBundleOperation
{
    private readonly string _assetBundleName;
    private readonly AssetBundleLoadRequest? _loadRequest;
    private readonly bool _startFailed;
    private string? _downloadingError;
    private LoadedAssetBundle? _bundle;

    public AssetBundleLoadOperationFull(string bundleName)
    {
        _assetBundleName = bundleName;
        _loadRequest = AssetBundleManager.GetLoadingRequest(bundleName);
        _startFailed = _loadRequest is null && AssetBundleManager.HasLoadError(bundleName);
    }

    public override bool Update()
    {
        _bundle = AssetBundleManager.GetLoadedAssetBundle(_assetBundleName, out _downloadingError, out _);
        return _bundle is null && !ReportsError;
    }

    public override bool IsDone()
    {
        if (_bundle is not null)
        {
            return true;
        }
        if (!ReportsError)
        {
            return false;
        }
        EngineLog.Error(_downloadingError!);
        return true;
    }

    public override float Progress() => _bundle is not null ? 1f : _loadRequest?.Progress ?? 0f;

    public override LoadedAssetBundle? GetAssetBundle() => _bundle;

    private bool ReportsError => !string.IsNullOrEmpty(_downloadingError)
        && (_loadRequest is not null || _startFailed || !AssetBundleManager.HasLoadError(_assetBundleName));
}
