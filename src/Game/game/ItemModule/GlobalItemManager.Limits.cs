/*
 * Decides when each product record's purchase count starts again. RefreshProductLimits handles a
 * change of day for daily products first, then walks the records and lets the row's limit kind
 * pick a schedule check. A check that finds its record due moves nextRefreshTimeStamp on before
 * returning true, and UpdateProductBuyLimit then clears the counts. Time stamps are in
 * milliseconds, while configured periods are in seconds.
 */
using GameFramework;

namespace ItemModule;

/// <summary>The once-a-second refresh of the store's purchase limits, by each product's limit kind.</summary>
public sealed partial class GlobalItemManager
{
    private const string NoFixedCycle = "配置中刷新参数refreshParams为空";
    private const string BadFixedCycle = "配置中刷新周期refreshPeriod必须大于0";
    private const string NoMoments = "刷新参数为空";
    private const string NoWeekDays = "刷新参数为空,商品配置Id:";
    private const int NeverRefresh = -1;

    // The date of the last save this run started from: a daily reset is also due on the same day of a later year.
    private DateTime? _lastSeenDate;

    // Kept between the refreshes, which reset records (and so may add some) while they walk them.
    private readonly List<ProductUserData> _refreshing = new();

    private void RefreshProductLimits()
    {
        if (_data is null)
        {
            return;
        }
        var now = GetNowDateTime();
        // Comparing a null _lastSeenDate gives false, so once it is cleared below only a changed
        // day number brings another daily reset.
        if (now.DayOfYear != _data.lastExitDayOfYear || _lastSeenDate < now.Date)
        {
            // Stored before the resets, so the next call on the same day does not reset again.
            _data.lastExitDayOfYear = now.DayOfYear;
            _lastSeenDate = null;
            ResetAll(ProductRestrictType.Daily);
        }
        var nowStamp = TimeHelper.ToTimestampLong(now);
        _refreshing.Clear();
        _refreshing.AddRange(_products.Values);
        foreach (var record in _refreshing)
        {
            if (!ItemConfigMgr.Instance.dicGameProduct.TryGetValue(record.productId, out var row))
            {
                continue;
            }
            var due = (ProductRestrictType)row.buyLimit switch
            {
                ProductRestrictType.FixedCycle => RefreshFixedCycle(record, row, nowStamp),
                ProductRestrictType.DailyMoment => RefreshDailyMoment(record, row, now, nowStamp),
                ProductRestrictType.WeekDays => RefreshWeekDays(record, row, now, nowStamp),
                _ => false,
            };
            if (due)
            {
                UpdateProductBuyLimit(record.UID);
            }
        }
    }

    private void ResetAll(ProductRestrictType kind)
    {
        foreach (var record in _products.Values.ToList())
        {
            if (ItemConfigMgr.Instance.dicGameProduct.TryGetValue(record.productId, out var row) && row.buyLimit == (int)kind)
            {
                UpdateProductBuyLimit(record.UID);
            }
        }
    }

    /// <summary>Every period of refreshPeriod[0] seconds; missed periods are caught up in one step.</summary>
    private static bool RefreshFixedCycle(ProductUserData record, GameProductConfig row, long now)
    {
        if (row.refreshPeriod is not [var seconds, ..])
        {
            CLog.Error(NoFixedCycle, row.id);
            return false;
        }
        if (seconds == NeverRefresh)
        {
            return false;
        }
        if (seconds <= 0)
        {
            CLog.Error(BadFixedCycle, row.id);
            return false;
        }
        // The long factor avoids int overflow: 2,592,000 seconds is 2,592,000,000 milliseconds,
        // beyond int's range.
        var period = seconds * 1000L;
        // Zero means not yet scheduled: the record resets at once and gets a deadline one period
        // ahead.
        if (record.nextRefreshTimeStamp == 0)
        {
            record.nextRefreshTimeStamp = now + period;
            return true;
        }
        if (record.nextRefreshTimeStamp >= now)
        {
            return false;
        }
        // Adds whole periods until the deadline passes now, keeping the cycle's phase. With a
        // deadline of 10,000, a period of 5,000 and now at 22,000, 12,000 / 5,000 + 1 gives 3
        // periods, so the next deadline is 25,000.
        record.nextRefreshTimeStamp += ((now - record.nextRefreshTimeStamp) / period + 1) * period;
        return true;
    }

    /// <summary>At the listed hours of each day.</summary>
    private static bool RefreshDailyMoment(ProductUserData record, GameProductConfig row, DateTime now, long nowStamp)
    {
        if (!IsDue(record, row, nowStamp, NoMoments + ", " + row.id))
        {
            return false;
        }
        var hours = row.refreshPeriod;
        // Takes the first listed hour later than the current one, so the hours must be in
        // ascending order. With 8 and 20, at 09:30 the next is 20:00 today; at 21:00 none is left
        // and it is 08:00 tomorrow.
        var next = hours.Where(hour => hour > now.Hour).Select(hour => now.Date.AddHours(hour)).FirstOrDefault(now.Date.AddDays(1).AddHours(hours[0]));
        record.nextRefreshTimeStamp = TimeHelper.ToTimestampLong(next);
        return true;
    }

    /// <summary>At midnight of the listed days of the week, Sunday 0.</summary>
    private static bool RefreshWeekDays(ProductUserData record, GameProductConfig row, DateTime now, long nowStamp)
    {
        if (!IsDue(record, row, nowStamp, NoWeekDays + row.id))
        {
            return false;
        }
        var today = (int)now.DayOfWeek;
        var days = row.refreshPeriod;
        // Needs ascending days, and today never counts as ahead. With 1 and 4, Tuesday (2) gives 2
        // days, to Thursday; Friday (5) finds none left and gives 1 - 5 + 7 = 3, to Monday.
        var ahead = days.Where(day => day > today).Select(day => day - today).FirstOrDefault(days[0] - today + 7);
        record.nextRefreshTimeStamp = TimeHelper.ToTimestampLong(now.Date.AddDays(ahead));
        return true;
    }

    /// <summary>
    /// Returning false for an empty list is what lets both callers read entry 0 afterwards. A time
    /// stamp of 0 lies in the past, so an unscheduled record is due at once.
    /// </summary>
    private static bool IsDue(ProductUserData record, GameProductConfig row, long nowStamp, string emptyError)
    {
        if (row.refreshPeriod.Length == 0)
        {
            CLog.Error(emptyError);
            return false;
        }
        return row.refreshPeriod[0] != NeverRefresh && record.nextRefreshTimeStamp < nowStamp;
    }
}
