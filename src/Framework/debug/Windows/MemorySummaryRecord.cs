namespace GameFramework.Debugger;

/// <summary>The objects of one type in a memory sample: how many and their summed size.</summary>
public sealed class MemorySummaryRecord(string name)
{
    public string Name { get; } = name;

    public int Count { get; set; }

    public long Size { get; set; }
}
