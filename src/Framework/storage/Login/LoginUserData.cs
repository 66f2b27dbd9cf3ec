namespace GameFramework.Login;

/// <summary>A login result: 24 texts, in the order of the stored record's JSON keys. A stored record never keeps
/// <see cref="password"/>.</summary>
public sealed class LoginUserData
{
    public string? userId = "";
    public string? userName = "";
    public string? password = "";
    public string? nickName = "";
    public string? icon = "";
    public string? phone = "";
    public string? age = "";
    public string? gender = "";
    public string? email = "";
    public string? type = "";
    public string? openId = "";
    public string? unionId = "";
    public string? qq_vipLevel = "";
    public string? qq_yellowVipLevel = "";
    public string? city = "";
    public string? province = "";
    public string? country = "";
    public string? lon = "";
    public string? lat = "";
    public string? app_version = "";
    public string? app_name = "";
    public string? plat = "";
    public string? ext = "";
    public string? deviceId = "";

    /// <summary>A record whose every field is the value <paramref name="valueOf"/> gives for the field's name.</summary>
    public static LoginUserData FromFields(Func<string, string?> valueOf)
    {
        var record = new LoginUserData();
        foreach (var field in typeof(LoginUserData).GetFields())
        {
            field.SetValue(record, valueOf(field.Name));
        }
        return record;
    }

    /// <summary>A copy fit to store: the password left out.</summary>
    public LoginUserData WithoutPassword()
    {
        var copy = (LoginUserData)MemberwiseClone();
        copy.password = null;
        return copy;
    }
}
