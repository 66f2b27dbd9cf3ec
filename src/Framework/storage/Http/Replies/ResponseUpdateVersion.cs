namespace GameFramework.Net.Http;

public sealed class ResponseUpdateVersion : IResponseData
{
    public Data? data;

    public sealed class Data
    {
        public Dictionary<string, int>? version;
    }
}
