namespace GameFramework.Net.Http;

public enum ServerType
{
    HttpServer = 0,
    Socket = 1,
}
