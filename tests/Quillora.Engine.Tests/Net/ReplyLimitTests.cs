using System.Diagnostics;
using System.IO.Compression;
using System.Net;

namespace Quillora.Engine.Tests.Net;

/// <summary>A reply is read only up to its request's limit, however much the server has to send.</summary>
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

    [Theory]
    // An endless chunked reply, and one that says at the outset that it is too large.
    [InlineData(null, false)]
    [InlineData(8L << 30, false)]
    // One that says it fits and then goes on and on.
    [InlineData(1000L, true)]
    public void AReplyPastItsLimitFailsWithOneWarningAndIsNotReadOn(long? declaredLength, bool lies)
    {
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
