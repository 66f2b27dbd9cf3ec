/*
 * Carries what the console page shows of one log line: Create fills a pooled node and stamps it
 * with the current time and frame, and Clear blanks it for reuse.
 */
using Platform.Logging;
using Platform.Timing;

namespace GameFramework.Debugger;

/// <summary>One captured line of the log console, taken from and returned to the reference pool.</summary>
public sealed class LogNode : IReference
{
    public DateTime LogTime { get; private set; }

    public int LogFrameCount { get; private set; }

    public EngineLogType LogType { get; private set; }

    public string LogMessage { get; private set; } = string.Empty;

    public string StackTrack { get; private set; } = string.Empty;

    public static LogNode Create(EngineLogType logType, string logMessage, string stackTrack)
    {
        // The node may have served an earlier line, so a property added to the class needs setting
        // here and resetting in Clear.
        var node = ReferencePool.Acquire<LogNode>();
        node.LogTime = EngineTime.Now();
        node.LogFrameCount = EngineTime.FrameCount;
        node.LogType = logType;
        node.LogMessage = logMessage;
        node.StackTrack = stackTrack;
        return node;
    }

    public void Clear()
    {
        LogTime = default;
        LogFrameCount = 0;
        LogType = default;
        LogMessage = string.Empty;
        StackTrack = string.Empty;
    }
}
