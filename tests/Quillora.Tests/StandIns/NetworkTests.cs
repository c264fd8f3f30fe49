/*
 * Tests the game's HTTP client against routes served inside the process and, in the last two
 * stories, against real sockets. Send only queues a request; its end is reported from a later
 * frame, so each story sends, steps and then looks at the replies it gathered. Replies are
 * collected in lists, not single variables, so that a callback that runs twice is caught. Stories
 * that wait on another thread or on the network also let real time pass.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillora.Tests.StandIns;

public sealed class NetworkTests : Story
{
    private const string Address = "https://shop.test.invalid/api/buy";

    [Fact]
    public void AServerSeesWhatWasSentAndItsReplyComesOnceInTheNextFrame()
    {
        Network.Serve(
            "shop.test.invalid",
            request =>
                ServerReply.Text(
                    $"{request.Method} {request.Query["q"]} {request.Form["name"]} {request.Headers["x-api-key"]}"
                )
        );
        var replies = new List<string>();

        // The value holds characters that mean something in a form body, so it arrives whole only
        // if it is encoded and decoded. The header is sent and read in different case, to show
        // that case doesn't matter.
        Http.PostForm($"{Address}?q=1", [new("name", "a&b=ü +")])
            .Header("X-Api-Key", "k")
            .Send(reply => replies.Add(reply.Text));
        Assert.Empty(replies);
        Step();
        Assert.Single(replies);
        // Runs on for a minute of game time, so that a late second reply or a timeout after the
        // answer would show up in the list.
        StepSeconds(61);

        Assert.Equal(["POST 1 a&b=ü + k"], replies);
    }

    [Fact]
    public void AFileOnDiskIsServedWholeInTheNextFrameTwiceOverAndLeavesNoNameBehind()
    {
        var before = Directory.GetFiles(Path.GetTempPath(), "quillora-served-*").Length;
        // The pattern repeats every 251 bytes, a prime, so it doesn't line up with the usual
        // buffer sizes and a lost or repeated block changes the result.
        var body = Enumerable.Range(0, 100_000).Select(i => (byte)(i * 31 % 251)).ToArray();
        var file = ServedFile.Write("head\n"u8, body);
        Assert.Equal(before, Directory.GetFiles(Path.GetTempPath(), "quillora-served-*").Length);
        Network.Serve("files.test.invalid", _ => ServerReply.FromFile(file, "application/octet-stream"));
        var replies = new List<byte[]>();

        // Both requests are open in the same frame and read the same file, so neither may disturb
        // how far the other has read.
        for (var i = 0; i < 2; i++)
            Http.Get("https://files.test.invalid/a").Send(reply => replies.Add(reply.Bytes));
        Step();

        byte[] whole = [.. "head\n"u8, .. body];
        Assert.Equal([whole, whole], replies);
        Assert.Equal(whole, file.ReadAll());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ARouteThatMayAnswerAsideAnswersOffTheMainThreadOnlyWhereTheRouterAllowsIt(bool aside, bool fails)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var answeredOn = -1;
        Network.Serve(
            "shop.test.invalid",
            _ =>
            {
                answeredOn = Environment.CurrentManagedThreadId;
                return fails ? throw new InvalidOperationException("No paint.") : ServerReply.Text("drawn");
            },
            mayAnswerAside: true
        );
        Network.AnswersAside = aside;
        var ends = new List<(HttpState, string, int)>();

        Http.Get(Address)
            .Send(reply =>
                ends.Add((reply.State, reply.IsSuccess ? reply.Text : reply.Error!, Environment.CurrentManagedThreadId))
            );
        Assert.Empty(ends);
        // An answer from another thread needs real time, which stepping alone doesn't give; hence
        // the sleep, and a limit of 600 frames so that a missing reply can't hang the test.
        for (var frame = 0; frame < 600 && ends.Count == 0; frame++)
        {
            Step();
            Thread.Sleep(1);
        }
        StepSeconds(2);

        Assert.Equal(aside, answeredOn != mainThread);
        var (state, text, thread) = Assert.Single(ends);
        // Wherever the route ran, the callback comes back on the main thread, so game code may be
        // touched in it.
        Assert.Equal(mainThread, thread);
        Assert.Equal((fails ? HttpState.Error : HttpState.Finished, fails ? "No paint." : "drawn"), (state, text));
    }

    /// <summary>
    /// Frames run at 60 a second. A latency of 0.5 seconds takes 30 frames and the reply comes in
    /// the next, 31; a timeout of 2 seconds ends in frame 120. The "late" answer is due after 3
    /// seconds, within the 5 that are stepped, so it would be seen if it ended the request again.
    /// </summary>
    [Theory]
    [InlineData("slow", HttpState.Finished, 31)]
    [InlineData("silent", HttpState.TimedOut, 120)]
    [InlineData("late", HttpState.TimedOut, 120)]
    [InlineData("down", HttpState.Error, 1)]
    [InlineData("offline", HttpState.Error, 1)]
    [InlineData("aborted", HttpState.Aborted, 1)]
    public void EveryWayOutEndsTheRequestOnceOnAKnownFrame(string day, HttpState state, int frame)
    {
        // Every route answers "not found", so even the request that finishes counts as no success
        // and carries an error, which lets one set of checks serve all cases.
        var route = Network.Serve("/api", _ => ServerReply.NotFound);
        route.Latency = day switch
        {
            "slow" => 0.5f,
            "late" => 3,
            "silent" => float.PositiveInfinity,
            _ => 0,
        };
        (route.IsDown, Network.IsOffline, Clock.TimeScale) = (day == "down", day == "offline", 0);
        var ends = new List<(HttpState, int)>();

        var request = Http.Get(Address).Timeout(2).Send(reply => ends.Add((reply.State, Clock.Frame)));
        if (day == "aborted")
            request.Abort();
        StepSeconds(5);

        Assert.Equal([(state, frame)], ends);
        Assert.False(request.IsSuccess);
        Assert.NotNull(request.Error);
    }

    /// <summary>
    /// The cases are an address that can't be parsed, a path that only begins with the same letters
    /// as the route "/api", and a header value with a line break. None may throw from Send; the
    /// error comes with the next frame.
    /// </summary>
    [Theory]
    [InlineData("not an address", "key")]
    [InlineData("https://shop.test.invalid/apiary", "key")]
    [InlineData(Address, "key\r\nHost: elsewhere")]
    public void ARequestThatCannotBeSentFailsLaterLikeAnyOther(string address, string key)
    {
        Network.Serve("/api", _ => ServerReply.Text(""));

        var request = Http.Get(address).Header("x-api-key", key).Send();
        Assert.False(request.IsDone);
        Step();

        Assert.Equal(HttpState.Error, request.State);
    }

    [Fact]
    public async Task OnlyTheNamedServerIsReachedOverTheRealNetwork()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var root = $"http://{listener.LocalEndpoint}";
        // Accepting a connection blocks, so it runs on another thread while this one steps the
        // game.
        var served = Task.Run(() => AnswerOnce(listener));
        ServerRouter.Install(gameServer: new Uri($"{root}/game"));

        // Same host and port as the game server but outside its path. It must fail without
        // connecting, or it would use up the only answer the listener gives.
        var stray = Http.Get($"{root}/other").Send();
        var named = Http.Get(Settings.Text("network", "gameServer") + "load_game").Timeout(0).Send();
        // Steps in slices of a tenth of a game second until the reply is in, for at most 20 real
        // seconds.
        SpinWait.SpinUntil(() => TryStepUntil(() => named.IsDone, seconds: 0.1), TimeSpan.FromSeconds(20));

        Assert.Equal(HttpState.Error, stray.State);
        Assert.Equal(("real", 1f), (named.Text, named.Progress));
        Assert.StartsWith("GET /game/load_game ", await served, StringComparison.Ordinal);
    }

    [Fact]
    public void AGameServerThatTakesNoConnectionMakesTheDeviceUnreachable()
    {
        Assert.True(Network.IsReachable);
        // Nothing is expected to listen on port 1, so the connection is refused. The setting takes
        // effect with the restart.
        DataFolder.WriteText("settings/network.json", """{ "gameServer": "http://127.0.0.1:1/" }""");
        Restart();

        Assert.True(SpinWait.SpinUntil(() => !Network.IsReachable, TimeSpan.FromSeconds(20)));
    }

    private static string AnswerOnce(TcpListener listener)
    {
        using var client = listener.AcceptTcpClient();
        using var reader = new StreamReader(client.GetStream());
        var requestLine = reader.ReadLine()!;
        // Reads the headers up to the blank line, or to the end of the stream, so that the whole
        // request is taken in before the reply is written and the connection closed.
        while (reader.ReadLine() is { Length: > 0 }) { }
        client.GetStream().Write(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 4\r\n\r\nreal"));
        return requestLine;
    }
}
