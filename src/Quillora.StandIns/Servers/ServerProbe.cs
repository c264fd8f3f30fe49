using System.Net.Sockets;

namespace Quillora.StandIns.Servers;

/// <summary>Finds out in the background whether a real server takes connections, at most every few seconds.</summary>
internal sealed class ServerProbe(Uri server)
{
    private const double Interval = 5;

    private Task<bool>? attempt;
    private double nextAttempt;

    /// <summary>The last finding; true until there is one.</summary>
    public bool IsReachable
    {
        get
        {
            if (attempt is { IsCompleted: true })
                (field, attempt) = (attempt.Result, null);
            if (attempt is null && Clock.UnscaledTime >= nextAttempt)
                (attempt, nextAttempt) = (Connect(), Clock.UnscaledTime + Interval);
            return field;
        }
    } = true;

    private async Task<bool> Connect()
    {
        using var client = new TcpClient();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(Interval));
        try
        {
            await client.ConnectAsync(server.DnsSafeHost, server.Port, patience.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception problem) when (problem is SocketException or OperationCanceledException)
        {
            return false;
        }
    }
}
