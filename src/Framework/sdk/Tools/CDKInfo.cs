namespace GameFramework;

/// <summary>A verified gift code's details, as the SDK's server defines them; 0 and empty where the answer gives none.</summary>
public sealed class CDKInfo
{
    public int id;
    public int rewardType;
    public int status;
    public string codeType = string.Empty;
    public string createTime = string.Empty;
    public string dateType = string.Empty;
    public string deviceId = string.Empty;
    public string endDate = string.Empty;
    public string extraParam = string.Empty;
    public string name = string.Empty;
    public string startDate = string.Empty;
}
