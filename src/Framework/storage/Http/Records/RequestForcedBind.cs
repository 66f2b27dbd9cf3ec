namespace GameFramework.Net.Http;

public sealed class RequestForcedBind : IRequesData
{
    public string? userId;
    public string? guestUserId;
}
