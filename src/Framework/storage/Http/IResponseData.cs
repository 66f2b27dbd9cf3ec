namespace GameFramework.Net.Http;

/// <summary>The envelope of every reply of the account service; concrete replies add a <c>data</c> record.</summary>
public class IResponseData
{
    public string? msg;
    public int code;
}
