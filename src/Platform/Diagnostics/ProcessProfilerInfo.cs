using Platform.Bundles;
using Platform.Rendering;

namespace Platform.Diagnostics;

/// <summary>
/// Memory as this process sees it: the managed heap from the collector, the resident set from /proc/self/statm, and
/// the engine's own share as the object registry estimates it.
/// </summary>
public sealed class ProcessProfilerInfo(string statmPath = "/proc/self/statm") : IProfilerInfo
{
    public ProfilerFacts Read()
    {
        var resident = ResidentBytes();
        var objects = DeviceFacts.Objects;
        return new ProfilerFacts
        {
            ManagedUsedSize = GC.GetTotalMemory(forceFullCollection: false),
            ManagedHeapSize = GC.GetGCMemoryInfo().HeapSizeBytes,
            UsedHeapSize = resident,
            TotalReservedMemory = resident,
            TotalAllocatedMemory = SizeOf(objects.Sample<object>()),
            AllocatedMemoryForGraphicsDriver = SizeOf(objects.Sample<TextureImage>()) + SizeOf(objects.Sample<Mesh>()),
        };
    }

    private static long SizeOf(IReadOnlyList<ObjectSample> samples) => samples.Sum(static sample => sample.Size);

    /// <summary>Resident pages (the second field of statm) times the page size; the working set when statm can't be read.</summary>
    private long ResidentBytes()
    {
        try
        {
            var fields = File.ReadAllText(statmPath).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length > 1 && long.TryParse(fields[1], out var pages))
            {
                return pages * Environment.SystemPageSize;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return Environment.WorkingSet;
    }
}
