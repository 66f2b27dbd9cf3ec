using GameFramework.Login;
using GameFramework.Tests.Support;
using Platform.NativeSdk;

namespace GameFramework.Tests.Sdk;

/// <summary>Login through the desktop's stand-in: its answers arrive on a later frame, as a phone's would.</summary>
public sealed class StandInLoginTests : HeadlessTest
{
    private const string Secret = "S3CRET";

    private readonly EngineLogRecorder _log = new();
    private readonly List<(int Code, string UserInfo)> _plain = new();
    private readonly List<(int Type, LoginUserData? User)> _server = new();

    public StandInLoginTests()
    {
        NativeSdkStandIn.Strict = true;
        AppUserManager.Instance.LoginProcedure = new Procedure(this);
    }

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_login_page_answers_the_authored_code_and_the_guest_on_the_next_frame_logged_by_length()
    {
        var device = NativeSdkStandIn.AppDeviceId;

        AppUserManager.LoginComStatic(1);
        // Still empty right after the call, which shows that the reply is not delivered inside the
        // request.
        Assert.Empty(_plain);
        Host.RunFrame();

        // The user info is brace-and-equals text, not JSON, and a guest uses the device id as the
        // user id.
        var userInfo = "{userId=" + device + ", deviceId=" + device + "}";
        Assert.Equal([(0, userInfo)], _plain);
        // The log gives only the length of the reply, so the whole reply is rebuilt here to count
        // it; any change to its format changes the number.
        var length = ("{\"code\":\"0\",\"userInfo\":\"" + userInfo + "\"}").Length;
        Assert.Equal(1, _log.Count($"Login:收到登陆回调[{length} chars]"));
        Assert.Equal(0, _log.Count("userId="));
    }

    [Fact]
    public void A_server_login_reads_the_guest_record_as_a_visitor_whose_user_id_is_the_device_id()
    {
        var device = NativeSdkStandIn.AppDeviceId;
        // The state is read before and after: 0 until the server login has been answered, then 1.
        Assert.Equal(0, AppUserManager.LoginServerStateStatic());

        AppUserManager.ServerLoginAppStatic();
        Host.RunFrame();

        var (type, user) = Assert.Single(_server);
        Assert.Equal(1, type);
        Assert.Equal((AppUserManager.VisitorType, device, device), (user!.type, user.userId, user.deviceId));
        Assert.Equal(1, AppUserManager.LoginServerStateStatic());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Switch_8_follows_the_stand_in_s_show_login_setting(bool showLogin, bool open)
    {
        NativeSdkStandIn.Settings = new NativeSdkSettings { ShowLogin = showLogin };

        Assert.Equal(open, VLQSDKManager.Instance.GetSDKOpenFunctionState(SDKOpenFunction.ShowLogin, true));
    }

    [Fact]
    public void A_token_a_password_and_user_info_reach_no_log_line()
    {
        // With three dollar signs only triple braces interpolate, so the JSON braces stay literal.
        // The marker is planted in the token and the user name, and the numeric type 2 later
        // arrives as the string "2".
        NativeSdkStandIn.SetAnswer("serverLoginGetUserInfoStatic",
            $$$"""{"accountInfo":[{"type":2,"subType":1}],"token":"tok-{{{Secret}}}","userId":"u1","userInfo":{"deviceId":"d1","userName":"n-{{{Secret}}}"}}""");
        NativeSdkStandIn.SetAnswer("loginGetCurrentUserInfo", "{\"token\":\"cur-" + Secret + "\"}");

        AppUserManager.ServerNoUiLoginAppStatic("1", "open-1", "pw-" + Secret);
        AppUserManager.LoginUploadUserDataStatic("nick", "v1");
        AppUserManager.LoginGetCurrentUserInfo();
        NativeMessages.Post(VLQSDKManager.ObjectName, "loginCallback", $$$"""{"code":"0","userInfo":"{userId=u1, userName=n-{{{Secret}}}}","token":"t-{{{Secret}}}"}""");
        Host.RunFrames(2);

        // Confirms first that the data did reach the game, the marker included, so its absence
        // from the log cannot be due to a lost reply.
        Assert.Equal("2", Assert.Single(_server).User!.type);
        Assert.Equal("{userId=u1, userName=n-" + Secret + "}", Assert.Single(_plain).UserInfo);
        Assert.Equal("v1", StandInLogin.UploadedUserData["nick"]);
        Assert.DoesNotContain(_log.Lines, line => line.Message.Contains(Secret, StringComparison.Ordinal));
    }

    /// <summary>
    /// Plain logins end in loginCallback and server logins in loginCallback3p0; separate lists let
    /// a test see which route an answer took.
    /// </summary>
    private sealed class Procedure(StandInLoginTests test) : ILoginProcedure
    {
        public override void Init(string arg1, string arg2)
        {
        }

        public override void loginCallback(int result, string data) => test._plain.Add((result, data));

        public override void loginCallback3p0(int type, LoginUserData? data) => test._server.Add((type, data));
    }
}
