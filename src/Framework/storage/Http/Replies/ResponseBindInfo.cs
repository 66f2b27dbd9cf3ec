namespace GameFramework.Net.Http;

public sealed class ResponseBindInfo : IResponseData
{
    public Data? data;

    public sealed class Data
    {
        public long uid;
        public string? userId;
        public string? token;
    }
}
