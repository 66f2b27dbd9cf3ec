/*
 * Takes each plan through CutWithSeeds, which tries seeds until a cut passes the piece-size,
 * solver and turn checks, then prints a Markdown row and collects the table row. NeedsTurns
 * decides the turn check with up to two more searches of the same puzzle. All tables are written
 * after the loop, so a plan with no acceptable cut throws before any of them changes.
 */
using System.Globalization;
using Pelloway.Fitments;

// Cuts the planned fitments into tray pieces and writes the fitment and level-script tables:
//   dotnet run --project tools/Fitments -- [config folder] [plan file]
// A cut is kept only when the exact search proves it quickly, so the solver tests stay fast.
const long MaxSolveNodes = 50_000;
const long TurnProofNodes = 400_000;

var configFolder = args.Length > 0 ? args[0] : "content/data/config";
var planPath = args.Length > 1 ? args[1] : "tools/Fitments/plan.json";
var shapes = FitmentTables.ReadShapes(configFolder);
var rows = new List<string>();
Console.WriteLine("| id | level | hold (W×L×H) | free cells | tray blocks | fill | pieces | pass blocks | spare blocks | needs turns | solver nodes |");
Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|");
var plans = FitmentTables.ReadPlan(planPath);
foreach (var plan in plans)
{
    var (tray, puzzle, nodes, turns) = CutWithSeeds(plan);
    var blocks = puzzle.TrayBlocks;
    rows.Add(FitmentTables.FitmentRow(plan, tray, blocks));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"| {plan.id} | {LevelOf(plan)} | {plan.Width}×{plan.Length}×{plan.Height} | {puzzle.FreeCells} | {blocks} | {100.0 * blocks / puzzle.FreeCells:F0} % | {tray.Length} | {puzzle.TargetBlocks} | {blocks - puzzle.TargetBlocks} | {turns} | {nodes} |"));
}
FitmentTables.WriteTable(Path.Combine(configFolder, "FitmentConfig.json"), rows);
FitmentTables.WriteTable(Path.Combine(configFolder, "LevelConfig.json"), FitmentTables.LevelRows(plans.Select(p => (p.Level, p.id))));
FitmentTables.WriteTable(Path.Combine(configFolder, "LevelCConfig.json"), FitmentTables.LevelRows(plans.Select(p => (p.LevelC, p.id))));

// Affects the report only: a plan with VIPGold above 0 still passes its Level to the level table.
static string LevelOf(FitmentPlan plan) => plan.VIPGold > 0 ? "VIP" : plan.Level.ToString(CultureInfo.InvariantCulture);

(int[] Tray, PackPuzzle Puzzle, long Nodes, string Turns) CutWithSeeds(FitmentPlan plan)
{
    // Tries at most 300 seeds, so a plan seed of 7 covers 7 to 306; the first accepted cut wins.
    for (var seed = plan.Seed; seed < plan.Seed + 300; seed++)
    {
        if (FitmentCutter.Cut(plan, shapes, seed) is not { } tray
            || tray.Count(id => shapes[id].Size >= FitmentPlan.BigPieceBlocks) < plan.MinBig)
        {
            continue;
        }
        var blocks = tray.Sum(id => shapes[id].Size);
        // Height goes before length here, unlike the W×L×H order of the report.
        var puzzle = FitmentPuzzle.Build(plan.Width, plan.Height, plan.Length, plan.InCarItemC, tray, FitmentTables.PassBlocks(plan, blocks), shapes);
        var solved = PackSolver.Solve(puzzle, new PackOptions { NodeBudget = MaxSolveNodes });
        // A search that runs out of nodes is dropped just like an unsolvable one.
        if (solved.Outcome != PackOutcome.Solved)
        {
            continue;
        }
        var turns = NeedsTurns(puzzle);
        // A plan that demands turns needs proof, so "unknown" moves on to the next seed.
        if (!plan.NeedsTurns || turns == "yes")
        {
            return (tray, puzzle, solved.Nodes, turns);
        }
    }
    throw new InvalidOperationException("no cut found for fitment " + plan.id);
}

// "yes" when even a free placement without turns cannot pass; "no" when it plays without turns.
string NeedsTurns(PackPuzzle puzzle)
{
    if (PackSolver.Solve(puzzle, new PackOptions { AllowTurns = false, LandingRule = false, NodeBudget = TurnProofNodes }).Outcome == PackOutcome.Unsolvable)
    {
        return "yes";
    }
    // With the landing rule left at its default, any outcome but Solved proves nothing about
    // turns, hence "unknown".
    return PackSolver.Solve(puzzle, new PackOptions { AllowTurns = false, NodeBudget = TurnProofNodes }).Outcome == PackOutcome.Solved ? "no" : "unknown";
}
