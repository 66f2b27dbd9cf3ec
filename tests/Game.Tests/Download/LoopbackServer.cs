/*
 * Serves scripted HTTP replies from a background loop that starts in the constructor and ends in
 * Dispose. ServeAsync accepts requests and hands each to its own AnswerAsync task, which picks the
 * reply from the first path segment. The shared _stop token ends the loop and releases responses
 * that are still being written or held open.
 */
using System.Net;
using System.Net.Sockets;

namespace GameFramework.Tests.Download;

/// <summary>
/// An HTTP server on 127.0.0.1 for download tests. "/file/N" answers N bytes (byte i = i mod 251), "/status/C"
/// answers status C, "/slow" sends a few bytes and then holds the response open until the server stops.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public const int SlowHeadLength = 10;

    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackServer()
    {
        var port = FreePort();
        // HttpListener requires a prefix to end with a slash, so Url expects a path without a
        // leading one, such as "file/5".
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    /// <summary>The Range header of the last request, if any.</summary>
    public string? LastRange { get; private set; }

    /// <summary>
    /// Byte 250 is 250 and byte 251 is 0 again. Because the cycle is not 256, data shifted by 256
    /// bytes differs: byte 256 is 5, not 0.
    /// </summary>
    public static byte[] Body(int length) => Enumerable.Range(0, length).Select(i => (byte)(i % 251)).ToArray();

    public string Url(string path) => BaseUrl + path;

    public void Dispose()
    {
        // Cancelling first releases held responses; stopping the listener then makes the pending
        // accept throw, which ends the loop. The wait is capped at five seconds, and the token
        // source is disposed only after it.
        _stop.Cancel();
        _listener.Stop();
        _listener.Close();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
        _stop.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick an unused port, which is read back and released for the
        // listener.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping or closing the listener surfaces here as an exception, so it is treated
                // as the normal end of the loop.
                return;
            }
            // Not awaited, so a "slow" request that stays open does not keep others from being
            // accepted.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            LastRange = context.Request.Headers["Range"];
            var parts = context.Request.Url!.AbsolutePath.Trim('/').Split('/');
            switch (parts[0])
            {
                case "file":
                    await WriteAsync(response, Body(int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)));
                    break;
                case "status":
                    response.StatusCode = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                    await WriteAsync(response, "error"u8.ToArray());
                    break;
                case "slow":
                    // Chunked sending lets the response start without declaring a length, since
                    // this body is never completed.
                    response.SendChunked = true;
                    await response.OutputStream.WriteAsync(Body(SlowHeadLength), _stop.Token);
                    // Without the flush, the first bytes could sit in a buffer and the client
                    // would see nothing during the wait.
                    await response.OutputStream.FlushAsync(_stop.Token);
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    break;
                default:
                    response.StatusCode = 404;
                    response.Close();
                    break;
            }
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException)
        {
            // The client has gone or the server is stopping, so the connection is dropped and not
            // completed normally.
            response.Abort();
        }
    }

    private async Task WriteAsync(HttpListenerResponse response, byte[] body)
    {
        // The length must be set before the first write, because the headers are sent with it.
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body, _stop.Token);
        response.Close();
    }
}
