namespace GameFramework;

/// <summary>How a mini-game event counts: as a time or as a count.</summary>
public enum WxReportType
{
    Time = 0,
    Count = 1,
}
