/*
 * Serves HTTP from a background task while a story runs on its own thread. The constructor picks a
 * free port, starts listening and launches Serve, which takes one request at a time, records it,
 * asks the answer delegate for a Reply and writes that out. The delegate therefore runs on the
 * serving task, and the request list is the state both sides share, under a lock. Dispose cancels
 * the wait and closes the listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillora.Tests.Ads.CrossPromotion;

/// <summary>
/// A real HTTP server on 127.0.0.1 for one story. It answers at most <see cref="MaxRequests"/> requests, stops by
/// itself after a minute, and records each request as "METHOD /path?query".
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    public const int MaxRequests = 200;

    private readonly HttpListener listener = new();
    private readonly Func<HttpListenerRequest, Reply> answer;
    private readonly List<string> requests = [];
    private readonly Lock gate = new();
    private readonly CancellationTokenSource stop = new(TimeSpan.FromSeconds(60));

    public LoopbackServer(Func<HttpListenerRequest, Reply> answer)
    {
        this.answer = answer;
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        // Listening begins before the constructor returns, so a client may connect at once.
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }
    public string Base => $"http://127.0.0.1:{Port}";

    public IReadOnlyList<string> Requests
    {
        get
        {
            // The copy is made under the lock, so the caller can walk it while more requests
            // arrive.
            lock (gate)
                return [.. requests];
        }
    }

    /// <summary>A body, its status, and whether the connection breaks after the first bytes of it.</summary>
    public sealed record Reply(byte[] Body, int Status = 200, bool BreaksOff = false)
    {
        public static Reply Json(string json) => new(Encoding.UTF8.GetBytes(json));
    }

    public void Dispose()
    {
        // Cancelling first ends a pending wait in Serve with a cancellation, which its catch turns
        // into a return. Reading the token after disposal throws ObjectDisposedException, and the
        // same catch covers that.
        stop.Cancel();
        stop.Dispose();
        listener.Close();
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose; the probe is released on return so the listener can take
        // the number.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        for (var served = 0; served < MaxRequests && !stop.IsCancellationRequested; served++)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().WaitAsync(stop.Token);
            }
            catch (Exception problem)
                when (problem is HttpListenerException or ObjectDisposedException or OperationCanceledException)
            {
                return;
            }
            var request = context.Request;
            // Recorded before the reply is made, so a request counts even when its answer breaks
            // off.
            lock (gate)
                requests.Add($"{request.HttpMethod} {request.Url!.PathAndQuery}");
            var reply = answer(request);
            var response = context.Response;
            response.StatusCode = reply.Status;
            try
            {
                if (reply.BreaksOff)
                {
                    // The full length is announced but only a tenth is sent, for example 100 of
                    // 1000 bytes, and flushed before the abort, so the client sees a body cut
                    // short.
                    response.ContentLength64 = reply.Body.Length;
                    await response.OutputStream.WriteAsync(reply.Body.AsMemory(0, reply.Body.Length / 10));
                    await response.OutputStream.FlushAsync();
                    response.Abort();
                    continue;
                }
                response.ContentLength64 = reply.Body.Length;
                await response.OutputStream.WriteAsync(reply.Body);
                response.Close();
            }
            catch (Exception problem) when (problem is HttpListenerException or IOException or ObjectDisposedException)
            {
                // The client went away; the next request is served all the same.
            }
        }
        listener.Close();
    }
}
