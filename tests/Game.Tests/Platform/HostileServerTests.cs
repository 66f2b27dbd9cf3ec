/*
 * Sends requests to a loopback service that answers with redirects and oversized bodies, and
 * checks that the client refuses or limits them. A second server on another loopback address plays
 * the foreign host and records what reaches it. The tests go through Send, which adds credentials
 * and the limits under test, then compare the request's outcome with what the servers recorded. A
 * refused redirect ends as an HTTP error, a body over the cap as a network error.
 */
using GameFramework.Tests.Net;
using Platform.Net;

namespace GameFramework.Tests.Platform;

/// <summary>A hostile server on loopback: redirects to another host, redirect loops and bodies without end.</summary>
public sealed class HostileServerTests : IDisposable
{
    private const string Token = "tok-secret";

    /// <summary>
    /// Another loopback address makes this a different host to the client, while the traffic stays
    /// on the machine.
    /// </summary>
    private readonly LoopbackServer _other = new(_ => ScriptedReply.Json("{}"), "127.0.0.2");
    private readonly LoopbackServer _service;

    public HostileServerTests()
    {
        // The path alone picks the answer; /ping and /pong point at each other, /self at itself,
        // and a path not listed gets a small JSON body.
        _service = new LoopbackServer(request => request.Path switch
        {
            "/away" => ScriptedReply.Redirect(_other.BaseUrl + "/stolen"),
            "/here" => ScriptedReply.Redirect("/ok"),
            "/ping" => ScriptedReply.Redirect("/pong"),
            "/pong" => ScriptedReply.Redirect("/ping"),
            "/self" => ScriptedReply.Redirect("/self"),
            "/file" => ScriptedReply.Redirect("file:///etc/passwd"),
            "/endless" => ScriptedReply.Endless,
            "/big" => ScriptedReply.Json(new string('x', 300_000)),
            _ => ScriptedReply.Json("{\"ok\":1}"),
        });
    }

    public void Dispose()
    {
        _service.Dispose();
        _other.Dispose();
    }

    /// <summary>
    /// Follows no redirect unless a test asks for it. The token and the cookie are there to see
    /// whether they travel on, the content type as a header that may.
    /// </summary>
    private EngineWebRequest Send(string path, int maxRedirects = 0, long maxBytes = EngineWebRequest.DefaultMaxResponseBytes)
    {
        var request = EngineWebRequest.Post(_service.BaseUrl + path, "{}"u8.ToArray());
        request.SetRequestHeader("token", Token);
        request.SetRequestHeader("Cookie", "session=1");
        request.SetRequestHeader("Content-Type", "application/json");
        request.MaxRedirects = maxRedirects;
        request.MaxResponseBytes = maxBytes;
        request.Send();
        // Fails with the path in the message if the request does not end, which matters most for
        // the endless body.
        Assert.True(request.Completion.Wait(TimeSpan.FromSeconds(20)), path + " did not end");
        return request;
    }

    [Theory]
    [InlineData("/away", 0, "not followed")]
    [InlineData("/ping", 5, "a loop")]
    [InlineData("/self", 5, "a loop")]
    [InlineData("/ping", 1, "one too many")]
    [InlineData("/file", 5, "not http")]
    public void A_redirect_not_followed_or_looping_is_an_http_error_not_an_empty_success(string path, int maxRedirects, string refusal)
    {
        var request = Send(path, maxRedirects);

        Assert.True(request.IsHttpError);
        Assert.EndsWith(refusal, request.Error);
        // The refused redirect's own status stays visible, so a caller cannot take the answer for
        // a success with an empty body.
        Assert.Equal(302, request.ResponseCode);
        // No refused case may contact the other host, not even /away, which points there.
        Assert.Empty(_other.Requests);
    }

    [Fact]
    public void A_followed_redirect_to_another_host_carries_no_token_nor_cookie()
    {
        var request = Send("/away", maxRedirects: 5);

        Assert.False(request.IsHttpError || request.IsNetworkError, request.Error);
        var stolen = Assert.Single(_other.Requests);
        // Credentials are meant for the first host only, so they are dropped when the host
        // changes; the content type still goes along.
        Assert.Null(stolen.Header("token"));
        Assert.Null(stolen.Header("Cookie"));
        Assert.Equal("application/json", stolen.Header("Content-Type"));
        Assert.Equal(_other.BaseUrl + "/stolen", request.FinalUrl);
    }

    [Fact]
    public void A_followed_redirect_on_the_same_host_keeps_the_headers()
    {
        var request = Send("/here", maxRedirects: 5);

        Assert.Equal("{\"ok\":1}", System.Text.Encoding.UTF8.GetString(request.DownloadedData));
        // The redirect is a relative path on the same host, so the token may go with it.
        Assert.Equal(Token, _service.RequestsTo("/ok").Single().Header("token"));
    }

    [Theory]
    [InlineData("/endless")]
    [InlineData("/big")]
    public void A_body_past_the_cap_fails_the_request(string path)
    {
        // The cap is 262,144 bytes: /big has 300,000 and goes over it, and /endless never
        // finishes, so the client must stop by itself.
        var request = Send(path, maxBytes: 256 * 1024);

        Assert.True(request.IsNetworkError);
        Assert.Contains("cap of 262144 bytes", request.Error);
        // What was taken before the failure must not exceed the cap either.
        Assert.InRange(request.DownloadedBytes, 0, 256 * 1024);
    }
}
