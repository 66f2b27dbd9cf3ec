namespace GameFramework;

/// <summary>An agent's answer to a task it is asked to start.</summary>
public enum StartTaskStatus : byte
{
    Done = 0,
    CanResume = 1,
    HasToWait = 2,
    UnknownError = 3,
}
