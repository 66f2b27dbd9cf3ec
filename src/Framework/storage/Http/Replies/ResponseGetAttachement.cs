namespace GameFramework.Net.Http;

public sealed class ResponseGetAttachement : IResponseData
{
    public Data? data;

    public sealed class Data
    {
        public UserAttachmentInfo[]? list;
    }
}
