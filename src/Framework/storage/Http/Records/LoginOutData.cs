namespace GameFramework.Net.Http;

public sealed class LoginOutData : IRequesData
{
    public int mode;
    public string? userId;
}
