using System.Diagnostics;
using System.IO.Compression;
using System.Net;

namespace Quillora.Engine.Tests.Net;

/// <summary>
/// A reply is read only up to its request's limit, however much the server has to send; where frames are shown it is
/// read on another thread.
/// </summary>
public sealed class ReplyLimitTests : EngineTest
{
    private const long Limit = 1 << 20;

    private readonly List<string> warnings = [];

    public ReplyLimitTests() =>
        Logger.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        };

    public override void Dispose()
    {
        Replies.FrameShare = TimeSpan.Zero;
        base.Dispose();
    }

    [Theory]
    // An endless chunked reply, and one that says at the outset that it is too large.
    [InlineData(null, false, false)]
    [InlineData(8L << 30, false, false)]
    // One that says it fits and then goes on and on.
    [InlineData(1000L, true, false)]
    // Where frames are shown, one that says it is too large, and one that says it is just its limit, a megabyte, and so
    // large enough to be read on another thread, and then goes on.
    [InlineData(8L << 30, false, true)]
    [InlineData(1L << 20, true, true)]
    public void AReplyPastItsLimitFailsWithOneWarningAndIsNotReadOn(long? declaredLength, bool lies, bool aside)
    {
        ShowFrames(aside);
        var endless = new EndlessStream();
        Http.Use(new Handler(() => Reply(endless, lies ? null : declaredLength)));

        var request = Send(Http.Get("http://game.invalid/tables?key=secret").Limit(Limit));

        Assert.Equal(HttpState.Error, request.State);
        Assert.False(request.IsSuccess);
        Assert.Empty(request.Bytes);
        string warning = Assert.Single(warnings);
        Assert.Contains(
            "http://game.invalid/tables passed its limit of 1048576 bytes",
            warning,
            StringComparison.Ordinal
        );
        Assert.DoesNotContain("secret", warning, StringComparison.Ordinal);
        Assert.InRange(endless.Given, 0, Limit + 64 * 1024);
    }

    [Fact]
    public void AReplyUpToItsLimitArrivesWhole()
    {
        var body = new byte[Limit];
        Random.Shared.NextBytes(body);
        Http.Use(
            new Handler(() => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) })
        );

        var request = Send(Http.Get("http://game.invalid/picture").Limit(Limit));

        Assert.True(request.IsSuccess);
        Assert.Equal(body, request.Bytes);
        Assert.Empty(warnings);
    }

    // A body that a server has at hand, as a file or a buffer, is given at once when asked for: read where the
    // request is looked at, it is copied inside that frame.
    [Theory]
    [InlineData(false, 3 << 20, false)]
    [InlineData(true, 3 << 20, true)]
    // A small one is read in its frame even where frames are shown, and so comes in the same frame as before.
    [InlineData(true, 64 << 10, false)]
    public void ALargeBodyAtHandIsReadOnAnotherThreadWhereFramesAreShownAndAnyOtherInTheFrameThatFindsIt(
        bool shown,
        int length,
        bool aside
    )
    {
        ShowFrames(shown);
        var body = new byte[length];
        Random.Shared.NextBytes(body);
        var atHand = new AtHand(body);
        Http.Use(new Handler(() => new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(atHand) }));
        var main = Environment.CurrentManagedThreadId;

        var request = Http.Get("http://game.invalid/clip");
        if (aside)
            Send(request);
        else
        {
            request.Timeout(0).Send();
            Step();
            // The same frame in every run: the one after the question.
            Assert.True(request.IsDone);
        }

        Assert.True(request.IsSuccess);
        Assert.Equal(body, request.Bytes);
        Assert.NotEmpty(atHand.ReadOn);
        Assert.Equal(!aside, atHand.ReadOn.Contains(main));
        Assert.Equal(!aside, atHand.ReadOn.All(thread => thread == main));
    }

    [Fact]
    public void WithoutALimitOfItsOwnARequestTakesTheDefault()
    {
        Http.Use(new Handler(() => Reply(new EndlessStream(), null)));

        var request = Send(Http.Get("http://game.invalid/record"));

        Assert.Equal((HttpState.Error, HttpRequest.DefaultLimit), (request.State, request.ByteLimit));
        Assert.Single(warnings);
    }

    [Fact]
    public void GzipThatInflatesPastItsLimitIsRefusedAndGzipWithinItIsWhole()
    {
        byte[] bomb = Pack(new byte[64 << 20]);
        Assert.True(bomb.Length < Limit);

        Assert.Throws<InvalidDataException>(() => Gzip.Inflate(bomb, Limit));
        Assert.Equal(new byte[Limit], Gzip.Inflate(Pack(new byte[Limit]), Limit));
        Assert.Throws<InvalidDataException>(() => Gzip.Inflate("not gzip at all"u8.ToArray(), Limit));
    }

    internal static byte[] Pack(byte[] data)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(data);
        return packed.ToArray();
    }

    // As a window does, by the share of a frame that its replies may take.
    private static void ShowFrames(bool shown) =>
        Replies.FrameShare = shown ? TimeSpan.FromMilliseconds(1) : TimeSpan.Zero;

    private static HttpResponseMessage Reply(Stream body, long? length)
    {
        var content = new StreamContent(body);
        content.Headers.ContentLength = length;
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = content };
    }

    // The stepped clock runs far ahead of the reading, so only the real one bounds the wait here.
    private static HttpRequest Send(HttpRequest request)
    {
        request.Timeout(0).Send();
        var watch = Stopwatch.StartNew();
        while (!request.IsDone)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "The request never ended.");
            Step();
            Thread.Yield();
        }
        return request;
    }

    private sealed class Handler(Func<HttpResponseMessage> reply) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(reply());
    }

    /// <summary>A body in memory that gives what is asked for at once, and notes the threads that read it.</summary>
    private sealed class AtHand(byte[] body) : MemoryStream(body, writable: false)
    {
        public System.Collections.Concurrent.ConcurrentBag<int> ReadOn { get; } = [];

        public override int Read(byte[] buffer, int offset, int count)
        {
            ReadOn.Add(Environment.CurrentManagedThreadId);
            return base.Read(buffer, offset, count);
        }

        public override int Read(Span<byte> buffer)
        {
            ReadOn.Add(Environment.CurrentManagedThreadId);
            return base.Read(buffer);
        }

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default) =>
            ValueTask.FromResult(Read(buffer.Span));

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            Task.FromResult(Read(buffer, offset, count));
    }

    /// <summary>Bytes for ever, as a broken or hostile server sends them; it counts what it handed out.</summary>
    private sealed class EndlessStream : Stream
    {
        public long Given { get; private set; }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => Given;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            Array.Fill(buffer, (byte)'x', offset, count);
            Given += count;
            return count;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
