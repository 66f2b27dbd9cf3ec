namespace GameFramework;

/// <summary>One loaded bundle in a debug report; records order by bundle name, ordinally, absent names first.</summary>
[Serializable]
public sealed class DebugProviderInfo : IComparer<DebugProviderInfo>, IComparable<DebugProviderInfo>
{
    public string? BundleName;
    public int DependCount;

    /// <summary>Real time since start, in seconds, when the bundle finished loading.</summary>
    public string? SpawnTime;

    public int RefCount;
    public int Status;

    /// <summary>Absent after a read: dependencies are not written.</summary>
    public List<DependBundle>? DependBundleInfos;

    public int Compare(DebugProviderInfo? a, DebugProviderInfo? b) => string.CompareOrdinal(a?.BundleName, b?.BundleName);

    public int CompareTo(DebugProviderInfo? other) => Compare(this, other);
}
