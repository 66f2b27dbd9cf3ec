namespace Platform.Logging;

/// <summary>The engine's log types, numbered as the log views store them.</summary>
public enum EngineLogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
