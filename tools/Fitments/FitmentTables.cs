using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pelloway.Fitments;

/// <summary>Reads the shape table and writes the fitment and level-script tables, one row a line.</summary>
public static class FitmentTables
{
    public const int BaseBlockScore = 10;

    private static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    /// <summary>The repository's "content/data/config", found upward from a folder (a build output, say).</summary>
    public static string FindConfigFolder(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "data", "config");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("no content/data/config above " + start);
    }

    /// <summary>The fitment ids of the table, in row order.</summary>
    public static List<int> ReadFitmentIds(string configFolder) => ReadFitments(configFolder).Select(f => f.id).ToList();

    /// <summary>The pack puzzle of every fitment row by id, asking for its pass score.</summary>
    public static Dictionary<int, PackPuzzle> ReadPuzzles(string configFolder)
    {
        var shapes = ReadShapes(configFolder);
        return ReadFitments(configFolder).ToDictionary(f => f.id, f => FitmentPuzzle.Build(f.Width, f.Height, f.Length, f.InCarItemC,
            f.FitmentItems, FitmentPuzzle.BlocksFor(f.SuccessScore, BaseBlockScore), shapes));
    }

    private static List<FitmentRecord> ReadFitments(string configFolder) =>
        JsonSerializer.Deserialize<Table<FitmentRecord>>(File.ReadAllText(Path.Combine(configFolder, "FitmentConfig.json")), s_options)!.Datas;

    public static Dictionary<int, Shape> ReadShapes(string configFolder)
    {
        var text = File.ReadAllText(Path.Combine(configFolder, "ItemShapeConfig.json"));
        var table = JsonSerializer.Deserialize<Table<ShapeRow>>(text, s_options)!;
        return table.Datas.ToDictionary(r => r.id, r => Shape.FromTriples(r.id, r.Blocks, r.RotCount));
    }

    public static List<FitmentPlan> ReadPlan(string path) => JsonSerializer.Deserialize<List<FitmentPlan>>(File.ReadAllText(path), s_options)!;

    /// <summary>The row of a cut fitment: the planned pass, the stars at about a half and four fifths of it.</summary>
    public static string FitmentRow(FitmentPlan plan, int[] tray, int trayBlocks)
    {
        var passBlocks = PassBlocks(plan, trayBlocks);
        var pass = passBlocks * BaseBlockScore;
        var star1 = (int)Math.Round(passBlocks * 0.55) * BaseBlockScore;
        var star2 = (int)Math.Round(passBlocks * 0.8) * BaseBlockScore;
        var fixedPieces = string.Join(",", plan.InCarItemC.Select(s => "\"" + s + "\""));
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"id\":{plan.id},\"Length\":{plan.Length},\"Width\":{plan.Width},\"Height\":{plan.Height},\"car_model\":\"{plan.car_model}\"," +
            $"\"star1_score\":{star1},\"star2_score\":{star2},\"SuccessScore\":{pass},\"rewardGold\":{plan.rewardGold}," +
            $"\"level1_reward\":{plan.rewardGold / 5},\"level2_reward\":{plan.rewardGold * 2 / 5},\"VIPGold\":{plan.VIPGold}," +
            $"\"InCarItemC\":[{fixedPieces}],\"FitmentItems\":[{string.Join(",", tray)}]}}");
    }

    /// <summary>Blocks the pass asks for: the plan's share of the tray, or all but the usual slack.</summary>
    public static int PassBlocks(FitmentPlan plan, int trayBlocks) =>
        plan.PassShare > 0 ? (int)Math.Ceiling(trayBlocks * plan.PassShare) : trayBlocks - PassSlack(trayBlocks);

    /// <summary>Blocks the pass forgives: about one in fifteen, at least one.</summary>
    public static int PassSlack(int trayBlocks) => Math.Max(1, trayBlocks / 15);

    /// <summary>Level-script rows: each level number offers the fitments planned for it.</summary>
    public static IEnumerable<string> LevelRows(IEnumerable<(int Level, int Fitment)> places) =>
        places.Where(p => p.Level > 0).GroupBy(p => p.Level).OrderBy(g => g.Key)
            .Select(g => string.Create(CultureInfo.InvariantCulture, $"{{\"id\":{g.Key},\"LevelIs\":[{string.Join(",", g.Select(p => p.Fitment))}]}}"));

    public static void WriteTable(string path, IEnumerable<string> rows)
    {
        var text = new StringBuilder("{\"Datas\":[\n").Append(string.Join(",\n", rows)).Append("\n]}\n");
        File.WriteAllText(path, text.ToString());
    }

    private sealed class Table<T>
    {
        public List<T> Datas { get; set; } = new();
    }

    private sealed class FitmentRecord
    {
        public int id { get; set; }
        public int Width { get; set; }
        public int Height { get; set; }
        public int Length { get; set; }
        public int SuccessScore { get; set; }
        public string[] InCarItemC { get; set; } = [];
        public int[] FitmentItems { get; set; } = [];
    }

    private sealed class ShapeRow
    {
        public int id { get; set; }
        public int[] Blocks { get; set; } = [];
        public int RotCount { get; set; }
    }
}
