namespace GameFramework.Net.Http;

public sealed class ResponseOtherPlayerData : IResponseData
{
    public Data? data;

    public sealed class Data
    {
        public long uid;
        public Dictionary<string, string>? data;
    }
}
