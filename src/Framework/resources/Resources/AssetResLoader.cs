/*
 * Carries one bundle name from request to shared handle. The module calls Start, which queues an
 * idle loader, then LoadBundle once a slot is free; LoadFromPackage opens the bundle and ends in
 * Complete, which makes the handle and runs the waiting handlers. Later requests replay Complete
 * over the same handle until OnBundleUnloaded puts the loader back to idle.
 */
using System.Collections;
using Platform.Bundles;
using Platform.Logging;

namespace GameFramework;

/// <summary>Loads one asset bundle through the asset-bundle manager and makes the shared handle at its first finish.</summary>
public class AssetResLoader : ResLoader
{
    private ContentBundle? _bundle;

    public override void Start(bool immediate)
    {
        TakeNewId();
        // A loader already loading matches no case: its new handler simply waits for the running
        // load.
        switch (_state)
        {
            case LoadState.State_Complete:
                Complete();
                break;
            case LoadState.State_Error:
                Error();
                break;
            case LoadState.State_None:
                _state = LoadState.State_Loading;
                if (!immediate)
                {
                    _module.EnqueueLoader(this);
                }
                break;
        }
    }

    public override void LoadBundle() => RunOn(_module.BundleRunner, LoadFromPackage());

    public override void Complete()
    {
        // Made at the first finish only; a null bundle still gives a ready handle in
        // State_Complete, whose mainObject is null.
        if (_info is null)
        {
            _state = LoadState.State_Complete;
            _info = _module.CreateResourcesInfo(BundleNaming.Lower(_bundleName), _bundle, _args?.ToArray());
            _info.isReady = true;
            _info.onUnloaded = OnBundleUnloaded;
            _bundle = null;
        }
        base.Complete();
    }

    public virtual void LoadFromEditor() { }

    public virtual IEnumerator LoadFromPackage()
    {
        if (_state == LoadState.State_Error)
        {
            yield break;
        }
        if (GeneratedBundles.TryOpen(_bundleName, out _bundle))
        {
            Complete();
            yield break;
        }
        var operation = AssetBundleManager.LoadAssetBundleAsync(_bundleName);
        yield return operation;
        _bundle = operation.GetAssetBundle()?.m_AssetBundle;
        if (_bundle is null)
        {
            EngineLog.Error("加载资源发生错误" + "[" + _bundleName + "]没有打开的资源包");
        }
        // Images decode on a worker while frames go on; the handlers then find them ready.
        if (_bundle?.DecodeMainAssetInBackground() is { } decoding)
        {
            while (!decoding.IsCompleted)
            {
                yield return null;
            }
        }
        Complete();
    }

    public void OnBundleUnloaded(ResourcesInfo info)
    {
        // With handle and state cleared, the next request loads the bundle again and makes a new
        // handle.
        _info = null;
        _state = LoadState.State_None;
        AssetBundleManager.UnloadAssetBundle(_bundleName);
    }
}
