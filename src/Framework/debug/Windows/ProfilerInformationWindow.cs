/*
 * Lists the profiler's state and a set of memory figures, all taken from one Read result per
 * enumeration. State and counts are formatted by DebuggerValue, while the memory sizes go through
 * GetByteLengthString. ReadRows runs lazily as the base class draws, and again in each pass, so
 * the figures follow the program while the page is open.
 */
using Platform.Diagnostics;

namespace GameFramework.Debugger;

/// <summary>The profiler's state and memory: the managed heap, the process and the engine's estimated share.</summary>
public sealed class ProfilerInformationWindow : InformationWindowBase
{
    protected override string Title => "<b>Profiler Information</b>";

    /// <summary>"True, path" while the profiler writes its log file, else "False".</summary>
    public static string FormatBinaryLog(bool enabled, string path) =>
        enabled ? Utility.Text.Format("True, {0}", path) : DebuggerValue.Of(false);

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        var profiler = DeviceFacts.Profiler.Read();
        yield return new("Supported", DebuggerValue.Of(profiler.Supported));
        yield return new("Enabled", DebuggerValue.Of(profiler.Enabled));
        // The path appears only when the binary log is on; when it is off the row reads "False"
        // and the path is ignored, whatever it holds.
        yield return new("Enable Binary Log", FormatBinaryLog(profiler.BinaryLogEnabled, profiler.BinaryLogPath));
        yield return new("Area Count", DebuggerValue.Of(profiler.AreaCount));
        yield return new("Max Used Memory", GetByteLengthString(profiler.MaxUsedMemory));
        // The title is put together from the runtime's name, so this row and the next follow that
        // constant if it changes.
        yield return new(ProfilerFacts.RuntimeName + " Used Size", GetByteLengthString(profiler.ManagedUsedSize));
        yield return new(ProfilerFacts.RuntimeName + " Heap Size", GetByteLengthString(profiler.ManagedHeapSize));
        yield return new("Used Heap Size", GetByteLengthString(profiler.UsedHeapSize));
        yield return new("Total Allocated Memory", GetByteLengthString(profiler.TotalAllocatedMemory));
        yield return new("Total Reserved Memory", GetByteLengthString(profiler.TotalReservedMemory));
        yield return new("Total Unused Reserved Memory", GetByteLengthString(profiler.TotalUnusedReservedMemory));
        yield return new("Allocated Memory For Graphics Driver", GetByteLengthString(profiler.AllocatedMemoryForGraphicsDriver));
        yield return new("Temp Allocator Size", GetByteLengthString(profiler.TempAllocatorSize));
    }
}
