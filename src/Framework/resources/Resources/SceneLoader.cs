/*
 * Queues a scene load with the module, then runs it as a routine on the module's scene runner.
 * SetScene must come before the routine starts, since the routine reads the scene name and
 * additive flag when it begins the load. The routine itself calls Complete as its last step.
 */
using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework;

/// <summary>Loads a scene out of its scene bundle, reporting progress each frame; every start loads it again.</summary>
public class SceneLoader : ResLoader
{
    private readonly WaitForEndOfFrame _endOfFrame = WaitForEndOfFrame.Instance;
    private string _sceneName = string.Empty;
    private bool _isAdditive;

    public override void Start(bool immediate)
    {
        TakeNewId();
        _state = LoadState.State_Loading;
        _module.EnqueueLoader(this);
    }

    public override void LoadBundle() => RunOn(_module.SceneRunner, LoadFromPackage());

    public override void Complete()
    {
        // Set before the base call, so whatever that runs already sees the finished state.
        _state = LoadState.State_Complete;
        base.Complete();
    }

    internal void SetScene(string sceneName, bool isAdditive)
    {
        _sceneName = sceneName;
        _isAdditive = isAdditive;
    }

    public virtual IEnumerator LoadFromPackage()
    {
        var started = EngineTime.RealTimeSinceStartup;
        var operation = AssetBundleManager.LoadLevelAsync(_bundleName, _sceneName, _isAdditive);
        // A load already at 1 skips the waiting, so the routine finishes without yielding a frame.
        if (operation.Progress() < 1f)
        {
            yield return _endOfFrame;
            while (true)
            {
                _onProgress?.Invoke(operation.Progress());
                if (operation.IsDone() || operation.Progress() >= 1f)
                {
                    break;
                }
                yield return _endOfFrame;
            }
        }
        // Listeners end on 1 even if the operation reports done at, say, 0.9; a loop that ended at
        // 1 reports it twice.
        _onProgress?.Invoke(1f);
        Utils.ResetShader(null);
        var elapsed = EngineTime.RealTimeSinceStartup - started;
        EngineLog.Info("Finished loading scene " + _sceneName + " in " + elapsed.ToString(CultureInfo.CurrentCulture) + " seconds");
        EngineLog.Info("当前场景 " + World.Current.Scenes.ActiveScene);
        Complete();
    }
}
