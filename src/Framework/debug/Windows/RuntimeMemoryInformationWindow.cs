/*
 * Samples the loaded objects of type T and shows them in a scrolling table with likely duplicates
 * marked. TakeSample refills the record list and the totals, sorts the list, then flags repeats by
 * comparing neighbours, so the sort has to come before that scan. Drawing reads the kept state
 * through SummaryText and ShownRows, and changes it only when the button is pressed.
 */
using System.Globalization;
using Platform.Diagnostics;
using Platform.Gui;
using Platform.Timing;

namespace GameFramework.Debugger;

/// <summary>
/// The loaded objects of one kind, largest first, a repeat of the same name, type and size marked in yellow as a
/// likely duplicate. Sampled only when the button is pressed; at most <see cref="ShowSampleCount"/> rows are drawn.
/// </summary>
public sealed class RuntimeMemoryInformationWindow<T> : ScrollableDebuggerWindowBase where T : class
{
    /// <summary>
    /// Limits the drawn rows only: Records, the totals and the duplicate count cover the whole
    /// sample. As the list is sorted by size, the rows left out are never larger than those shown.
    /// </summary>
    public const int ShowSampleCount = 300;
    public const float TypeWidth = 240f;
    public const float SizeWidth = 80f;

    private static readonly string s_typeName = typeof(T).Name;

    private readonly List<RuntimeMemoryRecord> _records = new();
    /// <summary>
    /// DateTime.MinValue means that no sample was taken yet. The record count can't tell this,
    /// since a sample may find nothing and must then show 0 instead of the prompt.
    /// </summary>
    private DateTime _sampleTime = DateTime.MinValue;
    private long _totalSize;
    /// <summary>
    /// Bytes of the repeats only; the first record of each equal group is left out, so this is
    /// roughly what would be saved if they were true duplicates.
    /// </summary>
    private long _duplicateSize;
    private int _duplicateCount;

    public IReadOnlyList<RuntimeMemoryRecord> Records => _records;

    public int DuplicateCount => _duplicateCount;

    public string SummaryText
    {
        get
        {
            if (_sampleTime == DateTime.MinValue)
            {
                return Utility.Text.Format("<b>Please take sample for {0} first.</b>", s_typeName);
            }
            var count = DebuggerValue.Of(_records.Count);
            var time = DebuggerValue.Of(_sampleTime);
            return _duplicateCount > 0
                ? Utility.Text.Format("<b>{0} {1}s ({2}) obtained at {3}, while {4} {1}s ({5}) might be duplicated.</b>",
                    count, s_typeName, GetByteLengthString(_totalSize), time, DebuggerValue.Of(_duplicateCount), GetByteLengthString(_duplicateSize))
                : Utility.Text.Format("<b>{0} {1}s ({2}) obtained at {3}.</b>", count, s_typeName, GetByteLengthString(_totalSize), time);
        }
    }

    /// <summary>The rows a pass draws: name, type and size, yellow for a duplicate.</summary>
    public IEnumerable<(string Name, string Type, string Size)> ShownRows() => _records.Take(ShowSampleCount).Select(static record =>
    {
        var size = GetByteLengthString(record.Size);
        return record.Highlight ? (Yellow(record.Name), Yellow(record.Type), Yellow(size)) : (record.Name, record.Type, size);
    });

    public void TakeSample()
    {
        _sampleTime = EngineTime.Now();
        // The totals are built up with += below, so without this reset a second press would add to
        // the first sample.
        _totalSize = 0;
        _duplicateSize = 0;
        _duplicateCount = 0;
        _records.Clear();
        foreach (var sample in DeviceFacts.Objects.Sample<T>())
        {
            _totalSize += sample.Size;
            _records.Add(new RuntimeMemoryRecord(sample.Name, sample.Type, sample.Size));
        }
        _records.Sort(Compare);
        // Starts at 1 because each record is compared with the one before it. Three equal records
        // of 100 bytes give two highlights, a count of 2 and a duplicate size of 200.
        for (var i = 1; i < _records.Count; i++)
        {
            var (previous, record) = (_records[i - 1], _records[i]);
            if (record.Name == previous.Name && record.Type == previous.Type && record.Size == previous.Size)
            {
                record.Highlight = true;
                _duplicateSize += record.Size;
                _duplicateCount++;
            }
        }
    }

    protected override void DrawScrollableWindow()
    {
        Gui.Label(Utility.Text.Format("<b>{0} Runtime Memory Information</b>", s_typeName));
        Gui.BeginVertical(style: InformationWindowBase.BoxStyle);
        if (Gui.Button(Utility.Text.Format("Take Sample for {0}", s_typeName), GuiSize.OfHeight(InformationWindowBase.ButtonHeight)))
        {
            // Runs before the summary and rows are drawn, so the same pass already shows the new
            // sample.
            TakeSample();
        }
        Gui.Label(SummaryText);
        if (_sampleTime != DateTime.MinValue && _records.Count > 0)
        {
            InformationWindowBase.DrawColumns(Utility.Text.Format("<b>{0} Name</b>", s_typeName), ("<b>Type</b>", TypeWidth), ("<b>Size</b>", SizeWidth));
            foreach (var (name, type, size) in ShownRows())
            {
                InformationWindowBase.DrawColumns(name, (type, TypeWidth), (size, SizeWidth));
            }
        }
        Gui.EndVertical();
    }

    private static string Yellow(string text) => Utility.Text.Format("<color=yellow>{0}</color>", text);

    /// <summary>Larger size first, then type, then name, both in the current culture.</summary>
    private static int Compare(RuntimeMemoryRecord a, RuntimeMemoryRecord b)
    {
        // Comparing b with a turns the order round: for sizes 10 and 30 the result is positive, so
        // 30 comes first.
        var bySize = b.Size.CompareTo(a.Size);
        if (bySize != 0)
        {
            return bySize;
        }
        var byType = string.Compare(a.Type, b.Type, CultureInfo.CurrentCulture, CompareOptions.None);
        return byType != 0 ? byType : string.Compare(a.Name, b.Name, CultureInfo.CurrentCulture, CompareOptions.None);
    }
}
