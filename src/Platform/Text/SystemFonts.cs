using Platform.Logging;

namespace Platform.Text;

/// <summary>Finds installed font files by family name through fontconfig's "fc-list", asked once.</summary>
public static class SystemFonts
{
    /// <summary>One "family TAB style TAB file" line a face; the quotes keep the tabs and newline as they are.</summary>
    private const string ListingCommand = "fc-list -f '%{family}\t%{style}\t%{file}\n' 2>/dev/null";

    private const int ShellCommandNotFound = 127;

    private static Dictionary<string, string>? s_files;

    /// <summary>The regular face of a family, or null when none is installed.</summary>
    public static string? FindFile(string family)
    {
        s_files ??= ListFiles();
        return s_files.GetValueOrDefault(family);
    }

    /// <summary>Parses "family[,alias...] TAB style TAB file" lines, preferring regular styles for each family.</summary>
    internal static Dictionary<string, string> ParseListing(string listing)
    {
        var chosen = new Dictionary<string, (string File, int Rank)>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in listing.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = line.Split('\t');
            if (parts.Length < 3)
            {
                continue;
            }
            var rank = StyleRank(parts[1]);
            foreach (var family in parts[0].Split(',', StringSplitOptions.TrimEntries))
            {
                if (!chosen.TryGetValue(family, out var current) || rank < current.Rank)
                {
                    chosen[family] = (parts[2], rank);
                }
            }
        }
        return chosen.ToDictionary(p => p.Key, p => p.Value.File, StringComparer.OrdinalIgnoreCase);
    }

    internal static void Reset() => s_files = null;

    private static int StyleRank(string style)
    {
        var first = style.Split(',')[0].Trim();
        return first switch
        {
            "Regular" or "Book" or "Normal" or "Roman" => 0,
            "Medium" => 1,
            _ => 2,
        };
    }

    private static Dictionary<string, string> ListFiles()
    {
        var result = ShellOutput.Read(ListingCommand);
        if (result is not { } listing || listing.ExitCode == ShellCommandNotFound)
        {
            var why = result is null ? "no shell to run it" : "not found";
            EngineLog.Warning($"fontconfig's fc-list is not available ({why}); no system fonts found.");
            return new Dictionary<string, string>();
        }
        return ParseListing(listing.Output);
    }
}
