namespace Platform.Logging;

/// <summary>How many of the latest records a run keeps of each kind it records for reading back (calls, events):
/// a shipped game the last thousand, so a long session does not grow them without end; a test run all of them.</summary>
public static class RecordLimit
{
    public const int Shipped = 1000;

    /// <summary>The records kept of each kind; null keeps every one.</summary>
    public static int? Current { get; set; } = Shipped;
}
