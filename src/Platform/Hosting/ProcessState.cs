using Platform.Bundles;
using Platform.Files;
using Platform.Input;
using Platform.NativeSdk;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Platform.Hosting;

/// <summary>
/// The configuration that stays process-wide (folders, layer names, open bundles, the native stand-in's record,
/// and what the layers above register), restored to its defaults when a host is disposed, so the next host
/// starts from the state a fresh process would have. A run's single instances live in its world instead.
/// </summary>
public static class ProcessState
{
    private static readonly List<Action> s_resets = new();

    /// <summary>Adds a layer's own restore step; the same step is kept once. Later layers restore first.</summary>
    public static void Register(Action reset)
    {
        lock (s_resets)
        {
            if (!s_resets.Contains(reset))
            {
                s_resets.Add(reset);
            }
        }
    }

    /// <summary>Forgets the current world's instances and those kept while no world ran, runs the registered steps,
    /// then restores the platform's own state.</summary>
    public static void Reset()
    {
        WorldServices.Current.Clear();
        WorldServices.Detached.Clear();
        Action[] resets;
        lock (s_resets)
        {
            resets = s_resets.ToArray();
        }
        for (var i = resets.Length - 1; i >= 0; i--)
        {
            resets[i]();
        }
        ContentBundle.UnloadAll(unloadLoadedObjects: false);
        ContentBundle.DecodesInBackground = false;
        AppFolders.Reset();
        StartFailure.Reset();
        SceneLayers.Reset();
        SortingLayers.Reset();
        DisplaySettings.Reset();
        NativeSdkStandIn.Reset();
        EngineApplication.TakeQuit();
        EngineInput.Reset();
        ScreenInfo.Reset();
        EngineTime.Reset(new StopwatchClock());
    }
}
