namespace Platform.Diagnostics;

/// <summary>The profiler's state and the process's memory figures.</summary>
public interface IProfilerInfo
{
    ProfilerFacts Read();
}
