namespace GameFramework.Net.Http;

public sealed class ResponseServerTime : IResponseData
{
    public Data? data;

    public sealed class Data
    {
        public long nowTime;
    }
}
