using System.Net;
using System.Net.Sockets;

namespace Quillora.Tools.Hostile;

/// <summary>
/// Serves bad replies on 127.0.0.1 and nowhere else. Everything it does is bounded: the run by its seconds, the
/// connections by count and by how many are open at once, and each reply by time and by bytes.
/// </summary>
internal sealed class HostileServer(int port, string mode, TimeSpan lifetime, int seed)
{
    public const int MostConnections = 20_000;
    public const int MostAtOnce = 64;

    /// <summary>No reply lasts longer than this, nor past the end of the run.</summary>
    public static readonly TimeSpan LongestReply = TimeSpan.FromSeconds(90);

    /// <summary>2 GB: far past every limit of the game, and still a bound.</summary>
    public const long MostBytes = 2L << 30;

    private readonly Func<Exchange, Task>[] kinds = HostileReplies.Of(mode);

    public int Served { get; private set; }

    /// <summary>How many replies of each kind were begun, by the kind's name.</summary>
    public Dictionary<string, int> Counts { get; } = [];

    /// <summary>Serves until its time is up, or until <paramref name="stopped"/>; then it waits a moment for the replies under way.</summary>
    public async Task Run(CancellationToken stopped)
    {
        var end = DateTime.UtcNow + lifetime;
        using var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start(MostAtOnce);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(stopped);
        stop.CancelAfter(lifetime);
        using var open = new SemaphoreSlim(MostAtOnce);
        var running = new List<Task>();
        var chance = new Chance(seed);
        try
        {
            for (; Served < MostConnections && DateTime.UtcNow < end; Served++)
            {
                await open.WaitAsync(stop.Token);
                var socket = await listener.AcceptSocketAsync(stop.Token);
                var kind = kinds[Served % kinds.Length];
                Counts[kind.Method.Name] = Counts.GetValueOrDefault(kind.Method.Name) + 1;
                var deadline = Min(end, DateTime.UtcNow + LongestReply);
                running.Add(Answer(socket, kind, new Chance(chance.Range(1, int.MaxValue)), deadline, open));
                running.RemoveAll(task => task.IsCompleted);
            }
        }
        catch (OperationCanceledException) { }
        listener.Stop();
        await Task.WhenAny(
            Task.WhenAll(running),
            Task.Delay(stopped.IsCancellationRequested ? 1000 : -1, CancellationToken.None)
        );
    }

    private static async Task Answer(
        Socket socket,
        Func<Exchange, Task> kind,
        Chance chance,
        DateTime deadline,
        SemaphoreSlim open
    )
    {
        try
        {
            using var stream = new NetworkStream(socket, ownsSocket: true);
            using var exchange = new Exchange(socket, stream, chance, deadline, MostBytes);
            if (await exchange.ReadRequest())
                await kind(exchange);
        }
        catch (Exception gone)
            when (gone is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The game gave up on the reply, which is what it should do.
        }
        finally
        {
            socket.Dispose();
            open.Release();
        }
    }

    private static DateTime Min(DateTime one, DateTime other) => one < other ? one : other;
}
