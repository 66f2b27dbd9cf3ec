/*
 * Tracks a web request task; WebRequestAgent times and ends it only while Doing.
 */
namespace GameFramework.WebRequest;

public enum WebRequestTaskStatus : byte
{
    Todo = 0,
    Doing = 1,
    Done = 2,
    Error = 3,
}
