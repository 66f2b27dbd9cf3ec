namespace GameFramework.Net.Http;

public sealed class RequestOtherList : IRequesData
{
    public long uid;
    public string[]? keys;
}
