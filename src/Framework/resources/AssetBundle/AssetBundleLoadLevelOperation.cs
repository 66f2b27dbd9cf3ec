/*
 * Loads a scene from an asset bundle in two stages: wait for the bundle, then start the scene
 * load. The manager calls Update until it answers false, while the waiting caller polls IsDone.
 * They share _request and _downloadingError, which Update alone sets.
 */
using Platform.Hosting;
using Platform.Logging;
using Platform.Scene;

namespace GameFramework;

/// <summary>Waits for a scene's bundle and its dependencies, then loads the scene, added or replacing the open ones.</summary>
public sealed class AssetBundleLoadLevelOperation : AssetBundleLoadOperation
{
    private readonly string _assetBundleName;
    private readonly string _levelName;
    private readonly bool _isAdditive;
    private string? _downloadingError;
    private SceneLoadOperation? _request;

    public AssetBundleLoadLevelOperation(string bundleName, string levelName, bool isAdditive)
    {
        _assetBundleName = bundleName;
        _levelName = levelName;
        _isAdditive = isAdditive;
    }

    /// <summary>The running scene load, so a caller can hold its activation.</summary>
    public SceneLoadOperation? Request => _request;

    public override bool Update()
    {
        if (_request is not null)
        {
            return false;
        }
        var bundle = AssetBundleManager.GetLoadedAssetBundle(_assetBundleName, out _downloadingError, out _);
        if (bundle is not null)
        {
            _request = bundle.m_AssetBundle.LoadSceneAsync(_levelName, _isAdditive);
            // False ends the manager's calls although the scene is still loading; from here IsDone
            // and Progress follow the request itself.
            return false;
        }
        return string.IsNullOrEmpty(_downloadingError);
    }

    public override bool IsDone()
    {
        if (_request is not null)
        {
            // A caller that holds activation through Request keeps this operation unfinished, even
            // when the load itself reports done.
            return _request.IsDone && _request.AllowSceneActivation;
        }
        // Reached only without a request, so an error here means that the scene load never
        // started.
        if (!string.IsNullOrEmpty(_downloadingError))
        {
            EngineLog.Error(_downloadingError);
            StartFailure.Report("场景“" + _levelName + "”的资源包无法读取 · The scene " + _levelName + " does not load", _assetBundleName);
            return true;
        }
        return false;
    }

    public override float Progress() => _request?.Progress ?? 0f;
}
