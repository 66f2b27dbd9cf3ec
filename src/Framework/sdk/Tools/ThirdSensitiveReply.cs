namespace GameFramework;

/// <summary>The content-safety service's reply, which the native answer carries as JSON text.</summary>
public sealed class ThirdSensitiveReply
{
    public string? code;
    public string? msg;
    public ThirdSensitiveReplyData? data = new();
}
