namespace GameFramework.Net.Http;

public sealed class CutoverLoginData : IRequesData
{
    public string? userId;
    public string? guestUserId;
    public long guestUid;
    public bool keepGuestUserId;
    public string? attachment;
}
