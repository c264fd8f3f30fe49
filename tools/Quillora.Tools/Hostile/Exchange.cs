using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;

namespace Quillora.Tools.Hostile;

/// <summary>One connection of the hostile server: the request it read, and the bounded ways to answer it.</summary>
internal sealed class Exchange(Socket socket, NetworkStream stream, Chance chance, DateTime deadline, long mostBytes)
    : IDisposable
{
    private readonly CancellationTokenSource timeout = new(deadline - DateTime.UtcNow);

    public Chance Chance => chance;

    /// <summary>When this reply must end, whatever it is doing.</summary>
    public DateTime Deadline => deadline;

    /// <summary>The most bytes that one reply may send.</summary>
    public long MostBytes => mostBytes;

    public bool InTime => DateTime.UtcNow < deadline;

    public string RequestLine { get; private set; } = "";

    /// <summary>Reads the request's head and body, within the deadline and at most 1 MB of it.</summary>
    public async Task<bool> ReadRequest()
    {
        const int MostRequest = 1 << 20;
        var (head, buffer) = (new List<byte>(), new byte[4096]);
        try
        {
            int end;
            while ((end = CollectionsMarshal.AsSpan(head).IndexOf("\r\n\r\n"u8)) < 0)
            {
                int count = head.Count < MostRequest ? await stream.ReadAsync(buffer, Token) : 0;
                if (count == 0)
                    return false;
                head.AddRange(buffer.AsSpan(0, count));
            }
            string text = Encoding.ASCII.GetString(CollectionsMarshal.AsSpan(head)[..end]);
            RequestLine = text[
                ..(text.IndexOf('\r', StringComparison.Ordinal) is >= 0 and var cut ? cut : text.Length)
            ];
            long body = BodyLength(text) - (head.Count - end - 4);
            for (long left = Math.Min(body, MostRequest); left > 0; )
            {
                int count = await stream.ReadAsync(buffer.AsMemory(0, (int)Math.Min(left, buffer.Length)), Token);
                if (count == 0)
                    return false;
                left -= count;
            }
            return true;
        }
        catch (Exception ended) when (ended is IOException or OperationCanceledException or SocketException)
        {
            return false;
        }
    }

    public async Task Send(params byte[][] parts)
    {
        foreach (var part in parts)
            await stream.WriteAsync(part, Token);
    }

    /// <summary>A whole reply with its length.</summary>
    public Task Reply(int status, string type, byte[] body, string extra = "") =>
        Send(
            Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status} Hostile\r\nContent-Type: {type}\r\nContent-Length: {body.Length}\r\n{extra}\r\n"
            ),
            body
        );

    /// <summary>A start, then one byte over and over, until the count, the deadline or the reader's end.</summary>
    public async Task Stream(byte[] start, byte filler, long count)
    {
        await Send(start);
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, filler);
        for (long sent = start.Length; sent < Math.Min(count, mostBytes) && InTime; sent += chunk.Length)
            await stream.WriteAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, count - sent)), Token);
    }

    /// <returns>False once the deadline has come.</returns>
    public async Task<bool> Pause(TimeSpan time)
    {
        var left = deadline - DateTime.UtcNow;
        if (left <= TimeSpan.Zero)
            return false;
        await Task.Delay(time < left ? time : left, CancellationToken.None);
        return InTime;
    }

    public byte[] Noise(int length)
    {
        var noise = new byte[length];
        for (int i = 0; i < length; i++)
            noise[i] = (byte)chance.Range(0, 256);
        return noise;
    }

    /// <summary>Drops the connection with a reset instead of a close.</summary>
    public void Reset()
    {
        socket.LingerState = new LingerOption(true, 0);
        socket.Close();
    }

    public void Dispose() => timeout.Dispose();

    private CancellationToken Token => timeout.Token;

    private static long BodyLength(string head)
    {
        foreach (var line in head.Split("\r\n"))
            if (
                line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)
                && long.TryParse(line[15..].Trim(), out long length)
            )
                return length;
        return 0;
    }
}
