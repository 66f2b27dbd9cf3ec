namespace GameFramework;

/// <summary>Which kinds of report are sent: old counted events, typed records, or both.</summary>
public enum UseReportType
{
    OldReport = 0,
    NewReport = 1,
    ALL = 2,
}
