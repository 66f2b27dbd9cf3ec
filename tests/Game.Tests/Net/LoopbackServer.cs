using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace GameFramework.Tests.Net;

/// <summary>What a loopback server saw of one request.</summary>
public sealed record RecordedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);

    public string? Header(string name) => Headers.TryGetValue(name, out var value) ? value : null;
}

/// <summary>
/// A reply the script chose: a status and a body, a redirect, an endless body, or silence (the request is held
/// until the server stops).
/// </summary>
public sealed record ScriptedReply(int Status, string Body, string? Location = null)
{
    public static readonly ScriptedReply Silent = new(0, string.Empty);

    /// <summary>A body that never ends, written until the client goes away.</summary>
    public static readonly ScriptedReply Endless = new(200, string.Empty);

    public static ScriptedReply Json(string body) => new(200, body);

    public static ScriptedReply Redirect(string location) => new(302, string.Empty, location);
}

/// <summary>
/// An HTTP server on 127.0.0.1 and a free port, for tests only. It records every request and answers with the
/// reply its handler picks; disposing it stops the listener and drops held requests.
/// </summary>
public class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();
    private readonly ConcurrentBag<HttpListenerContext> _held = new();
    private readonly Func<RecordedRequest, ScriptedReply> _handler;
    private readonly Task _loop;

    /// <param name="host">A loopback address: 127.0.0.2 stands for another host.</param>
    public LoopbackServer(Func<RecordedRequest, ScriptedReply> handler, string host = "127.0.0.1")
    {
        _handler = handler;
        (_listener, Port, BaseUrl) = Listen(host);
        _loop = Task.Run(ServeAsync);
    }

    public int Port { get; }

    /// <summary>Listens on a free port; another program may take the port found between its finding and the listen, so a few are tried.</summary>
    private static (HttpListener Listener, int Port, string BaseUrl) Listen(string host)
    {
        for (var attempt = 1; ; attempt++)
        {
            var port = FreePort(host);
            var baseUrl = $"http://{host}:{port}";
            var listener = new HttpListener();
            listener.Prefixes.Add(baseUrl + "/");
            try
            {
                listener.Start();
                return (listener, port, baseUrl);
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
    }

    /// <summary>The address without a trailing "/".</summary>
    public string BaseUrl { get; }

    public IReadOnlyList<RecordedRequest> Requests => _requests.ToArray();

    public IEnumerable<RecordedRequest> RequestsTo(string path) => Requests.Where(request => request.Path == path);

    public int HeldCount => _held.Count;

    /// <summary>Answers every held request with the reply.</summary>
    public void ReleaseHeld(ScriptedReply reply)
    {
        while (_held.TryTake(out var context))
        {
            Write(context, reply);
        }
    }

    public void Dispose()
    {
        try
        {
            _listener.Close();
        }
        catch (HttpListenerException)
        {
            // Closing looks the port up again, and another program may hold it on another address by now.
        }
        _loop.Wait(TimeSpan.FromSeconds(5));
        GC.SuppressFinalize(this);
    }

    private static int FreePort(string host)
    {
        var probe = new TcpListener(IPAddress.Parse(host), 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            Answer(context);
        }
    }

    private void Answer(HttpListenerContext context)
    {
        using var body = new MemoryStream();
        context.Request.InputStream.CopyTo(body);
        var headers = context.Request.Headers.AllKeys.Where(key => key != null)
            .ToDictionary(key => key!, key => context.Request.Headers[key]!, StringComparer.OrdinalIgnoreCase);
        var request = new RecordedRequest(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, headers, body.ToArray());
        _requests.Enqueue(request);
        ScriptedReply reply;
        try
        {
            reply = _handler(request);
        }
        catch (Exception e)
        {
            reply = new ScriptedReply(500, e.Message);
        }
        if (reply == ScriptedReply.Silent)
        {
            _held.Add(context);
            return;
        }
        Write(context, reply);
    }

    private static void Write(HttpListenerContext context, ScriptedReply reply)
    {
        var bytes = Encoding.UTF8.GetBytes(reply.Body);
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = "application/json";
        if (reply.Location is not null)
        {
            context.Response.RedirectLocation = reply.Location;
        }
        try
        {
            if (ReferenceEquals(reply, ScriptedReply.Endless))
            {
                Task.Run(() => WriteForEver(context));
                return;
            }
            context.Response.ContentLength64 = bytes.Length;
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client went away; nothing to answer.
        }
    }

    private static void WriteForEver(HttpListenerContext context)
    {
        var chunk = Encoding.UTF8.GetBytes("[" + new string('1', 64 * 1024));
        try
        {
            context.Response.SendChunked = true;
            while (true)
            {
                context.Response.OutputStream.Write(chunk);
            }
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The client stopped reading: the end of the endless body.
        }
    }
}
