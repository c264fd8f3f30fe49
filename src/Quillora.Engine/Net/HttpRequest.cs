using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Quillora.Engine.Net;

public enum HttpState
{
    Unsent,
    Waiting,

    /// <summary>The server answered, with whatever status.</summary>
    Finished,

    Error,
    TimedOut,
    Aborted,
}

/// <summary>One exchange with a server. It ends exactly once, on the main thread, in a later frame than it was sent.</summary>
[SuppressMessage(
    "Reliability",
    "CA1001",
    Justification = "Its cancellation source has no timer and no wait handle, so there is nothing to release; an ended request may still be aborted."
)]
public sealed class HttpRequest(HttpMethod method, string url, byte[]? body = null) : IWaitable
{
    /// <summary>The most that a reply may hold unless the request says otherwise: room for any record a server sends.</summary>
    public const long DefaultLimit = 4 << 20;

    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource cancellation = new();
    private float timeout = 60;
    private long limit = DefaultLimit;
    private double deadline;
    private bool isAborted;
    private Action<HttpRequest>? onDone;
    private Task<HttpResponseMessage> sending = null!;
    private Task<byte[]>? reading;

    public string Url => url;
    public HttpState State { get; private set; }
    public bool IsDone => State >= HttpState.Finished;

    /// <summary>Finished with a status below 400.</summary>
    public bool IsSuccess => State == HttpState.Finished && Status < 400;

    /// <summary>The HTTP status; 0 without an answer.</summary>
    public int Status { get; private set; }

    /// <summary>Why it is no success, in words; null for a success.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The reply was larger than <see cref="ByteLimit"/>. That has been logged, so callers need not say it again.</summary>
    public bool PassedLimit { get; private set; }

    /// <summary>How much of the answer has arrived, from 0 to 1.</summary>
    public float Progress { get; private set; }

    public HttpRequest Header(string name, string value)
    {
        headers[name] = value;
        return this;
    }

    /// <summary>Unscaled seconds for the whole exchange, 60 unless set; 0 waits for ever.</summary>
    public HttpRequest Timeout(float seconds)
    {
        timeout = seconds;
        return this;
    }

    /// <summary>
    /// The most bytes the reply may hold, after any transfer encoding is undone. Reading stops as soon as it is passed,
    /// and the request fails with one warning, so an endless or enormous reply costs no more memory than this.
    /// </summary>
    public HttpRequest Limit(long bytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bytes);
        limit = bytes;
        return this;
    }

    public long ByteLimit => limit;

    public HttpRequest Send(Action<HttpRequest>? onDone = null)
    {
        if (State != HttpState.Unsent)
            throw new InvalidOperationException("A request is sent only once.");
        State = HttpState.Waiting;
        this.onDone = onDone;
        deadline = timeout > 0 ? Clock.UnscaledTime + timeout : double.PositiveInfinity;
        try
        {
            var client = Http.Client ?? throw new HttpRequestException("There is no network.");
#pragma warning disable CA2000 // The client sends the message and its byte-array content, which hold nothing to release.
            sending = client.SendAsync(Compose(), cancellation.Token);
#pragma warning restore CA2000
        }
        catch (Exception problem)
        {
            sending = Task.FromException<HttpResponseMessage>(problem);
        }
        Http.Track(this);
        return this;
    }

    /// <summary>Gives up. The request still ends, in the next frame, as <see cref="HttpState.Aborted"/>.</summary>
    public void Abort()
    {
        isAborted = true;
        cancellation.Cancel();
    }

    /// <returns>Whether the end has been posted.</returns>
    internal bool Poll()
    {
        if (isAborted)
            return End(HttpState.Aborted, "The request was aborted.");
        if (sending.IsCompletedSuccessfully && reading is null)
        {
            // A large answer already at hand, as a file's is, would be copied here, in the frame, where one is shown.
            // The others are read here as before: read elsewhere, each would come a frame later, and the start-up's
            // replies, spread over the splash's frames by their share, would come in other frames than those.
            var response = sending.Result;
            reading =
                Replies.ReadAside && response.Content.Headers.ContentLength >= ReadAsideFrom
                    ? Task.Run(() => Read(response))
                    : Read(response);
        }

        if (reading is { IsCompletedSuccessfully: true })
        {
            (Status, Bytes, Progress) = ((int)sending.Result.StatusCode, reading.Result, 1);
            return End(HttpState.Finished, Status < 400 ? null : $"HTTP {Status} {sending.Result.ReasonPhrase}");
        }
        if (((Task?)reading ?? sending) is { Status: TaskStatus.Faulted or TaskStatus.Canceled } failed)
        {
            if (failed.Exception?.InnerException is ReplyTooLargeException tooLarge)
            {
                PassedLimit = true;
                Logger.Warning(tooLarge.Message);
            }
            // The message may quote what the server sent, such as a status line of noise.
            string? why = failed.Exception?.InnerException?.Message;
            return End(HttpState.Error, why is null ? "The connection timed out." : Logger.Excerpt(why));
        }
        if (Clock.UnscaledTime + Clock.Tolerance < deadline)
            return false;
        cancellation.Cancel();
        return End(HttpState.TimedOut, "The request timed out.");
    }

    private bool End(HttpState state, string? error)
    {
        Replies.Post(() =>
        {
            (State, Error) = (state, error);
            onDone?.Invoke(this);
        });
        return true;
    }

    private HttpRequestMessage Compose()
    {
        var message = new HttpRequestMessage(method, new Uri(url, UriKind.Absolute));
        if (body is not null)
            message.Content = new ByteArrayContent(body);
        foreach (var (name, value) in headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break.");
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private async Task<byte[]> Read(HttpResponseMessage response)
    {
        using var content = response.Content;
        var length = content.Headers.ContentLength;
        if (length > limit)
            throw new ReplyTooLargeException(this);
        var stream = await content.ReadAsStreamAsync(cancellation.Token).ConfigureAwait(false);
        // Sized from the length it gives, so that a large body is not copied again at every doubling.
        var whole = new MemoryStream(length is > 0 and <= int.MaxValue ? (int)length.Value : 0);
        var chunk = new byte[16 * 1024];
        while (await stream.ReadAsync(chunk, cancellation.Token).ConfigureAwait(false) is > 0 and var count)
        {
            if (whole.Length + count > limit)
                throw new ReplyTooLargeException(this);
            whole.Write(chunk, 0, count);
            if (length > 0)
                Progress = (float)whole.Length / length.Value;
        }
        return whole.Length == whole.Capacity ? whole.GetBuffer() : whole.ToArray();
    }

    /// <summary>The length from which a body is read on another thread, where frames are shown: an ad's clip.</summary>
    internal const long ReadAsideFrom = 1 << 20;
}

/// <summary>A reply that passed the limit its request set. The address is given without its query, which may hold keys.</summary>
internal sealed class ReplyTooLargeException(HttpRequest request)
    : IOException(
        $"The reply from {Where(request.Url)} passed its limit of {request.ByteLimit} bytes; reading it stopped."
    )
{
    private static string Where(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.GetLeftPart(UriPartial.Path) : "a bad address";
}
