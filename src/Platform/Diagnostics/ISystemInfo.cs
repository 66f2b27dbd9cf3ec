namespace Platform.Diagnostics;

/// <summary>The machine: model, processor, memory, operating system, battery and what it can sense.</summary>
public interface ISystemInfo
{
    SystemFacts Read();
}
