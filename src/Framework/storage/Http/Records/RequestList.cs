namespace GameFramework.Net.Http;

public sealed class RequestList : IRequesData
{
    public string[]? keys;
}
