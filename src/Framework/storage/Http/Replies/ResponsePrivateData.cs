namespace GameFramework.Net.Http;

public sealed class ResponsePrivateData : IResponseData
{
    public Data? data;

    public sealed class Data
    {
        public Dictionary<string, string>? data;
        public Dictionary<string, int>? version;
    }
}
