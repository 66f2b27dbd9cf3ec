/*
 * Exercises the HTTP client layer end to end against an in-process AccountServer. The constructor
 * points the shared HttpManager at that server. Each test then sends through Http or Login and
 * runs frames with RunUntilSettled until the awaited effect appears. Results are read from three
 * places: the requests the server recorded, the events caught by Listen, and the captured log
 * lines. Listen records only what is raised after it is called, so tests subscribe before they
 * send.
 */
using GameFramework.Net.Http;
using Platform.Hosting;
using Platform.Logging;

namespace GameFramework.Tests.Net;

public sealed class HttpManagerTests : NetTest
{
    private readonly AccountServer _server = new();

    /// <summary>
    /// Field initialisers run before the base constructor, so the server is already up and its
    /// address known when Init needs it; the host and log recorder exist by then too.
    /// </summary>
    public HttpManagerTests()
    {
        HttpManager.Instance.Init(_server.BaseUrl, null);
    }

    private static HttpManager Http => HttpManager.Instance;

    /// <summary>
    /// Needs an initialised manager, so tests that dispose the manager go through Http instead.
    /// </summary>
    private static LoginTransmitter Login => Http.LoginTransmitter!;

    public override void Dispose()
    {
        // The server stops first, while the log and host that the base class disposes are still
        // alive.
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_login_sets_the_token_header_that_later_requests_carry_and_no_log_line_shows_it()
    {
        // LogIn adds a listener of its own; this one records the same event so the test can read
        // the reply.
        var logins = Listen(GlobalEventType.ReceiveLogin);

        LogIn("ann");
        Login.RequestLoginOut(1, "ann");
        Assert.True(RunUntilSettled(() => _server.RequestsTo("/data/unreg").Any()));

        var reply = Assert.IsType<ResponseLoginInfo.Data>(Assert.Single(logins)[0]);
        Assert.StartsWith("tok-", reply.token);
        // The login went out before any token existed, so it has no header; the log-out after it
        // is simply a convenient later request that must carry one.
        Assert.Null(_server.RequestsTo("/auth/login").Single().Header("token"));
        Assert.Equal(reply.token, _server.RequestsTo("/data/unreg").Single().Header("token"));
        Assert.Equal(0, Log.Count(reply.token!));
        // Shows that replies were logged at all, so the zero count for the token above means
        // something.
        Assert.True(Log.Count("收到服务器响应") >= 1);
    }

    [Fact]
    public void A_lost_token_code_raises_the_server_error_event_and_still_reaches_the_handler()
    {
        // A reply with a lost-token code has two effects: the general error event with code and
        // message, and the operation's own handler, which reports -1. Only the handler's event is
        // awaited, so the error event must have been raised by then.
        var errors = Listen(GlobalEventType.HttpServerErrorCode);
        var loginOuts = Listen(GlobalEventType.ReceiveLoginOut);
        _server.FailWithCode("/data/unreg", HttpErrorCode.TOKEN_Replaced);

        Login.RequestLoginOut(1, "ann");
        Assert.True(RunUntilSettled(() => loginOuts.Count == 1));

        Assert.Equal([HttpErrorCode.TOKEN_Replaced, "token lost"], Assert.Single(errors));
        Assert.Equal(-1, loginOuts[0][0]);
        Assert.Equal(1, Log.Count("LoginOutNetActionc错误1019"));
    }

    /// <summary>
    /// A lost token calls both LoginInvalid overloads, first the one without arguments and then the
    /// one with the code, here 1006. It also sets the static IsLoginInvalid flag, which is what the
    /// test waits for.
    /// </summary>
    [Fact]
    public void The_user_facade_marks_the_login_invalid_on_a_lost_token_code()
    {
        var procedure = new RecordingLogin();
        AppUserManager.Instance.LoginProcedure = procedure;
        _server.FailWithCode("/data/unreg", HttpErrorCode.TOKEN_INVALID);

        Login.RequestLoginOut(1, "ann");

        Assert.True(RunUntilSettled(() => GameFramework.Login.ILoginProcedure.IsLoginInvalid));
        Assert.Equal(["invalid", "invalid 1006"], procedure.Calls);
    }

    /// <summary>
    /// Only the two LoginInvalid overloads record; the other overrides stay empty so that Calls
    /// holds nothing but invalidations, in order.
    /// </summary>
    private sealed class RecordingLogin : GameFramework.Login.ILoginProcedure
    {
        public List<string> Calls { get; } = new();

        public override void Init(string arg1, string arg2) { }

        public override void loginCallback(int result, string data) { }

        public override void LoginInvalid() => Calls.Add("invalid");

        public override void LoginInvalid(int code) => Calls.Add("invalid " + code);
    }

    [Theory]
    [InlineData("redirect to another host", "refused: not followed")]
    [InlineData("endless body", "cap of 65536 bytes")]
    public void A_hostile_answer_fails_its_request_and_the_token_stays_with_its_host(string hostility, string error)
    {
        using var other = new LoopbackServer(_ => ScriptedReply.Json("{\"code\":0}"), "127.0.0.2");
        // 64 * 1024 is 65536, the number the expected error text of the endless-body case quotes.
        // The login reply has to fit under this cap as well.
        NetSetting.MaxResponseBytes = 64 * 1024;
        _server.Fail("/data/unreg", _ => hostility == "endless body" ? ScriptedReply.Endless : ScriptedReply.Redirect(other.BaseUrl + "/data/unreg"));
        // Logging in first gives the client a token, without which the check on the other host
        // would prove little.
        LogIn("ann");

        Login.RequestLoginOut(1, "ann");

        Assert.True(RunUntilSettled(() => Log.Count("请求错误") == 1), hostility);
        Assert.Contains(Log.Lines, line => line.Message.Contains("请求错误:") && line.Message.Contains(error));
        Assert.Empty(other.Requests);
    }

    /// <summary>
    /// Queued saves are merged by key: after level-1, player-1 and level-2 the upload holds level-2
    /// and player-1, and level-1 is never sent. Nothing may have gone out after the third frame;
    /// the five frames after it give the upload time to leave and arrive.
    /// </summary>
    [Fact]
    public void Three_saves_of_two_keys_within_three_frames_go_as_one_upload_with_the_last_texts()
    {
        LogIn("ann");
        Http.QueueDataUpload("LevelDataManager", "level-1");
        Host.RunFrame();
        Http.QueueDataUpload("PlayerDataManager", "player-1");
        Host.RunFrame();
        Http.QueueDataUpload("LevelDataManager", "level-2");
        Host.RunFrame();
        Assert.Empty(_server.RequestsTo("/data/private/update"));

        RunSettledFrames(5);

        var upload = Assert.Single(_server.RequestsTo("/data/private/update"));
        Assert.Equal("POST", upload.Method);
        Assert.Equal("{\"Datas\":{\"LevelDataManager\":\"level-2\",\"PlayerDataManager\":\"player-1\"}}", upload.BodyText);
    }

    /// <summary>
    /// Columns are path, call, method and exact body, so field order counts. The bind path follows
    /// the overload, not the flag: three arguments go to /data/bind, while five go to
    /// /auth/unsafe/bind, also when keepGuestUserId is false, as the forced bind test shows.
    /// </summary>
    public static TheoryData<string, Action<LoginTransmitter>, string, string> Operations => new()
    {
        { "/sys/nowTime", login => login.RequestServerTime(), "GET", "" },
        { "/data/user/uploaded", login => login.RequestDataUploaded(), "GET", "" },
        { "/data/attachment/get", login => login.GetUserAttachment(), "GET", "" },
        { "/data/private/get", login => login.RequestPrivateData(["A", "B"]), "POST", "{\"keys\":[\"A\",\"B\"]}" },
        { "/data/visit/get", login => login.GetOtherPlayerData(7, ["A"]), "POST", "{\"uid\":7,\"keys\":[\"A\"]}" },
        { "/data/private/version", login => login.RequestDataVersions([]), "POST", "{\"keys\":[]}" },
        { "/data/bind", login => login.RequestCutoverLoginData("u", "g", 9), "POST",
            "{\"userId\":\"u\",\"guestUserId\":\"g\",\"guestUid\":9,\"keepGuestUserId\":false,\"attachment\":null}" },
        { "/auth/unsafe/bind", login => login.RequestCutoverLoginData("u", "g", 9, true, "x"), "POST",
            "{\"userId\":\"u\",\"guestUserId\":\"g\",\"guestUid\":9,\"keepGuestUserId\":true,\"attachment\":\"x\"}" },
        { "/data/unreg", login => login.RequestLoginOut(2, "u"), "POST", "{\"mode\":2,\"userId\":\"u\"}" },
        { "/data/user/ext", login => login.UploadUserExtNet("ext"), "POST", "{\"userExt\":\"ext\"}" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_sends_its_method_path_and_exact_body(string path, Action<LoginTransmitter> send, string method, string body)
    {
        // No LogIn here, because its request would break the check below that the server saw
        // exactly one.
        send(Login);

        Assert.True(RunUntilSettled(() => _server.RequestsTo(path).Any()));

        var request = Assert.Single(_server.Requests);
        Assert.Equal((path, method, body), (request.Path, request.Method, request.BodyText));
        Assert.Equal("application/json;charset=UTF-8", request.Header("Content-Type"));
    }

    [Fact]
    public void A_login_record_goes_with_every_field_in_order_and_unset_texts_as_null()
    {
        // Sends by protocol number with a ready record, not through the transmitter. Unset strings
        // are written as null, not left out, and the comparison fixes the field order.
        Http.Send((int)HttpProtocolType.Login, new RequestLogin { userId = "ann", os = "linux" });

        Assert.True(RunUntilSettled(() => _server.Requests.Count == 1));

        Assert.Equal("{\"userId\":\"ann\",\"userCategory\":null,\"userExt\":null,\"phone\":null,\"channel\":null,\"env\":null," +
                     "\"packVersion\":null,\"deviceID\":null,\"packId\":null,\"os\":\"linux\"}", _server.Requests[0].BodyText);
    }

    [Fact]
    public void A_key_missing_from_the_reply_versions_gets_version_zero_and_one_log_line()
    {
        LogIn("ann");
        // The server holds this key with version 4 but is told to leave the version out of its
        // reply. The client must log that once, naming the key, and must not stay in the syncing
        // state.
        _server.Store(AccountServer.FirstUid)["LevelDataManager"] = ("stored", 4);
        _server.DroppedVersionKeys.Add("LevelDataManager");
        var versionSync = GameFramework.CloudSave.GameDataVersionMgr.Instance;

        Login.RequestPrivateData(["LevelDataManager"]);
        Assert.True(RunUntilSettled(() => Log.Count("数据的服务器版本未找到") > 0));

        Assert.Equal(1, Log.Count("GameData:[LevelDataManager]数据的服务器版本未找到"));
        Assert.False(versionSync.IsSyncing);
    }

    [Fact]
    public void A_forced_bind_reply_with_an_error_code_still_ends_the_bind_and_sets_no_token()
    {
        // ServerBindOver carries the reply text as its first argument, and it is raised for an
        // error code too, so code waiting for the bind is not left hanging.
        var binds = Listen(GlobalEventType.ServerBindOver);
        _server.FailWithCode("/auth/unsafe/bind", 2001);

        Login.RequestCutoverLoginData("u", "g", 9, false, null);
        Login.RequestLoginOut(1, "u");
        Assert.True(RunUntilSettled(() => binds.Count == 1 && _server.RequestsTo("/data/unreg").Any()));

        Assert.Contains("2001", (string)binds[0][0]!);
        Assert.Null(_server.RequestsTo("/data/unreg").Single().Header("token"));
    }

    [Fact]
    public void A_cutover_bind_sets_the_token_for_later_requests()
    {
        var binds = Listen(GlobalEventType.ServerBindOver);
        LogIn("guest");

        Http.RequestCutoverLoginData("u", "guest", AccountServer.FirstUid);
        // Wait for the bind before sending again: headers are fixed when a request is added, so an
        // earlier log-out would still carry the guest token.
        Assert.True(RunUntilSettled(() => binds.Count == 1));
        Login.RequestLoginOut(1, "u");
        Assert.True(RunUntilSettled(() => _server.RequestsTo("/data/unreg").Any()));

        var bindToken = JsonMapper.ToObject<ResponseBindInfo>((string)binds[0][0]!)!.data!.token;
        Assert.Equal(bindToken, _server.RequestsTo("/data/unreg").Single().Header("token"));
        // The bind request itself left before the new token existed, so its header must differ
        // from it.
        Assert.NotEqual(_server.RequestsTo("/data/bind").Single().Header("token"), bindToken);
    }

    /// <summary>
    /// One reply fails by status, the other arrives with status 200 but cannot be parsed; both must
    /// end in the same error event.
    /// </summary>
    public static TheoryData<string, ScriptedReply> BrokenReplies => new()
    {
        { "HTTP 500", new ScriptedReply(500, "oops") },
        { "not JSON", ScriptedReply.Json("<html>") },
    };

    [Theory]
    [MemberData(nameof(BrokenReplies))]
    public void A_failed_or_unreadable_reply_raises_the_request_error_and_reaches_no_handler(string fault, ScriptedReply reply)
    {
        var requestErrors = Listen(GlobalEventType.HttpWebRequestError);
        var times = Listen(GlobalEventType.ReceiveServerTime);
        _server.Fail("/sys/nowTime", _ => reply);

        Login.RequestServerTime();

        Assert.True(RunUntilSettled(() => requestErrors.Count == 1), fault);
        // The second argument is the request's address; only its end is compared because the port
        // changes from run to run.
        Assert.EndsWith("/sys/nowTime", (string)requestErrors[0][1]!);
        Assert.Empty(times);
    }

    [Fact]
    public void The_server_time_reaches_the_event()
    {
        var times = Listen(GlobalEventType.ReceiveServerTime);

        Http.RequestServerTime();

        Assert.True(RunUntilSettled(() => times.Count == 1));
        // The event passes the time as a long, since the value is beyond the range of int.
        Assert.Equal(1_700_000_000_000L, times[0][0]);
    }

    [Fact]
    public void Init_twice_changes_nothing_and_a_disposed_transmitter_refuses_to_send()
    {
        var first = Login;
        // An https address would be accepted on a fresh manager, so it is ignored here only
        // because the manager is already initialised.
        Http.Init("https://elsewhere.example", null);
        Assert.Same(first, Login);
        Assert.Equal(_server.BaseUrl + "/auth/login", HttpUrl.GetUrl((int)HttpProtocolType.Login));

        // Disposes the transmitter, not the manager. The later call logs the transmitter's id and
        // sends nothing; three frames give a stray request time to show up.
        first.Dispose();
        first.RequestServerTime();
        RunSettledFrames(3);

        Assert.Empty(_server.Requests);
        Assert.Equal(1, Log.Count($"http发射器[{first.Id}]已经摧毁"));
    }

    [Fact]
    public void Operations_before_init_log_and_send_nothing()
    {
        // Undoes the constructor's Init. Each of the two calls below then logs once, hence the
        // count of 2.
        Http.Dispose();

        Http.RequestServerTime();
        Http.QueueDataUpload("A", "a");

        Assert.Equal(2, Log.Count("请先初始化HttpManager"));
    }

    /// <summary>
    /// Plain http is refused for a host that is not loopback, and ftp is refused even on loopback;
    /// both leave the manager uninitialised and the login address null. An empty base is accepted
    /// and yields the path alone.
    /// </summary>
    [Theory]
    [InlineData("", "/auth/login", true)]
    [InlineData("http://192.0.2.7:8080", null, false)]
    [InlineData("ftp://127.0.0.1", null, false)]
    [InlineData("https://svc.example", "https://svc.example/auth/login", true)]
    public void The_base_address_must_be_https_or_loopback_and_an_empty_one_gives_bare_paths(string baseUrl, string? loginUrl, bool initialised)
    {
        // Init is ignored while the manager is initialised, so the constructor's Init is undone
        // and the address table reset before the case's own address is tried.
        Http.Dispose();
        HttpUrl.RestoreDefaults();

        HttpManager.Instance.Init(baseUrl, null);

        Assert.Equal(initialised, Http.IsInitialised);
        Assert.Equal(loginUrl, HttpUrl.GetUrl((int)HttpProtocolType.Login));
    }

    /// <summary>
    /// Protocol 4 accepts only the send record among those tried, 14 takes the cutover record and
    /// 12 the list, where a null is refused. Protocol 2 passes with no record at all.
    /// </summary>
    [Theory]
    [InlineData(4, "send", true)]
    [InlineData(4, "list", false)]
    [InlineData(4, null, false)]
    [InlineData(14, "cutover", true)]
    [InlineData(14, "send", false)]
    [InlineData(12, "list", true)]
    [InlineData(12, null, false)]
    [InlineData(2, null, true)]
    [InlineData(8, "list", true)]
    public void Requests_are_checked_against_their_protocol(int protocol, string? record, bool expected)
    {
        object? data = record switch
        {
            "send" => new RequestSendGameData(),
            "list" => new RequestList(),
            "cutover" => new CutoverLoginData(),
            _ => null,
        };
        Assert.Equal(expected, Http.VerifyRequest(protocol, data));
    }

    [Fact]
    public void The_direct_road_warns_for_a_protocol_without_address_and_for_a_refused_record()
    {
        // Heart is protocol 1 and has no address; UpLoadPlayerData is protocol 4 and refuses a
        // RequestList. Each is stopped with its own log line before anything reaches the server.
        Http.Send((int)HttpProtocolType.Heart, null);
        Http.Send((int)HttpProtocolType.UpLoadPlayerData, new RequestList());
        RunSettledFrames(2);

        Assert.Empty(_server.Requests);
        Assert.Equal(1, Log.Count("NetHtpp:协议号[1]对应的URL为空"));
        Assert.Equal(1, Log.Count("请求数据不合法协议号[4]的规则"));
    }

    [Fact]
    public void An_added_address_serves_the_direct_road_with_or_without_the_base_and_a_repeat_changes_nothing()
    {
        const int Prepended = 40, Whole = 41;
        HttpUrl.AddUrl(Prepended, "/sys/nowTime", true);
        HttpUrl.AddUrl(Whole, _server.BaseUrl + "/data/user/uploaded", false);
        // The first address for a number wins, and a repeat logs an error naming it. Built-in
        // numbers such as Login are guarded in the same way.
        HttpUrl.AddUrl(Prepended, "/elsewhere", true);
        HttpUrl.AddUrl((int)HttpProtocolType.Login, "/elsewhere", true);

        Http.Send(Prepended, null);
        Http.Send(Whole, null);
        Assert.True(RunUntilSettled(() => _server.Requests.Count == 2));

        // Sorted, because the two requests may arrive in either order.
        Assert.Equal(["/data/user/uploaded", "/sys/nowTime"], _server.Requests.Select(r => r.Path).Order());
        Assert.Equal(1, Log.Count("重复定义的协议Url40", LogSeverity.Error));
        Assert.Equal(_server.BaseUrl + "/auth/login", HttpUrl.GetUrl((int)HttpProtocolType.Login));
        Http.Dispose();
        // Disposing the manager drops added addresses, so they have to be added again after a new
        // Init.
        Assert.Null(HttpUrl.GetUrl(Prepended));
    }

    [Fact]
    public void A_removed_reply_handler_is_gone_in_every_copy_and_the_others_still_run_in_order()
    {
        const int Protocol = 40;
        var calls = new List<string>();
        // Kept in a variable because removal has to be given the same delegate that was
        // registered.
        Action<string> removed = _ => calls.Add("removed");
        HttpUrl.AddUrl(Protocol, "/sys/nowTime", true);
        // SetResponseActcion appends like AddAction and does not replace. The list becomes
        // removed, first, removed, second, removed, with copies at the start, middle and end, so a
        // removal that stops early or skips entries would show.
        HttpNetAcion.SetResponseActcion(Protocol, removed);
        HttpNetAcion.AddAction(Protocol, _ => calls.Add("first"));
        HttpNetAcion.SetResponseActcion(Protocol, removed);
        HttpNetAcion.AddAction(Protocol, _ => calls.Add("second"));
        HttpNetAcion.SetResponseActcion(Protocol, removed);

        HttpNetAcion.RemoveResponseActcion(Protocol, removed);
        // Protocol 41 has no handlers, so this only logs the failed removal.
        HttpNetAcion.RemoveResponseActcion(Protocol + 1, removed);
        Http.Send(Protocol, null);
        Assert.True(RunUntilSettled(() => calls.Count == 2));

        Assert.Equal(["first", "second"], calls);
        // Running the handlers does not use them up; both remain for the next reply.
        Assert.Equal(2, HttpNetAcion.GetActions(Protocol)!.Count);
        Assert.Equal(1, Log.Count("NetHtpp:移除失败，集合为空"));
    }

    /// <summary>
    /// Logs in and returns once ReceiveLogin has been raised, from which point later requests carry
    /// the token. The listener is new on each call, so its count starts at zero.
    /// </summary>
    private void LogIn(string userId)
    {
        var logins = Listen(GlobalEventType.ReceiveLogin);
        Http.Send((int)HttpProtocolType.Login, new RequestLogin { userId = userId });
        Assert.True(RunUntilSettled(() => logins.Count == 1));
    }
}
