namespace GameFramework;

/// <summary>The root record of "UserData.txt".</summary>
public sealed class UserData
{
    public List<UserVariable>? UserDataList;
}
