using BenchmarkDotNet.Running;

namespace GameFramework.Bench;

/// <summary>Benchmarks are found by reflection; pick them with --filter, e.g. "--filter *Dispatcher*".</summary>
public static class BenchmarkEntry
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(BenchmarkEntry).Assembly).Run(args);
}
