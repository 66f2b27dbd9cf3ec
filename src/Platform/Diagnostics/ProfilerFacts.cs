namespace Platform.Diagnostics;

/// <summary>One reading of the profiler and of memory, in bytes. There is no profiler on the desktop: its rows stay off.</summary>
public sealed record ProfilerFacts
{
    /// <summary>The managed runtime's name, for the two managed-heap rows.</summary>
    public const string RuntimeName = ".NET";

    public bool Supported { get; init; }

    public bool Enabled { get; init; }

    public bool BinaryLogEnabled { get; init; }

    public string BinaryLogPath { get; init; } = string.Empty;

    public int AreaCount { get; init; }

    public long MaxUsedMemory { get; init; }

    public long ManagedUsedSize { get; init; }

    public long ManagedHeapSize { get; init; }

    public long UsedHeapSize { get; init; }

    public long TotalAllocatedMemory { get; init; }

    public long TotalReservedMemory { get; init; }

    public long TotalUnusedReservedMemory { get; init; }

    public long AllocatedMemoryForGraphicsDriver { get; init; }

    public long TempAllocatorSize { get; init; }
}
