/*
 * Groups a sample of loaded objects by type name and shows the object count and total bytes of
 * each type. TakeSample rebuilds the list and both totals from nothing, then sorts.
 * DrawScrollableWindow calls it only on a button press and otherwise redraws the kept result. A
 * sample time of DateTime.MinValue means there is no sample yet, which hides the table.
 */
using System.Globalization;
using Platform.Diagnostics;
using Platform.Gui;
using Platform.Timing;

namespace GameFramework.Debugger;

/// <summary>Every loaded engine object grouped by type, sampled only when the button is pressed.</summary>
public sealed class RuntimeMemorySummaryWindow : ScrollableDebuggerWindowBase
{
    public const float CountWidth = 120f;
    public const float SizeWidth = 120f;

    private readonly List<MemorySummaryRecord> _records = new();
    private DateTime _sampleTime = DateTime.MinValue;
    private int _totalCount;
    private long _totalSize;

    public IReadOnlyList<MemorySummaryRecord> Records => _records;

    /// <summary>The line under the button: the prompt, or what the last sample found.</summary>
    public string SummaryText => _sampleTime == DateTime.MinValue
        ? "<b>Please take sample first.</b>"
        : Utility.Text.Format("<b>{0} Objects ({1}) obtained at {2}.</b>", DebuggerValue.Of(_totalCount), GetByteLengthString(_totalSize), DebuggerValue.Of(_sampleTime));

    public void TakeSample()
    {
        _records.Clear();
        _sampleTime = EngineTime.Now();
        _totalCount = 0;
        _totalSize = 0;
        foreach (var sample in DeviceFacts.Objects.Sample<object>())
        {
            _totalCount++;
            _totalSize += sample.Size;
            // One record per exact, case-sensitive type name. Objects of 10 and 20 bytes of type A
            // and one of 5 bytes of type B give A 2 objects and 30 bytes, B 1 and 5, and totals of
            // 3 and 35. The search is linear, so the cost grows with objects times types.
            var record = _records.Find(r => string.Equals(r.Name, sample.Type, StringComparison.Ordinal));
            if (record is null)
            {
                record = new MemorySummaryRecord(sample.Type);
                _records.Add(record);
            }
            record.Count++;
            record.Size += sample.Size;
        }
        // Has to wait until the loop ends, because the order depends on the finished sums.
        _records.Sort(Compare);
    }

    protected override void DrawScrollableWindow()
    {
        Gui.Label("<b>Runtime Memory Summary</b>");
        Gui.BeginVertical(style: InformationWindowBase.BoxStyle);
        if (Gui.Button("Take Sample", GuiSize.OfHeight(InformationWindowBase.ButtonHeight)))
        {
            TakeSample();
        }
        Gui.Label(SummaryText);
        if (_sampleTime != DateTime.MinValue)
        {
            InformationWindowBase.DrawColumns("<b>Type</b>", ("<b>Count</b>", CountWidth), ("<b>Size</b>", SizeWidth));
            foreach (var record in _records)
            {
                InformationWindowBase.DrawColumns(record.Name, (DebuggerValue.Of(record.Count), CountWidth), (GetByteLengthString(record.Size), SizeWidth));
            }
        }
        Gui.EndVertical();
    }

    /// <summary>Larger size first, then smaller count, then name in the current culture.</summary>
    private static int Compare(MemorySummaryRecord a, MemorySummaryRecord b)
    {
        var bySize = b.Size.CompareTo(a.Size);
        if (bySize != 0)
        {
            return bySize;
        }
        // Between equal sizes, fewer objects come first: 400 bytes in 1 object is listed above 400
        // bytes in 4.
        var byCount = a.Count.CompareTo(b.Count);
        return byCount != 0 ? byCount : string.Compare(a.Name, b.Name, CultureInfo.CurrentCulture, CompareOptions.None);
    }
}
