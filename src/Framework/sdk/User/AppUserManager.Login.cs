using System.Globalization;
using GameFramework.Login;
using GameFramework.Net.Http;
using Platform.Hosting;
using Platform.Logging;

namespace GameFramework;

/// <summary>
/// Login and account: the native login pages and the account server's calls, the four login answers, and the lost
/// login the server's error codes tell of. Login answers carry tokens and user records, so their lines give lengths only.
/// </summary>
public sealed partial class AppUserManager
{
    /// <summary>The account type of a visitor, whose device id stands for the user id.</summary>
    public const string VisitorType = "0";

    /// <summary>The account type by the first bound account's type × 10 + sub-type.</summary>
    private static readonly Dictionary<int, string> s_accountTypes = new()
    {
        [21] = "2",
        [22] = "1",
        [23] = "7",
        [27] = "8",
        [28] = "11",
        [50] = VisitorType,
    };

    /// <summary>The receiver of the next plain login answer only.</summary>
    private Action<int, string>? _loginCallBack;

    /// <summary>Whether the account server is in use: a tourist or account login not marked invalid.</summary>
    public static bool IsUseServer => ILoginProcedure.accountType > AccountType.None && !ILoginProcedure.IsLoginInvalid;

    /// <summary>The game's login procedure, which hears every login answer; none unless the game sets one.</summary>
    public ILoginProcedure? LoginProcedure { get; set; }

    public static bool ShowLogin() => SdkRoute.Get(static s => s.ShowLogin(), AppUserAndroid.ShowLogin);

    /// <summary>A version package never offers the login page, whatever the native side says.</summary>
    public static bool ShowLogin_Override() => !AppSetting.IsVersionPackage && ShowLogin();

    public static void Login(int inOrOut) => LoginComStatic(inOrOut);

    /// <summary>The native login (1) or log-off (0) page.</summary>
    public static void LoginComStatic(int inOrOut) => SdkRoute.Do(s => s.LoginComStatic(inOrOut), () => AppUserAndroid.LoginComStatic(inOrOut));

    /// <summary>Opens the login page; the next plain login answer, whatever its code, also goes to <paramref name="LoginCallBack"/>.</summary>
    public static void LoginComStatic_Override(int inOrOut, Action<int, string> LoginCallBack)
    {
        Instance._loginCallBack = LoginCallBack;
        LoginComStatic(inOrOut);
    }

    public static int LoginServerStateStatic() => SdkRoute.Get(static s => s.LoginServerStateStatic(), AppUserAndroid.LoginServerStateStatic);

    public static void LoginAppServerStatic() => SdkRoute.Do(static s => s.LoginAppServerStatic(), AppUserAndroid.LoginAppServerStatic);

    public static void LoginUploadUserDataStatic(string keyInfo, string valueInfo) =>
        SdkRoute.Do(s => s.LoginUploadUserDataStatic(keyInfo, valueInfo), () => AppUserAndroid.LoginUploadUserDataStatic(keyInfo, valueInfo));

    public static void LoginGetUserDataStatic(string keyInfo) =>
        SdkRoute.Do(s => s.LoginGetUserDataStatic(keyInfo), () => AppUserAndroid.LoginGetUserDataStatic(keyInfo));

    public static string? LoginGetCurrentUserInfo() => SdkRoute.Get(static s => s.LoginGetCurrentUserInfo(), AppUserAndroid.LoginGetCurrentUserInfo);

    public static void LoginDismissDialog() => SdkRoute.Do(static s => s.LoginDismissDialog(), AppUserAndroid.LoginDismissDialog);

    public static void DoAccountLoginOffStatic() => SdkRoute.Do(static s => s.DoAccountLoginOffStatic(), AppUserAndroid.DoAccountLoginOffStatic);

    public static void DoAccountLoginOffSuccessStatic() =>
        SdkRoute.Do(static s => s.DoAccountLoginOffSuccessStatic(), AppUserAndroid.DoAccountLoginOffSuccessStatic);

    public static void ServerLoginShowUserCenterStatic() =>
        SdkRoute.Do(static s => s.ServerLoginShowUserCenterStatic(), AppUserAndroid.ServerLoginShowUserCenterStatic);

    public static void ServerLoginAppStatic() => SdkRoute.Do(static s => s.ServerLoginAppStatic(), AppUserAndroid.ServerLoginAppStatic);

    public static void ServerLoginAppOtherTypeStatic(int atype) =>
        SdkRoute.Do(s => s.ServerLoginAppOtherTypeStatic(atype), () => AppUserAndroid.ServerLoginAppOtherTypeStatic(atype));

    public static void ServerLoginSupportItemInfoStatic() =>
        SdkRoute.Do(static s => s.ServerLoginSupportItemInfoStatic(), AppUserAndroid.ServerLoginSupportItemInfoStatic);

    public static void ServerNoUiLoginAppStatic(string atype, string openId, string unionPassword) =>
        SdkRoute.Do(s => s.ServerNoUiLoginAppStatic(atype, openId, unionPassword), () => AppUserAndroid.ServerNoUiLoginAppStatic(atype, openId, unionPassword));

    public static void ServerLoginGetUnionCodeStatic(string atype, string enumber) =>
        SdkRoute.Do(s => s.ServerLoginGetUnionCodeStatic(atype, enumber), () => AppUserAndroid.ServerLoginGetUnionCodeStatic(atype, enumber));

    public static void ServerLoginExitStatic() => SdkRoute.Do(static s => s.ServerLoginExitStatic(), AppUserAndroid.ServerLoginExitStatic);

    public static void ServerLoginStateStatic() => SdkRoute.Do(static s => s.ServerLoginStateStatic(), AppUserAndroid.ServerLoginStateStatic);

    /// <summary>The login record as JSON (<see cref="SDKLoginInfo"/>); it holds the token.</summary>
    public static string? ServerLoginGetUserInfoStatic() =>
        SdkRoute.Get(static s => s.ServerLoginGetUserInfoStatic(), AppUserAndroid.ServerLoginGetUserInfoStatic);

    /// <summary>A plain login answer, {"code", "userInfo"}: to the login procedure, then to the one-shot callback.</summary>
    public void loginCallback(string? data)
    {
        CLog.SDKLog("Login:收到登陆回调" + Util.LengthOnly(data));
        var (code, userInfo) = ReadLoginAnswer(data);
        // Taken first: a callback that opens the page again arms the next answer's callback.
        var callBack = _loginCallBack;
        _loginCallBack = null;
        if (LoginProcedure is null)
        {
            EngineLog.Warning("登录流程为null");
        }
        else
        {
            LoginProcedure.loginCallback(code, userInfo);
        }
        callBack?.Invoke(code, userInfo);
    }

    /// <summary>A server login answer, {"type"}: type 1 reads the login record; the procedure hears the type.</summary>
    public void serverLoginResultCallBack(string? data)
    {
        CLog.SDKLog("Login:收到3.0登陆回调" + Util.LengthOnly(data));
        if (Util.DataParse(data, secret: true) is not { } answer)
        {
            EngineLog.Warning("Login:3.0登陆回调数据不是JSON对象，已丢弃");
            return;
        }
        var type = WholeNumber(answer.GetText("type"));
        var user = type == 1 ? ReadServerUser() : null;
        LoginProcedure?.loginCallback3p0(type, user);
    }

    /// <summary>The native side logged the user out: the local saves go and the app quits, writing nothing more.</summary>
    public void serverLoginStateExitCallBack()
    {
        CLog.GFLog("收到登出回调：serverLoginStateExitCallBack");
        // The quit saves every store; that would write the wiped saves again.
        DataManagerPool.SetSaveDisabled(true);
        LocalFileCrypto.ClearLocalDataFolders();
        EngineApplication.Quit();
    }

    /// <summary>The user's account was cancelled: the procedure hears it, then the local saves go.</summary>
    public void serverLoginUserOverCallBack()
    {
        CLog.GFLog("收到注销回调：serverLoginUserOverCallBack");
        LoginProcedure?.SdkLinginOutCallBack();
        LocalFileCrypto.ClearLocalDataFolders();
    }

    private static (int Code, string UserInfo) ReadLoginAnswer(string? data)
    {
        if (Util.DataParse(data, secret: true) is not { } answer)
        {
            EngineLog.Warning("登录回调数据解析异常：数据不是JSON对象");
            return (0, string.Empty);
        }
        return (WholeNumber(answer.GetText("code")), answer.GetText("userInfo"));
    }

    /// <summary>The login user from the native side's record; a record that does not read gives what could be read, logged.</summary>
    private static LoginUserData ReadServerUser()
    {
        var record = ServerLoginGetUserInfoStatic();
        CLog.Log("Login:解析SDK用户信息");
        var user = new LoginUserData();
        if (!JsonMapper.TryToObject<SDKLoginInfo>(record, out var info, out var error))
        {
            CLog.Error("Login:SDK用户信息无法解析：" + error);
            return user;
        }
        user.type = AccountTypeOf(info.accountInfo);
        user.userId = info.userId ?? string.Empty;
        if (info.userInfo is null)
        {
            CLog.Error("Login:SDK用户信息缺少userInfo，没有设备ID");
        }
        else
        {
            user.deviceId = info.userInfo.deviceId ?? string.Empty;
            if (user.type == VisitorType)
            {
                CLog.Log("Login:当前账号是游客，设备ID作为userid");
                user.userId = user.deviceId;
            }
        }
        CLog.Log("Login:登录用户信息 type[" + user.type + "]  userId[" + user.userId + "]  deviceId[" + user.deviceId + "]");
        return user;
    }

    /// <summary>The type the first bound account's key gives; unset ("") for a key not listed or no account.</summary>
    private static string AccountTypeOf(List<SDKLoginInfo.SDKLoginAccountInfo?>? accounts)
    {
        if (accounts is not [{ } first, ..])
        {
            CLog.Error("Login:登录异常，SDK返回的accountInfo账号信息为空");
            return string.Empty;
        }
        return s_accountTypes.GetValueOrDefault(first.type * 10 + first.subType, string.Empty);
    }

    private static int WholeNumber(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The server's lost-token codes mark the login invalid and tell the procedure, without and then with the code.</summary>
    private void HttpServerErrorCode(object?[]? args)
    {
        if (args is not { Length: > 1 } || args[0] is not int code || !HttpErrorCode.IsTokenLost(code))
        {
            return;
        }
        ILoginProcedure.IsLoginInvalid = true;
        if (LoginProcedure != null)
        {
            LoginProcedure.LoginInvalid();
            LoginProcedure.LoginInvalid(code);
        }
    }
}
