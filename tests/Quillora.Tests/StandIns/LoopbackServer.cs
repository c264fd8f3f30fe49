using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quillora.Tests.StandIns;

/// <summary>
/// A real HTTP server on 127.0.0.1 for one test. It answers at most <c>limit</c> requests and stops by itself after
/// <c>lifetime</c>, so a test that goes wrong never leaves it running. A null answer leaves the request hanging until then.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop;
    private readonly Func<ServerRequest, ServerReply?> answer;
    private readonly int limit;
    private readonly ConcurrentQueue<ServerRequest> requests = new();

    public LoopbackServer(Func<ServerRequest, ServerReply?> answer, int limit = 40, double lifetime = 60)
    {
        (this.answer, this.limit) = (answer, limit);
        Root = new Uri($"http://127.0.0.1:{FreePort()}/");
        listener.Prefixes.Add(Root.AbsoluteUri);
        listener.Start();
        stop = new CancellationTokenSource(TimeSpan.FromSeconds(lifetime));
        // Closed once only: stopped first and closed after, the listener would let go of its port twice, and the second
        // time bind it afresh, which can fail inside the runtime when a request arrives meanwhile.
        stop.Token.Register(listener.Close);
        _ = Task.Run(Serve);
    }

    public Uri Root { get; }

    /// <summary>What arrived, in order.</summary>
    public IReadOnlyList<ServerRequest> Requests => [.. requests];

    /// <summary>The requests to one path below the root, such as "game/game_data".</summary>
    public IReadOnlyList<ServerRequest> To(string path) =>
        [.. requests.Where(request => request.Path == Root.AbsolutePath + path)];

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
        stop.Dispose();
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        for (int served = 0; served < limit && !stop.IsCancellationRequested; served++)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception ended) when (ended is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            var request = await Read(context.Request).ConfigureAwait(false);
            requests.Enqueue(request);
            if (answer(request) is { } reply)
                _ = Task.Run(() => Write(context.Response, reply));
        }
    }

    private static async Task<ServerRequest> Read(HttpListenerRequest request)
    {
        var body = new MemoryStream();
        await request.InputStream.CopyToAsync(body).ConfigureAwait(false);
        var headers = request
            .Headers.AllKeys.OfType<string>()
            .ToDictionary(key => key, key => request.Headers[key]!, StringComparer.OrdinalIgnoreCase);
        return new ServerRequest(request.HttpMethod, request.Url!, headers, body.ToArray());
    }

    private static async Task Write(HttpListenerResponse response, ServerReply reply)
    {
        try
        {
            (response.StatusCode, response.ContentType) = (reply.Status, reply.ContentType);
            await response.OutputStream.WriteAsync(reply.Body).ConfigureAwait(false);
            response.Close();
        }
        catch (Exception gone) when (gone is HttpListenerException or ObjectDisposedException)
        {
            // The game gave up on this request, which is what some tests are about.
        }
    }
}

/// <summary>Waiting on a real server from a story.</summary>
public static class RealTime
{
    /// <summary>
    /// Steps the game while real time passes, since the answers come from outside its clock. The game's clock may run
    /// ahead of the real one, but only four times: a request times out by the game's clock, and on a busy machine an
    /// answer that takes a few hundred real milliseconds must still find its request waiting.
    /// </summary>
    public static void StepUntilAnswered(this HeadlessHost host, Func<bool> condition)
    {
        const double Pace = 4;
        var watch = Stopwatch.StartNew();
        double start = Clock.UnscaledTime;
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "The server's answers never arrived.");
            if (Clock.UnscaledTime - start < watch.Elapsed.TotalSeconds * Pace)
                host.Step();
            else
                Thread.Sleep(1);
        }
    }
}
