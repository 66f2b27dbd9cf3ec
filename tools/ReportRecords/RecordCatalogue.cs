namespace Pelloway.ReportRecords;

/// <summary>One typed record: its event key, the member count it is listed with, and its members in output order.</summary>
public sealed record RecordEntry(string Name, int ListedCount, IReadOnlyList<string> Members);

/// <summary>
/// The typed event records read from "catalogue.txt": the kind of every member name, the records in file order,
/// and which records the pass-through reports stamp with the game model's name and which they send unchanged.
/// </summary>
public sealed class RecordCatalogue
{
    public const string FileName = "catalogue.txt";

    private RecordCatalogue(IReadOnlySet<string> textMembers, IReadOnlySet<string> numberMembers, IReadOnlyList<string> setsModeName,
        IReadOnlyList<string> sendsUnchanged, IReadOnlyList<RecordEntry> records)
    {
        TextMembers = textMembers;
        NumberMembers = numberMembers;
        SetsModeName = setsModeName;
        SendsUnchanged = sendsUnchanged;
        Records = records;
    }

    public IReadOnlySet<string> TextMembers { get; }

    public IReadOnlySet<string> NumberMembers { get; }

    public IReadOnlyList<string> SetsModeName { get; }

    public IReadOnlyList<string> SendsUnchanged { get; }

    public IReadOnlyList<RecordEntry> Records { get; }

    public bool IsText(string member) => TextMembers.Contains(member);

    /// <summary>Lines are "key: names" for the lists and "record count: members" for the records; "#" starts a comment.</summary>
    public static RecordCatalogue Parse(string text)
    {
        var lists = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var records = new List<RecordEntry>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0)
            {
                throw new FormatException("No colon in catalogue line: " + line);
            }
            var head = line[..colon].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var names = line[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (head.Length == 2)
            {
                records.Add(new RecordEntry(head[0], int.Parse(head[1], System.Globalization.CultureInfo.InvariantCulture), names));
            }
            else
            {
                lists[head[0]] = names;
            }
        }
        return new RecordCatalogue(lists["text"].ToHashSet(StringComparer.Ordinal), lists["number"].ToHashSet(StringComparer.Ordinal),
            lists["sets-mode-name"], lists["sends-unchanged"], records);
    }

    public static RecordCatalogue Load(string path) => Parse(File.ReadAllText(path));
}
