using System.Globalization;
using System.Text;
using System.Text.Json;
using Platform.Serialization;

namespace GameFramework;

/// <summary>A snapshot of the bundles the asset-bundle manager holds, for diagnostics.</summary>
[Serializable]
public sealed class DebugReport
{
    private const int InitialProviderCapacity = 1000;

    public List<DebugProviderInfo> ProviderInfos = new(InitialProviderCapacity);
    public int FrameCount;
    public int BundleCount;

    /// <summary>Not filled by the snapshot: always 0.</summary>
    public int AssetCount;

    /// <summary>UTF-8 bytes of the report's compact JSON; dependency lists are left out.</summary>
    public static byte[] Serialize(DebugReport report) => Encoding.UTF8.GetBytes(RecordJson.ToJson(report));

    /// <summary>The report read from UTF-8 JSON; bytes that hold no report give an empty one and an error line.</summary>
    public static DebugReport Deserialize(byte[] bytes)
    {
        try
        {
            return RecordJson.FromJson<DebugReport>(Encoding.UTF8.GetString(bytes)) ?? Unreadable("空数据");
        }
        catch (JsonException e)
        {
            return Unreadable(e.Message);
        }
    }

    /// <summary>
    /// A report of the loaded bundles in the manager's order. <paramref name="loadedRefCount"/> gives a
    /// dependency's reference count when the manager gives it as loaded, null otherwise.
    /// </summary>
    public static DebugReport Snapshot(
        int frameCount,
        IEnumerable<(string Name, float SpawnTime, int RefCount)> loadedBundles,
        IReadOnlyDictionary<string, string[]> dependencies,
        Func<string, int?> loadedRefCount)
    {
        var report = new DebugReport { FrameCount = frameCount };
        foreach (var bundle in loadedBundles)
        {
            var names = dependencies.TryGetValue(bundle.Name, out var listed) ? listed : [];
            report.ProviderInfos.Add(new DebugProviderInfo
            {
                BundleName = bundle.Name,
                SpawnTime = bundle.SpawnTime.ToString(CultureInfo.CurrentCulture),
                RefCount = bundle.RefCount,
                DependCount = names.Length,
                DependBundleInfos = names.Select(name => DependencyOf(name, loadedRefCount(name))).ToList(),
            });
        }
        report.BundleCount = report.ProviderInfos.Count;
        return report;
    }

    private static DependBundle DependencyOf(string name, int? refCount) => new()
    {
        BundleName = name,
        RefCount = refCount ?? 0,
        Status = refCount is null ? DependBundle.NotLoadedStatus : 0,
    };

    private static DebugReport Unreadable(string reason)
    {
        CLog.Error("资源调试报告无法读取: " + reason);
        return new DebugReport();
    }
}
