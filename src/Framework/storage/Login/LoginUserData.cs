namespace GameFramework.Login;

/// <summary>A login result. Only <see cref="type"/>, <see cref="userId"/> and <see cref="deviceId"/> are filled;
/// <see cref="password"/> is never filled or stored.</summary>
public sealed class LoginUserData
{
    public string userId = "";
    public string userName = "";
    public string password = "";
    public string nickName = "";
    public string icon = "";
    public string phone = "";
    public string age = "";
    public string gender = "";
    public string email = "";
    public string type = "";
    public string openId = "";
    public string unionId = "";
    public string qq_vipLevel = "";
    public string qq_yellowVipLevel = "";
    public string city = "";
    public string province = "";
    public string country = "";
    public string lon = "";
    public string lat = "";
    public string app_version = "";
    public string app_name = "";
    public string plat = "";
    public string ext = "";
    public string deviceId = "";
}
