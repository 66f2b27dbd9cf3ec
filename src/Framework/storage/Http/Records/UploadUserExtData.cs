namespace GameFramework.Net.Http;

public sealed class UploadUserExtData : IRequesData
{
    public string? userExt;
}
