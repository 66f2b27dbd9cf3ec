namespace GameFramework;

/// <summary>The verdict inside a content-safety reply: <see cref="levelFlag"/> passes the text.</summary>
public sealed class ThirdSensitiveReplyData
{
    public string? riskDescription;
    public string? requestId;
    public bool levelFlag;
}
