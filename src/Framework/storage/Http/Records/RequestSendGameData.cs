namespace GameFramework.Net.Http;

public sealed class RequestSendGameData : IRequesData
{
    public Dictionary<string, string> Datas = new();
}
