/*
 * Checks how AppUserManager turns native login answers into calls on the login procedure, and how
 * its static calls reach the native side. Answers are passed in as JSON text or posted as native
 * messages; RecordingProcedure notes what the procedure is told and EngineLogRecorder notes the
 * log. For a server login of type 1 the manager also fetches the user record from the native side,
 * which the tests script through FakeNativeSdk and Record. Login state is static, so the tests
 * that depend on it set it before they act.
 */
using GameFramework.Login;
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.NativeSdk;

namespace GameFramework.Tests.Sdk;

public sealed class LoginTests : HeadlessTest
{
    /// <summary>
    /// Native method that supplies the user record. Its scripted answer must be in place before
    /// serverLoginResultCallBack runs, since the record is read during that call.
    /// </summary>
    private const string UserRecordMethod = "serverLoginGetUserInfoStatic";

    private readonly EngineLogRecorder _log = new();
    private readonly RecordingProcedure _procedure = new();
    private readonly AppUserManager _user;

    /// <summary>
    /// The user manager is a shared instance, so a new recording procedure is put into it for each
    /// test.
    /// </summary>
    public LoginTests()
    {
        _user = AppUserManager.Instance;
        _user.LoginProcedure = _procedure;
    }

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The code may be a number or a quoted whole number; "2.5", "x" or no code gives 0. A null or
    /// missing user text gives an empty one. Text that is no JSON object still reaches the
    /// procedure, as 0 and empty, with a warning.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"userInfo":"{userId=7, deviceId=d}"}""", 0, "{userId=7, deviceId=d}")]
    [InlineData("""{"code":"3","userInfo":"u"}""", 3, "u")]
    [InlineData("""{"userInfo":"u"}""", 0, "u")]
    [InlineData("""{"code":"2.5"}""", 0, "")]
    [InlineData("""{"code":"x","userInfo":null}""", 0, "")]
    [InlineData("no json", 0, "")]
    [InlineData("[1]", 0, "")]
    [InlineData("", 0, "")]
    public void A_plain_answer_gives_the_procedure_and_the_one_shot_callback_its_code_and_user_text(string data, int code, string userInfo)
    {
        var heard = new List<(int, string)>();
        AppUserManager.LoginComStatic_Override(1, (c, u) => heard.Add((c, u)));

        // The same answer comes twice: the procedure hears both, but the callback given to
        // LoginComStatic_Override is used up by the first. This is also why unreadable data is
        // expected to warn two times.
        _user.loginCallback(data);
        _user.loginCallback(data);

        Assert.Equal([(code, userInfo), (code, userInfo)], _procedure.Plain);
        Assert.Equal([(code, userInfo)], heard);
        Assert.Equal(["1"], Assert.Single(NativeSdkStandIn.CallsOf("loginComStatic")).Args);
        Assert.Equal(data.StartsWith('{') ? 0 : 2, _log.Count("登录回调数据解析异常", LogSeverity.Warning));
    }

    /// <summary>
    /// The callback registers itself again while it is being run. That registration survives only
    /// if the old callback is cleared before it is invoked; clearing afterwards would lose it and
    /// heard would stop at 1. The third answer finds nothing armed, and each of the three warns
    /// about the missing procedure.
    /// </summary>
    [Fact]
    public void A_callback_that_opens_the_page_again_is_armed_for_the_next_answer_and_no_procedure_is_a_warning()
    {
        _user.LoginProcedure = null;
        var heard = new List<int>();
        void Again(int code, string _)
        {
            heard.Add(code);
            if (heard.Count == 1)
            {
                AppUserManager.LoginComStatic_Override(1, Again);
            }
        }
        AppUserManager.LoginComStatic_Override(1, Again);

        _user.loginCallback("""{"code":"1"}""");
        _user.loginCallback("""{"code":"2"}""");
        _user.loginCallback("""{"code":"3"}""");

        Assert.Equal([1, 2], heard);
        Assert.Equal(3, _log.Count("登录流程为null", LogSeverity.Warning));
    }

    /// <summary>
    /// Type 5 is the visitor and becomes "0". Under type 2 the subType decides: 1 gives "2", 2
    /// gives "1", 3 gives "7", 7 gives "8" and 8 gives "11". Other pairs, such as 2 with 4 or type
    /// 3, leave the account type empty and keep the user id of the record.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "0", "dev-1")]
    [InlineData(2, 1, "2", "sdk-1")]
    [InlineData(2, 2, "1", "sdk-1")]
    [InlineData(2, 3, "7", "sdk-1")]
    [InlineData(2, 7, "8", "sdk-1")]
    [InlineData(2, 8, "11", "sdk-1")]
    [InlineData(2, 4, "", "sdk-1")]
    [InlineData(3, 0, "", "sdk-1")]
    public void A_server_login_takes_the_account_type_from_the_first_account_and_a_visitor_s_user_id_is_the_device_id(
        int type, int subType, string accountType, string userId)
    {
        var native = new FakeNativeSdk();
        // A visitor account always follows the one under test, so a reader that looked beyond the
        // first entry would give "0" in the other rows. Record also sets visitorFlag to true
        // throughout, which shows that the flag does not decide the user id.
        native.Script(UserRecordMethod, Record($$$"""[{"type":{{{type}}},"subType":{{{subType}}}},{"type":5,"subType":0}]"""));

        _user.serverLoginResultCallBack("""{"type":"1"}""");

        var (heardType, user) = Assert.Single(_procedure.Server);
        Assert.Equal(1, heardType);
        Assert.Equal((accountType, userId, "dev-1"), (user!.type, user.userId, user.deviceId));
        Assert.Equal(1, _log.Count($"Login:登录用户信息 type[{accountType}]  userId[{userId}]  deviceId[dev-1]"));
        Assert.Equal(accountType == "0" ? 1 : 0, _log.Count("Login:当前账号是游客，设备ID作为userid"));
    }

    /// <summary>
    /// Each row holds a record, the error it logs and the user id that is left. Missing accounts or
    /// missing userInfo still keep "sdk-1", as the rest of the record was read. A quoted number as
    /// account type makes the whole record unreadable, so even the user id is empty, just as for
    /// text that is no JSON.
    /// </summary>
    public static TheoryData<string?, string, string> UnreadableRecords => new()
    {
        { Record("[]"), "Login:登录异常，SDK返回的accountInfo账号信息为空", "sdk-1" },
        { Record("[null]"), "Login:登录异常，SDK返回的accountInfo账号信息为空", "sdk-1" },
        { """{"userId":"sdk-1"}""", "Login:登录异常，SDK返回的accountInfo账号信息为空", "sdk-1" },
        { """{"accountInfo":[{"type":5,"subType":0}],"userId":"sdk-1"}""", "Login:SDK用户信息缺少userInfo", "sdk-1" },
        { """{"accountInfo":[{"type":"5"}],"userId":"sdk-1"}""", "Login:SDK用户信息无法解析", "" },
        { "not json", "Login:SDK用户信息无法解析", "" },
        { null, "Login:SDK用户信息无法解析", "" },
    };

    /// <summary>
    /// A bad record does not hold back the login: the procedure is told type 1 with a user object
    /// that is not null, however little it contains.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableRecords))]
    public void A_login_record_that_does_not_read_whole_is_an_error_and_the_procedure_still_hears_the_login(string? record, string error, string userId)
    {
        var native = new FakeNativeSdk();
        native.Script(UserRecordMethod, record);

        // The type is a bare number here and a quoted one in the test above; both are read as 1.
        _user.serverLoginResultCallBack("""{"type":1}""");

        var (heardType, user) = Assert.Single(_procedure.Server);
        Assert.Equal(1, heardType);
        Assert.Equal(userId, user!.userId);
        Assert.Equal(1, _log.Count(error, LogSeverity.Error));
    }

    /// <summary>
    /// Only type 1 fetches a user record. Another type is passed on with a null user and without a
    /// native call, and an unreadable or missing type counts as 0.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"2"}""", 2)]
    [InlineData("""{"type":"x"}""", 0)]
    [InlineData("{}", 0)]
    public void A_server_answer_other_than_1_passes_its_type_without_a_record_and_reads_none(string data, int type)
    {
        var native = new FakeNativeSdk();

        _user.serverLoginResultCallBack(data);

        Assert.Equal([(type, (LoginUserData?)null)], _procedure.Server);
        Assert.Empty(native.Calls);
    }

    /// <summary>
    /// Unlike an empty object, which is passed on as type 0, an answer that is no object never
    /// reaches the procedure and leaves one warning.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1]")]
    [InlineData(null)]
    public void A_server_answer_that_is_no_json_object_is_dropped(string? data)
    {
        _user.serverLoginResultCallBack(data);

        Assert.Empty(_procedure.Server);
        Assert.Equal(1, _log.Count("Login:3.0登陆回调数据不是JSON对象", LogSeverity.Warning));
    }

    /// <summary>
    /// Of the codes tried, 1004, 1006 and 1019 end the login and 1005 does not. The procedure is
    /// told twice, first through the overload without a code and then through the one with it.
    /// </summary>
    [Theory]
    [InlineData(1005, false)]
    [InlineData(1004, true)]
    [InlineData(1006, true)]
    [InlineData(1019, true)]
    public void A_lost_token_code_marks_the_login_invalid_and_tells_the_procedure_without_then_with_the_code(int code, bool lost)
    {
        // A tourist with a valid login uses the account server, so IsUseServer can turn false only
        // through the lost token.
        ILoginProcedure.accountType = AccountType.Tourist;

        MsgDispatcher.SendMessage(GlobalEventType.HttpServerErrorCode, code, "msg");

        Assert.Equal(lost, ILoginProcedure.IsLoginInvalid);
        Assert.Equal(!lost, AppUserManager.IsUseServer);
        string[] told = lost ? ["invalid", $"invalid {code}"] : [];
        Assert.Equal(told, _procedure.Invalid);
    }

    /// <summary>
    /// Both conditions must hold: the type is Tourist or Account, and the login is not marked
    /// invalid. The same Account gives true or false depending on the flag alone.
    /// </summary>
    [Theory]
    [InlineData(AccountType.None, false, false)]
    [InlineData(AccountType.Tourist, false, true)]
    [InlineData(AccountType.Account, false, true)]
    [InlineData(AccountType.Account, true, false)]
    [InlineData(AccountType.OnlyLogin, false, false)]
    public void The_account_server_is_used_by_a_tourist_or_an_account_until_the_login_is_lost(AccountType type, bool invalid, bool used)
    {
        (ILoginProcedure.accountType, ILoginProcedure.IsLoginInvalid) = (type, invalid);

        Assert.Equal(used, AppUserManager.IsUseServer);
    }

    /// <summary>
    /// The native answer counts only outside a version package; inside one the switch stays off
    /// although the native side says true. The static override has to agree with the switch.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Switch_8_is_the_login_page_s_answer_and_off_in_a_version_package(bool showLogin, bool versionPackage, bool open)
    {
        var native = new FakeNativeSdk();
        native.Script("showLogin", showLogin);
        AppSetting.IsVersionPackage = versionPackage;

        Assert.Equal(open, VLQSDKManager.Instance.GetState(SDKOpenFunction.ShowLogin));
        Assert.Equal(open, AppUserManager.ShowLogin_Override());
    }

    /// <summary>
    /// The calls are stored as delegates so that they run inside the test, after its fake has been
    /// created. Trace lines show arguments and results, but a returned text appears only as its
    /// length, and the line for serverNoUiLoginAppStatic leaves out its third argument.
    /// </summary>
    public static TheoryData<Action, string> TracedCalls => new()
    {
        { static () => AppUserManager.ShowLogin(), "调用安卓showLogin::  返回值为：[False]" },
        { static () => AppUserManager.Login(0), "调用安卓loginComStatic: inOrOut[0]" },
        { static () => AppUserManager.LoginServerStateStatic(), "调用安卓loginServerStateStatic::  返回值为：[0]" },
        { static () => AppUserManager.LoginUploadUserDataStatic("k", "v"), "调用安卓loginUploadUserDataStatic: keyInfo[k]valueInfo[v]" },
        { static () => AppUserManager.LoginGetUserDataStatic("k"), "调用安卓loginGetUserDataStatic: keyInfo[k]" },
        { static () => AppUserManager.LoginDismissDialog(), "调用安卓loginDismissDialog: " },
        { static () => AppUserManager.ServerLoginAppOtherTypeStatic(3), "调用安卓serverLoginAppOtherTypeStatic: atype[3]" },
        { static () => AppUserManager.ServerNoUiLoginAppStatic("2", "open-1", "pw"), "调用安卓serverNoUiLoginAppStatic: atype[2]openId[open-1]" },
        { static () => AppUserManager.ServerLoginGetUnionCodeStatic("2", "138"), "调用安卓serverLoginGetUnionCodeStatic: atype[2]enumber[138]" },
        { static () => AppUserManager.ServerLoginGetUserInfoStatic(), "调用安卓serverLoginGetUserInfoStatic::  返回值为：[0 chars]" },
        { static () => AppUserManager.LoginGetCurrentUserInfo(), "调用安卓loginGetCurrentUserInfo::  返回值为：[0 chars]" },
        { AppUserManager.CheckNeedCertification, "调用安卓checkNeedCertification: " },
        { AppUserManager.ShowCertification, "调用安卓showCertification: " },
        { AppUserManager.ShowEligibleAgeAlertStatic, "调用安卓showEligibleAgeAlertStatic: " },
    };

    [Theory]
    [MemberData(nameof(TracedCalls))]
    public void Each_routed_call_writes_its_trace_line(Action call, string line)
    {
        // Created for its effect alone. Nothing is scripted, so the results in the expected lines
        // are the fake's plain answers: False, 0 and an empty text.
        _ = new FakeNativeSdk();

        call();

        Assert.Single(_log.Lines, l => l.Message.EndsWith("[SDK:] </color>" + line, StringComparison.Ordinal));
    }

    /// <summary>
    /// The level is scripted as 3, so the 0 returned shows that the native side was not asked, as
    /// the empty call list confirms.
    /// </summary>
    [Fact]
    public void With_the_sdk_ignored_the_calls_reach_nothing_and_the_under_age_level_is_0()
    {
        var native = new FakeNativeSdk();
        native.Script("getUnderAgeLimitLevelStatic", 3);
        AppSetting.IsIgnoreSDK = true;

        Assert.Equal(0, AppUserManager.GetUnderAgeLimitLevelStatic());
        Assert.False(AppUserManager.ShowLogin());
        AppUserManager.ServerLoginAppStatic();
        AppUserManager.CheckNeedCertification();

        Assert.Empty(native.Calls);
    }

    /// <summary>
    /// Both answers delete the local data. The exit answer also requests a quit and disables
    /// saving, which keeps a later save from writing the wiped data back; the procedure hears only
    /// of the other answer.
    /// </summary>
    [Theory]
    [InlineData("serverLoginStateExitCallBack", "收到登出回调：serverLoginStateExitCallBack", true)]
    [InlineData("serverLoginUserOverCallBack", "收到注销回调：serverLoginUserOverCallBack", false)]
    public void A_log_off_answer_wipes_the_game_s_and_the_user_data_folders_and_the_exit_quits_saving_nothing_more(
        string answer, string line, bool exits)
    {
        // Both files are written first, so that their absence afterwards proves the deletion.
        LocalFileCrypto.WriteLocalDataFile("A", "a", false);
        FileManager.Instance.SaveFile(GamePath.Instance.UserDataPath + "UserData.txt", "{}", true);

        NativeMessages.Post(VLQSDKManager.ObjectName, answer, null);
        Host.RunFrame();

        Assert.False(File.Exists(GamePath.Instance.MineGameDataBasePath + "A.txt"));
        Assert.False(File.Exists(GamePath.Instance.UserDataPath + "UserData.txt"));
        Assert.Equal(1, _log.Count(line));
        Assert.Equal((exits, exits, exits ? 0 : 1), (Host.QuitRequested, DataManagerPool.IsSaveDisabled, _procedure.LoggedOut));
    }

    /// <summary>
    /// Builds a full record around the given account list. With three dollar signs only triple
    /// braces are filled in, so the single and double braces of the JSON stay as text.
    /// </summary>
    private static string Record(string accounts) =>
        $$$"""{"accountInfo":{{{accounts}}},"status":"0","token":"t","userId":"sdk-1","userInfo":{"deviceId":"dev-1","visitorFlag":true}}""";

    /// <summary>
    /// Keeps what the manager tells the procedure, in order. Both LoginInvalid overloads write to
    /// one list, so a test can see which came first.
    /// </summary>
    private sealed class RecordingProcedure : ILoginProcedure
    {
        public List<(int, string)> Plain { get; } = new();

        public List<(int, LoginUserData?)> Server { get; } = new();

        public List<string> Invalid { get; } = new();

        public int LoggedOut { get; private set; }

        public override void Init(string arg1, string arg2)
        {
        }

        public override void loginCallback(int result, string data) => Plain.Add((result, data));

        public override void loginCallback3p0(int type, LoginUserData? data) => Server.Add((type, data));

        public override void LoginInvalid() => Invalid.Add("invalid");

        public override void LoginInvalid(int code) => Invalid.Add($"invalid {code}");

        public override void SdkLinginOutCallBack() => LoggedOut++;
    }
}
