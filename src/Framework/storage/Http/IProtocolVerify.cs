namespace GameFramework.Net.Http;

public interface IProtocolVerify
{
    bool VerifyProtocolByRequestData(int protocol, object? data);
}
