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
    private static readonly Dictionary<int, PackPuzzle> s_puzzles =
        FitmentTables.ReadPuzzles(FitmentTables.FindConfigFolder(AppContext.BaseDirectory));

    public static IEnumerable<int> Fitments => s_puzzles.Keys;

    [ParamsSource(nameof(Fitments))]
    public int Fitment { get; set; }

    [Benchmark]
    public long Solve() => PackSolver.Solve(s_puzzles[Fitment]).Nodes;
}
