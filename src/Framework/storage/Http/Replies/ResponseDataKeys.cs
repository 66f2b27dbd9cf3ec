namespace GameFramework.Net.Http;

public sealed class ResponseDataKeys : IResponseData
{
    public Data? data;

    public sealed class Data
    {
        public string[]? Keys;
    }
}
