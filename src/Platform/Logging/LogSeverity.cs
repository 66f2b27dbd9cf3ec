/*
 * Routes echoed lines: Info to the output, Warning and Error to the error stream.
 */
namespace Platform.Logging;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}
