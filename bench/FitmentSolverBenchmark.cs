using BenchmarkDotNet.Attributes;
using Pelloway.Fitments;

namespace GameFramework.Bench;

/// <summary>
/// The exact pack search over each shipped fitment, to its pass score, as the solver tests run it: a level that
/// grows slow shows here as a number.
/// </summary>
[MemoryDiagnoser]
public class FitmentSolverBenchmark
{
    private static readonly Dictionary<int, PackPuzzle> Puzzles =
        FitmentTables.ReadPuzzles(FitmentTables.FindConfigFolder(AppContext.BaseDirectory));

    public static IEnumerable<int> Fitments => Puzzles.Keys;

    [ParamsSource(nameof(Fitments))]
    public int Fitment { get; set; }

    [Benchmark]
    public long Solve() => PackSolver.Solve(Puzzles[Fitment]).Nodes;
}
