using System.Text.Json;

namespace Platform.NativeSdk;

/// <summary>
/// The stand-in's answers on the player's account and minor protection. The player is always this install's guest,
/// a visitor whose user id is the device id. A plain login answers the authored "loginCode": "0", the default, is a
/// successful login; any other code reads as a failed one. A server login always succeeds and keeps its state for
/// the run. The two log-off answers, which wipe the local saves, are never sent from here.
/// </summary>
internal static class StandInLogin
{
    public const string LoginAnswerMethod = "loginCallback";

    public const string ServerLoginAnswerMethod = "serverLoginResultCallBack";

    private const string NoUiLoginMethod = "serverNoUiLoginAppStatic";

    private const int NoUiLoginPassword = 2;

    /// <summary>What the game uploaded for the user this run, by key.</summary>
    private static readonly Dictionary<string, string> s_userData = new(StringComparer.Ordinal);

    private static bool s_serverLoggedIn;

    public static IReadOnlyDictionary<string, string> UploadedUserData => s_userData;

    /// <summary>Whether the stand-in's call log leaves the argument out: the password of a login without a page.</summary>
    public static bool HidesArgument(string method, int index) => index == NoUiLoginPassword && method == NoUiLoginMethod;

    public static int UnderAgeLimitLevel() => NativeSdkStandIn.Settings.UnderAgeLimitLevel;

    public static bool ShowLogin() => NativeSdkStandIn.Settings.ShowLogin;

    /// <summary>The login page answers on the next frame with the authored code and the guest in the "{key=value}" form.</summary>
    public static void LoginCom(int inOrOut)
    {
        var device = NativeSdkStandIn.AppDeviceId;
        Answer(LoginAnswerMethod, new Dictionary<string, string>
        {
            ["code"] = NativeSdkStandIn.Settings.LoginCode,
            ["userInfo"] = "{userId=" + device + ", deviceId=" + device + "}",
        });
    }

    public static void ServerLogin() => AnswerServerLogin();

    public static void ServerLoginOtherType(int atype) => AnswerServerLogin();

    public static void ServerNoUiLogin(string atype, string openId, string unionPassword) => AnswerServerLogin();

    /// <summary>1 after a server login in this run, else 0.</summary>
    public static int ServerLoginState() => s_serverLoggedIn ? 1 : 0;

    /// <summary>The guest's login record: one visitor account (type 5, sub-type 0) on this install's device id.</summary>
    public static string UserRecord()
    {
        var device = NativeSdkStandIn.AppDeviceId;
        return JsonSerializer.Serialize(new
        {
            accountInfo = new[] { new { name = "Guest", openId = device, subType = 0, type = 5, unionId = string.Empty } },
            status = "0",
            token = "desktop",
            userId = device,
            userInfo = new
            {
                deviceId = device,
                fsLogin = "0",
                icon = string.Empty,
                loginDays = "1",
                openId = device,
                userName = "Guest",
                userType = "0",
                visitorFlag = true,
            },
        });
    }

    public static void UploadUserData(string keyInfo, string valueInfo) => s_userData[keyInfo] = valueInfo;

    /// <summary>Forgets the run's server login and uploaded data.</summary>
    public static void Reset()
    {
        s_serverLoggedIn = false;
        s_userData.Clear();
    }

    private static void AnswerServerLogin()
    {
        s_serverLoggedIn = true;
        Answer(ServerLoginAnswerMethod, new Dictionary<string, string> { ["type"] = "1" });
    }

    private static void Answer(string method, Dictionary<string, string> answer) =>
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, method, JsonSerializer.Serialize(answer));
}
