namespace GameFramework;

/// <summary>The SDK layer's per-game cache: once-only report keys, the remove-ads state and guide counters.</summary>
public sealed class CashData
{
    public List<GuideCashData> StartguideCount = new();
    public List<GuideCashData> CompleteguideCount = new();
    public List<string> OnceReportKeys = new();
    public int RemoveAdsState;
    public List<string> OnceReportEvent = new();
    public List<string> EventReportQueue = new();
    public List<string> EventReportFailQueue = new();

    /// <summary>The guide's counter in the list, added with count 0 when missing; null for no list.</summary>
    public static GuideCashData? GetGuideCashData(int guideId, List<GuideCashData>? list)
    {
        if (list is null)
        {
            return null;
        }
        var found = list.Find(g => g.guideId == guideId);
        if (found is null)
        {
            found = new GuideCashData { guideId = guideId };
            list.Add(found);
        }
        return found;
    }

    /// <summary>A file may hold null for a list; later adds and lookups need a list.</summary>
    internal void FillNullLists()
    {
        StartguideCount ??= new();
        CompleteguideCount ??= new();
        OnceReportKeys ??= new();
        OnceReportEvent ??= new();
        EventReportQueue ??= new();
        EventReportFailQueue ??= new();
    }
}
