namespace GameFramework.Net.Http;

public sealed class RequestLogin : IRequesData
{
    public string? userId;
    public string? userCategory;
    public string? userExt;
    public string? phone;
    public string? channel;
    public string? env;
    public string? packVersion;
    public string? deviceID;
    public string? packId;
    public string? os;
}
