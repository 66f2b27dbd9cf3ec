namespace GameFramework;

/// <summary>The log service's answer: success is code "0" with no message.</summary>
public sealed class LogCollectReply
{
    public string? code;
    public string? msg;

    public bool IsSuccess => code == "0" && string.IsNullOrEmpty(msg);
}
