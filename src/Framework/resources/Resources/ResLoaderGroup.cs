using GameFramework;
using Platform.Routines;

namespace ResourcesLoadExtension;

/// <summary>
/// Loads a set of assets together: reports the share finished after each load, can be awaited until all have
/// finished (failures count as finished), then hands out the handles by name, whatever its letter case.
/// </summary>
public class ResLoaderGroup
{
    private readonly Dictionary<string, ResourcesInfo?> _loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PendingAsset> _pending = new(StringComparer.Ordinal);
    private bool _allComplete;

    /// <summary>Called after each finished load with finished ÷ entries.</summary>
    public Action<float>? onCompleteProgress;

    public void Add(string assetName)
    {
        var name = assetName.ToLowerInvariant();
        if (_pending.ContainsKey(name))
        {
            return;
        }
        var entry = new PendingAsset(this, name);
        entry.loader = GameFrameEntry.GetModule<ResourcesModule>().LoadAsset(name, entry.OnLoadComplete);
        _pending.Add(name, entry);
    }

    /// <summary>Completes on the main thread once every load of the group has finished; at once when none is left.</summary>
    public async Task SetUpWaitComplete()
    {
        CountFinished();
        while (!_allComplete)
        {
            await EngineAwait.NextFrame();
        }
    }

    public ResourcesInfo? GetResourcesInfo(string assetName)
    {
        if (_loaded.TryGetValue(assetName.ToLowerInvariant(), out var info))
        {
            return info;
        }
        CLog.Error("assetName not Exist");
        return null;
    }

    private float CountFinished()
    {
        var finished = _pending.Values.Count(entry => entry.loader?.isComplete == true);
        _allComplete = finished == _pending.Count;
        return _pending.Count == 0 ? 1f : (float)finished / _pending.Count;
    }

    private void OnEntryLoaded(string name, ResourcesInfo? info)
    {
        _loaded.TryAdd(name, info);
        var share = CountFinished();
        onCompleteProgress?.Invoke(share);
    }

    /// <summary>One requested load of the group.</summary>
    public class PendingAsset(ResLoaderGroup group, string assetName)
    {
        public readonly string assetName = assetName;
        public ResLoader? loader;

        public void OnLoadComplete(ResourcesInfo? info) => group.OnEntryLoaded(assetName, info);
    }
}
