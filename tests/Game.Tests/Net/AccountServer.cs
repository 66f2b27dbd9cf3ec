/*
 * Answers account and cloud-save requests from memory so that client code can be tested over real
 * HTTP. Handle tries a scripted fault first, then the paths that need no token, then resolves the
 * token to a uid and dispatches on the path. Logins and binds fill the user and token tables that
 * later requests depend on. Concurrent collections hold this state because requests and the test
 * may touch it at the same time.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace GameFramework.Tests.Net;

/// <summary>
/// The account and cloud-save service on loopback: logins issue tokens, /data/* wants a valid "token" header,
/// each user keeps key → (text, version). Faults can be scripted per path.
/// </summary>
public sealed class AccountServer : IDisposable
{
    public const long FirstUid = 1001;

    private readonly LoopbackServer _server;
    /// <summary>
    /// Maps each issued token to its uid. Entries are never removed, so an older token still works
    /// after a new login.
    /// </summary>
    private readonly ConcurrentDictionary<string, long> _tokens = new();
    private readonly ConcurrentDictionary<string, long> _uidsByUser = new();
    /// <summary>
    /// A fault stays in force for its path until another one replaces it.
    /// </summary>
    private readonly ConcurrentDictionary<string, Func<RecordedRequest, ScriptedReply>> _faults = new();
    private int _tokenCount;

    public AccountServer()
    {
        _server = new LoopbackServer(Handle);
    }

    public string BaseUrl => _server.BaseUrl;

    public IReadOnlyList<RecordedRequest> Requests => _server.Requests;

    /// <summary>Per uid, per key: the stored text and its version.</summary>
    public ConcurrentDictionary<long, ConcurrentDictionary<string, (string Text, int Version)>> Stores { get; } = new();

    /// <summary>Keys whose version the next replies leave out.</summary>
    public ConcurrentBag<string> DroppedVersionKeys { get; } = new();

    public IEnumerable<RecordedRequest> RequestsTo(string path) => _server.RequestsTo(path);

    public void Fail(string path, Func<RecordedRequest, ScriptedReply> reply) => _faults[path] = reply;

    /// <summary>
    /// Doubled braces are literal in an interpolated string, so code 1006 gives
    /// {"code":1006,"msg":"token lost","data":null}.
    /// </summary>
    public void FailWithCode(string path, int code) => Fail(path, _ => ScriptedReply.Json($"{{\"code\":{code},\"msg\":\"token lost\",\"data\":null}}"));

    /// <summary>
    /// Creates an empty store on first use, so a test can fill in data for a uid before that user
    /// logs in.
    /// </summary>
    public ConcurrentDictionary<string, (string Text, int Version)> Store(long uid) => Stores.GetOrAdd(uid, _ => new());

    public void Dispose() => _server.Dispose();

    private ScriptedReply Handle(RecordedRequest request)
    {
        // Faults come before the login and token checks, so even a login or a request without a
        // token can be made to fail.
        if (_faults.TryGetValue(request.Path, out var fault))
        {
            return fault(request);
        }
        if (request.Path == "/auth/login")
        {
            return Login(request);
        }
        if (request.Path == "/sys/nowTime")
        {
            return Reply(new JsonObject { ["nowTime"] = 1_700_000_000_000L });
        }
        var token = request.Header("token");
        if (token == null)
        {
            // A missing header gives 1004 and an unknown token 1006, so a client can tell the two
            // cases apart.
            return Code(1004);
        }
        if (!_tokens.TryGetValue(token, out var uid))
        {
            return Code(1006);
        }
        // An empty body becomes null. Keys accepts that, but the update, bind and unreg branches
        // need a JSON body.
        var body = request.Body.Length == 0 ? null : JsonNode.Parse(request.Body);
        // An unlisted path with a valid token succeeds with an empty data object.
        return request.Path switch
        {
            "/data/private/update" => Update(uid, body!["Datas"]!.AsObject()),
            "/data/private/get" => Get(uid, Keys(body)),
            "/data/private/version" => Reply(new JsonObject { ["version"] = Versions(uid, Keys(body)) }),
            "/data/bind" or "/auth/unsafe/bind" => Bind(body!),
            "/data/unreg" => Reply(new JsonObject { ["timeUnReg"] = 5L, ["uid"] = uid, ["state"] = 1, ["userId"] = body!["userId"]?.GetValue<string>() }),
            "/data/attachment/get" => Reply(new JsonObject { ["list"] = new JsonArray(new JsonObject { ["attachment"] = "gift", ["userId"] = "u1" }) }),
            _ => Reply(new JsonObject()),
        };
    }

    private ScriptedReply Login(RecordedRequest request)
    {
        // Logins that send no userId share the single "guest" account.
        var userId = JsonNode.Parse(request.Body)!["userId"]?.GetValue<string>() ?? "guest";
        // Has to be read before GetOrAdd, which adds the user and would make each login look like
        // a returning one.
        var isNew = !_uidsByUser.ContainsKey(userId);
        // The uid grows with the number of known users: the first gets 1001, the second 1002, and
        // a returning user keeps the stored one.
        var uid = _uidsByUser.GetOrAdd(userId, _ => FirstUid + _uidsByUser.Count);
        var token = IssueToken(uid);
        return Reply(new JsonObject
        {
            ["uid"] = uid,
            ["shortId"] = "s" + uid,
            ["isNewPlayer"] = isNew,
            ["isDataUploaded"] = false,
            ["isNewDevice"] = false,
            ["userId"] = userId,
            ["attachment"] = null,
            ["token"] = token,
            ["userExt"] = null,
            ["openId"] = null,
            ["lobby"] = 0,
            ["haroute"] = new JsonArray(1, 2),
            ["lobbyHost"] = null,
            ["param"] = null,
        });
    }

    /// <summary>
    /// Uses the same user table as Login, so binding to a known userId returns that user's uid with
    /// a new token, whatever uid the caller's token had.
    /// </summary>
    private ScriptedReply Bind(JsonNode body)
    {
        var userId = body["userId"]?.GetValue<string>() ?? "bound";
        var uid = _uidsByUser.GetOrAdd(userId, _ => FirstUid + _uidsByUser.Count);
        return Reply(new JsonObject { ["uid"] = uid, ["userId"] = userId, ["token"] = IssueToken(uid) });
    }

    private string IssueToken(long uid)
    {
        // The counter makes each token different even for the same user: uid 1001 logging in twice
        // first gets tok-1-1001 and then tok-2-1001.
        var token = "tok-" + Interlocked.Increment(ref _tokenCount) + "-" + uid;
        _tokens[token] = uid;
        return token;
    }

    private ScriptedReply Update(long uid, JsonObject datas)
    {
        var store = Store(uid);
        foreach (var (key, value) in datas)
        {
            // A key starts at version 0 and gains one with each write, so its third write stores
            // version 2.
            var version = store.TryGetValue(key, out var stored) ? stored.Version + 1 : 0;
            store[key] = (value!.GetValue<string>(), version);
        }
        return Reply(new JsonObject { ["version"] = Versions(uid, datas.Select(pair => pair.Key)) });
    }

    private ScriptedReply Get(long uid, IEnumerable<string> keys)
    {
        var store = Store(uid);
        var data = new JsonObject();
        // Keys that were never stored are left out of the reply and do not cause an error.
        foreach (var key in keys.Distinct().Where(store.ContainsKey))
        {
            data[key] = store[key].Text;
        }
        return Reply(new JsonObject { ["data"] = data, ["version"] = Versions(uid, keys) });
    }

    private JsonObject Versions(long uid, IEnumerable<string> keys)
    {
        var store = Store(uid);
        var versions = new JsonObject();
        // Update, get and version replies all take their versions from here, so a dropped key
        // loses its version in each, while get still returns its text.
        foreach (var key in keys.Distinct().Where(key => store.ContainsKey(key) && !DroppedVersionKeys.Contains(key)))
        {
            versions[key] = store[key].Version;
        }
        return versions;
    }

    /// <summary>
    /// A missing body or "keys" member gives an empty list. The result is materialised because Get
    /// walks it twice, once for the texts and once for the versions.
    /// </summary>
    private static IEnumerable<string> Keys(JsonNode? body) =>
        body?["keys"]?.AsArray().Select(key => key!.GetValue<string>()).ToList() ?? [];

    /// <summary>
    /// Successful replies share one envelope: code 0, an empty msg and the payload under data.
    /// </summary>
    private static ScriptedReply Reply(JsonObject data) =>
        ScriptedReply.Json(new JsonObject { ["code"] = 0, ["msg"] = "", ["data"] = data }.ToJsonString());

    /// <summary>
    /// Uses the same three members as a success, with data null.
    /// </summary>
    private static ScriptedReply Code(int code) => ScriptedReply.Json(JsonSerializer.Serialize(new { code, msg = "token", data = (object?)null }));
}
