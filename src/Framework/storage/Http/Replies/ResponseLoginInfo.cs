namespace GameFramework.Net.Http;

public sealed class ResponseLoginInfo : IResponseData
{
    public Data? data;

    public sealed class Data
    {
        public long uid;
        public string? shortId;
        public bool isNewPlayer;
        public bool isDataUploaded;
        public bool isNewDevice;
        public string? userId;
        public string? attachment;
        public string? token;
        public string? userExt;
        public string? openId;
        public int lobby;
        public int[]? haroute;
        public string? lobbyHost;
        public string? param;
    }
}
