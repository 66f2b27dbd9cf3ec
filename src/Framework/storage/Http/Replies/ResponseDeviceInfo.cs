namespace GameFramework.Net.Http;

public sealed class ResponseDeviceInfo : IResponseData
{
    public Data? data;

    public sealed class Data
    {
        public string? deviceId;
    }
}
