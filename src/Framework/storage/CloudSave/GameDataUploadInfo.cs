namespace GameFramework.CloudSave;

/// <summary>One key's stored text as the server sent it, with the server's version.</summary>
public sealed class GameDataUploadInfo
{
    public string? dataKey;
    public string? JsonData;
    public int versionNumber = -1;
}
