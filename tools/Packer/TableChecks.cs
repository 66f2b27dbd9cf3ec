/*
 * Checks the JSON tables bound for the config bundle in two passes. The first parses each file and
 * checks its rows one by one; the second compares tables, looking up every fitment that a level
 * names among the ids of the fitment table. Both passes return messages instead of throwing on bad
 * JSON, so one run can list the problems of several tables. Rows with errors stay in the lists, so
 * the second pass must cope with rows that are not objects.
 */
using System.Globalization;
using System.Text.Json;

namespace Pelloway.Packer;

/// <summary>
/// Refuses at build the tables of "data/config" that would not read in the game or that the game cannot play: text
/// that is no JSON, a null row or a row whose key (its first member) is null, an empty fitment table, and a level
/// that names a fitment the fitment table lacks. Each error names the file and the row.
/// </summary>
public static class TableChecks
{
    public const string FitmentTable = "FitmentConfig";
    public static readonly string[] LevelTables = ["LevelConfig", "LevelCConfig"];
    private const string LevelFitments = "LevelIs";

    private static readonly JsonDocumentOptions s_json = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static IEnumerable<string> Errors(IEnumerable<ContentItem> items)
    {
        var errors = new List<string>();
        var tables = new Dictionary<string, (string Path, List<JsonElement> Rows)>(StringComparer.Ordinal);
        foreach (var item in items.Where(IsTable))
        {
            // A table that does not parse is absent from the dictionary, so the second pass treats
            // it as missing.
            if (Rows(item.SourcePath, errors) is { } rows)
            {
                tables[Path.GetFileNameWithoutExtension(item.SourcePath)] = (item.SourcePath, rows);
            }
        }
        errors.AddRange(PlayErrors(tables));
        return errors;
    }

    /// <summary>
    /// The dot ends the folder name, so "data/config.gbundle" matches and "data/configs.gbundle"
    /// does not.
    /// </summary>
    private static bool IsTable(ContentItem item) =>
        item.BundleName.StartsWith("data/config.", StringComparison.Ordinal) && item.SourcePath.EndsWith(".json", StringComparison.OrdinalIgnoreCase);

    /// <summary>The rows of a table (a bare array or the engine form {"Datas": [...]}); none for other documents, null when it does not read.</summary>
    private static List<JsonElement>? Rows(string path, List<string> errors)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), s_json);
            // The clone outlives the document, which is disposed of at the end of this block;
            // without it the rows would be unusable.
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            errors.Add($"'{path}': the table does not read: {e.Message}");
            return null;
        }
        var array = root.ValueKind == JsonValueKind.Array ? root
            : root.ValueKind == JsonValueKind.Object && root.TryGetProperty("Datas", out var datas) && datas.ValueKind == JsonValueKind.Array ? datas
            : (JsonElement?)null;
        // A document in neither form gives an empty list, not null, so it still counts as a table
        // that was read.
        var rows = array?.EnumerateArray().ToList() ?? [];
        for (var i = 0; i < rows.Count; i++)
        {
            if (RowError(rows[i]) is { } problem)
            {
                errors.Add($"'{path}' row {Number(i)}: {problem}");
            }
        }
        return rows;
    }

    private static string? RowError(JsonElement row)
    {
        if (row.ValueKind != JsonValueKind.Object)
        {
            return row.ValueKind == JsonValueKind.Null ? "the row is null" : "the row is no object";
        }
        // The first member in document order is the key, whatever its name: {"id": null, "name":
        // "a"} is refused, {"id": 1, "name": null} passes.
        var key = row.EnumerateObject().FirstOrDefault();
        return key.Value.ValueKind is JsonValueKind.Null or JsonValueKind.Undefined ? $"the key ({key.Name ?? "none"}) is null" : null;
    }

    /// <summary>
    /// If the fitment table is missing or did not parse, the id set stays empty and each fitment
    /// named by a level is reported.
    /// </summary>
    private static IEnumerable<string> PlayErrors(Dictionary<string, (string Path, List<JsonElement> Rows)> tables)
    {
        var fitments = new HashSet<int>();
        if (tables.TryGetValue(FitmentTable, out var fitmentTable))
        {
            if (fitmentTable.Rows.Count == 0)
            {
                yield return $"'{fitmentTable.Path}': the fitment table has no row, so no level can be played";
            }
            // OfType drops the nulls of rows that have no whole-number id.
            fitments.UnionWith(fitmentTable.Rows.Select(row => WholeNumber(row, "id")).OfType<int>());
        }
        foreach (var name in LevelTables)
        {
            if (!tables.TryGetValue(name, out var levels))
            {
                continue;
            }
            for (var i = 0; i < levels.Rows.Count; i++)
            {
                var row = levels.Rows[i];
                // Levels without an array of fitments are passed over, not reported.
                if (row.ValueKind != JsonValueKind.Object || !row.TryGetProperty(LevelFitments, out var named) || named.ValueKind != JsonValueKind.Array)
                {
                    continue;
                }
                // Null stands for an entry that is not a 32-bit whole number, such as "7" in
                // quotes or 2.5; it is reported with its own wording.
                foreach (var missing in named.EnumerateArray().Select(NumberOf).Where(id => id is null || !fitments.Contains(id.Value)))
                {
                    yield return $"'{levels.Path}' row {Number(i)} (id {WholeNumber(row, "id")}): names fitment {missing?.ToString(CultureInfo.InvariantCulture) ?? "that is no number"}, which {FitmentTable} lacks";
                }
            }
        }
    }

    private static int? WholeNumber(JsonElement row, string member) =>
        row.ValueKind == JsonValueKind.Object && row.TryGetProperty(member, out var value) ? NumberOf(value) : null;

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on an element that is not a number; for
    /// 3000000000 it returns false, giving null.
    /// </summary>
    private static int? NumberOf(JsonElement value) => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : null;

    /// <summary>
    /// Rows are counted from 1 in messages, so index 0 prints as "1".
    /// </summary>
    private static string Number(int index) => (index + 1).ToString(CultureInfo.InvariantCulture);
}
