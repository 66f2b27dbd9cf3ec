namespace GameFramework.Net.Http;

public sealed class UserAttachmentInfo
{
    public string? attachment;
    public string? userId;
}
