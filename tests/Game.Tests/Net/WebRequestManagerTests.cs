/*
 * Exercises WebRequestManager directly against a loopback server whose reply depends on the path:
 * /silent is held, /fail returns 500, and anything else echoes the body. Requests are added with
 * Record as callback, which copies each notification into _results for the assertions. Most tests
 * run frames until the expected entries are there; those about time run a fixed number of frames
 * instead, so that the clock moves by a known amount.
 */
using System.Text;
using GameFramework.WebRequest;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Tests.Net;

public sealed class WebRequestManagerTests : NetTest
{
    private readonly LoopbackServer _server;
    /// <summary>
    /// Status 0 reports the start, 1 success and 2 failure. A finished request therefore leaves two
    /// entries, which is why tests wait for a count of 2 per request.
    /// </summary>
    private readonly List<(int Status, int SerialId, string? Detail)> _results = new();

    public WebRequestManagerTests()
    {
        _server = new LoopbackServer(request => request.Path switch
        {
            "/silent" => ScriptedReply.Silent,
            "/fail" => new ScriptedReply(500, "{\"error\":\"boom\"}"),
            _ => ScriptedReply.Json("echo:" + request.BodyText),
        });
    }

    private static WebRequestManager Manager => WebRequestManager.Instance;

    public override void Dispose()
    {
        // The time scale is static, so it is put back here even when a test fails before doing so
        // itself.
        EngineTime.TimeScale = 1f;
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Null, not length, decides the method: an empty array is still a POST, with an empty body.
    /// </summary>
    public static TheoryData<byte[]?, string, string> Bodies => new()
    {
        { null, "GET", "" },
        { [], "POST", "" },
        { Encoding.UTF8.GetBytes("{\"a\":1}"), "POST", "{\"a\":1}" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_body_makes_a_post_no_body_a_get_and_both_carry_the_json_content_type(byte[]? body, string method, string sent)
    {
        Manager.AddWebRequest(_server.BaseUrl + "/echo", body, Record);

        Assert.True(RunUntilSettled(() => _results.Count == 2));

        var request = Assert.Single(_server.Requests);
        Assert.Equal(method, request.Method);
        Assert.Equal(sent, request.BodyText);
        Assert.Equal("application/json;charset=UTF-8", request.Header("Content-Type"));
        Assert.Equal([0, 1], _results.Select(result => result.Status));
        Assert.Equal("echo:" + sent, _results[1].Detail);
    }

    [Fact]
    public void A_silent_server_fails_with_timeout_after_thirty_seconds_of_real_time_and_only_once()
    {
        Manager.AddWebRequest(_server.BaseUrl + "/silent", Record);
        Host.RunFrame();
        // Waits for the request to arrive without running frames, so the simulated clock stands
        // still meanwhile.
        Assert.True(SpinWait.SpinUntil(() => _server.Requests.Count == 1, TimeSpan.FromSeconds(5)));

        // A frame is 1/30 second, so 28 * 30 frames make 28 seconds, just short of the limit; the
        // 3 * 30 below bring it to 31, just past it. A single failure entry must follow and the
        // agent must be free again.
        Host.RunFrames(28 * 30);
        Assert.Equal([0], _results.Select(result => result.Status));

        Host.RunFrames(3 * 30);
        Assert.Equal([0, 2], _results.Select(result => result.Status));
        Assert.Equal(WebRequestAgent.TimeoutError, _results[1].Detail);
        Assert.Equal(0, Manager.WorkingAgentCount);
    }

    [Fact]
    public void An_http_error_status_fails_the_request_with_the_platform_error_text()
    {
        Manager.AddWebRequest(_server.BaseUrl + "/fail", Record);

        Assert.True(RunUntilSettled(() => _results.Count == 2));

        Assert.Equal(2, _results[1].Status);
        // The detail is the platform's error text with the status code in it.
        Assert.Contains("500", _results[1].Detail);
    }

    [Fact]
    public void Serial_ids_rise_by_one_and_with_capacity_one_the_second_request_waits_for_the_first()
    {
        Manager.WorkingTaskCapacity = 1;

        // The silent request keeps the only agent busy, so the second stays in the queue until the
        // first is removed.
        var first = Manager.AddWebRequest(_server.BaseUrl + "/silent", Record);
        var second = Manager.AddWebRequest(_server.BaseUrl + "/echo", Encoding.UTF8.GetBytes("2"), Record);
        Host.RunFrame();

        Assert.Equal((1, 2), (first, second));
        Assert.Equal(1, Manager.TotalAgentCount);
        Assert.Equal(1, Manager.WaitingTaskCount);
        Assert.True(Manager.RemoveWebRequest(first));

        Assert.True(RunUntilSettled(() => _results.Any(result => result is { SerialId: 2, Status: 1 })));
        // The removed request gets no further callback: serial 1 has only its start entry, while
        // serial 2 starts and succeeds.
        Assert.Equal([(0, 1), (0, 2), (1, 2)], _results.Select(result => (result.Status, result.SerialId)));
    }

    [Fact]
    public void A_header_set_after_a_request_was_added_reaches_only_later_requests()
    {
        // Headers are taken when a request is added, not when it is sent, so this request goes
        // without the one set next.
        Manager.AddWebRequest(_server.BaseUrl + "/echo", Record);
        Manager.SetRequestHeader("X-Later", "yes");
        Manager.AddWebRequest(_server.BaseUrl + "/echo", Record);

        Assert.True(RunUntilSettled(() => _results.Count(result => result.Status == 1) == 2));

        // Arrival order is not fixed; sorting on the header's presence puts the request without it
        // first.
        Assert.Equal([null, "yes"], _server.Requests.OrderBy(request => request.Header("X-Later") != null).Select(request => request.Header("X-Later")));
    }

    [Fact]
    public void A_scoped_header_travels_only_to_addresses_under_its_scope()
    {
        // Same host but another port, so the scope has to tell addresses apart by port as well.
        using var other = new LoopbackServer(_ => ScriptedReply.Json("{}"));
        Manager.SetRequestHeader("token", "secret-token", _server.BaseUrl);

        Manager.AddWebRequest(_server.BaseUrl + "/echo", Record);
        Manager.AddWebRequest(other.BaseUrl + "/echo", Record);

        Assert.True(RunUntilSettled(() => _results.Count(result => result.Status == 1) == 2));
        Assert.Equal("secret-token", Assert.Single(_server.Requests).Header("token"));
        Assert.Null(Assert.Single(other.Requests).Header("token"));
        Assert.Equal(0, Log.Count("secret-token"));
    }

    /// <summary>
    /// After the scope the address must end or go on with a path or query. A longer host name that
    /// merely begins with the scope does not match, nor does another scheme, and an empty scope
    /// matches nothing.
    /// </summary>
    [Theory]
    [InlineData("https://svc.example", "https://svc.example/auth/login", true)]
    [InlineData("https://svc.example", "https://svc.example", true)]
    [InlineData("https://svc.example", "https://svc.example?x=1", true)]
    [InlineData("https://svc.example", "https://svc.example.evil.org/auth/login", false)]
    [InlineData("https://svc.example", "http://svc.example/auth/login", false)]
    [InlineData("", "https://svc.example/auth/login", false)]
    public void Scopes_match_the_address_and_its_paths_only(string scope, string url, bool expected) =>
        Assert.Equal(expected, WebRequestManager.IsUnderScope(url, scope));

    /// <summary>
    /// Event objects are cleared once the callback returns, so a callback must copy what it needs
    /// and not keep the object. Here the kept success event reads serial 0, although real serials
    /// start at 1.
    /// </summary>
    [Fact]
    public void The_event_object_is_empty_again_after_the_callback_returns()
    {
        var seen = new List<GameFrameworkEventArgs>();
        Manager.AddWebRequest(_server.BaseUrl + "/echo", "user", (status, args) => seen.Add(args));

        Assert.True(RunUntilSettled(() => seen.Count == 2));

        var success = Assert.IsType<WebRequestSuccessEventArgs>(seen[1]);
        Assert.Equal((0, null, null, null), (success.SerialId, success.WebRequestUri, success.UserData, success.GetWebResponseBytes()));
    }

    [Fact]
    public void An_empty_address_is_refused()
    {
        // The refusal is thrown from AddWebRequest itself and does not come through the callback.
        var error = Assert.Throws<GameFrameworkException>(() => Manager.AddWebRequest("", Record));
        Assert.Equal("无效的web地址", error.Message);
    }

    [Fact]
    public void An_object_body_is_sent_as_json_and_logged_without_its_secrets()
    {
        Manager.AddWebRequest(_server.BaseUrl + "/echo", new Credentials { user = "ann", password = "hunter2" }, Record, null);

        Assert.True(RunUntilSettled(() => _results.Count == 2));

        Assert.Equal("{\"user\":\"ann\",\"password\":\"hunter2\"}", Assert.Single(_server.Requests).BodyText);
        // The request is logged once, so the missing password is not just a missing line.
        Assert.Equal(1, Log.Count("AddWebRequest:"));
        Assert.Equal(0, Log.Count("hunter2"));
    }

    [Fact]
    public void An_agent_free_for_five_minutes_of_game_time_is_retired_with_its_helper_and_a_later_request_gets_a_new_one()
    {
        Manager.AddWebRequest(_server.BaseUrl + "/echo", Record);
        Assert.True(RunUntilSettled(() => _results.Count == 2));
        EngineTime.TimeScale = 30f; // one game second a frame

        // With one game second a frame, 295 frames stay under the 300 second limit and the next 10
        // reach 305. The agent and its helper component must then go together.
        Host.RunFrames(295);
        Assert.Equal((1, 1), (Manager.TotalAgentCount, Helpers()));

        Host.RunFrames(10);
        Assert.Equal((0, 0), (Manager.TotalAgentCount, Helpers()));

        EngineTime.TimeScale = 1f;
        Manager.AddWebRequest(_server.BaseUrl + "/echo", Record);
        Assert.True(RunUntilSettled(() => _results.Count == 4));
        Assert.Equal((1, 1, 1), (_results[3].Status, Manager.TotalAgentCount, Helpers()));
    }

    private static int Helpers() => World.Current.FindComponents<HttpWebRequestAgentHelper>().Count();

    /// <summary>
    /// Decodes the response at once because the event object is emptied afterwards. A start event
    /// has no detail, so it stores null.
    /// </summary>
    private void Record(int status, GameFrameworkEventArgs args)
    {
        var serial = ((WebRequestBaseEventArgs)args).SerialId;
        var detail = args switch
        {
            WebRequestSuccessEventArgs success => Encoding.UTF8.GetString(success.GetWebResponseBytes() ?? []),
            WebRequestFailureEventArgs failure => failure.ErrorMessage,
            _ => null,
        };
        _results.Add((status, serial, detail));
    }

    /// <summary>
    /// The body uses these public field names in this order, as the expected JSON shows.
    /// </summary>
    private sealed class Credentials
    {
        public string? user;
        public string? password;
    }
}
