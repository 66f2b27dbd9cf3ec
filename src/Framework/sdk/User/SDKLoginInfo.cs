namespace GameFramework;

/// <summary>The native side's login record, read from its JSON (keys equal to the field names). It holds the login
/// token, so it is never logged.</summary>
public sealed class SDKLoginInfo
{
    /// <summary>The accounts bound to the user; the first decides the account type.</summary>
    public List<SDKLoginAccountInfo?>? accountInfo;
    public string? status;
    public string? token;
    public string? userId;
    public SDKLoginUserInfo? userInfo;

    public sealed class SDKLoginAccountInfo
    {
        public string? name;
        public string? openId;
        public int subType;
        public int type;
        public string? unionId;
    }

    public sealed class SDKLoginUserInfo
    {
        public string? deviceId;
        public string? fsLogin;
        public string? icon;
        public string? loginDays;
        public string? openId;
        public string? userName;
        public string? userType;
        public bool visitorFlag;
    }
}
