namespace GameFramework.Net.Http;

public sealed class ResponseDataExists : IResponseData
{
    public Data? data;

    public sealed class Data
    {
        public long uid;
        public bool exists;
    }
}
