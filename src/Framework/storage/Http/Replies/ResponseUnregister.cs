namespace GameFramework.Net.Http;

public sealed class ResponseUnregister : IResponseData
{
    public Data? data;

    public sealed class Data
    {
        public long timeUnReg;
        public long uid;
        public int state;
        public string? userId;
    }
}
