/*
 * Runs the kit over real sockets, from session to reward and through a broken download. The
 * constructor starts a LoopbackServer, writes its address into the settings, restarts the game and
 * prepares two ad replies. Stories then step the game's clock while Answer replies on the server's
 * thread, and AwaitServer joins the two by stepping until a condition holds. The server's list of
 * requests is the main evidence of what the kit did and in which order.
 */
using System.Net;
using Orvane.CrossPromotion.Core;
using Quillora.StandIns.Servers.CrossPromotion;
using KitAdType = Orvane.CrossPromotion.Data.AdType;

namespace Quillora.Tests.Ads.CrossPromotion;

/// <summary>The kit against a real HTTP server on the loopback address, as it would speak to the ad server.</summary>
public sealed class LoopbackStories : HouseAdStory
{
    private readonly LoopbackServer server;
    private readonly string session = HouseAdServer.SessionReply();
    private readonly List<string> ads = [];
    private readonly byte[] clip;
    private int adsServed;
    /// <summary>
    /// Creative downloads still to be cut short. Answer lowers it on the server's thread, hence the
    /// interlocked calls; at zero or below, files go out whole.
    /// </summary>
    private int brokenCreatives;

    public LoopbackStories()
    {
        // The server comes first because its port goes into both settings files. Answer also needs
        // the clip and the ad replies, which are filled in before a story starts the kit.
        server = new LoopbackServer(Answer);
        clip = HouseAdServer.CreativeFile("bubble-reef-clip.qclip")!;
        DataFolder.WriteText("settings/network.json", $$"""{"realServers":["{{server.Base}}/"]}""");
        DataFolder.WriteText("settings/OrvaneCrossPromotionConfig.json", $$"""{"_liveUrl":"{{server.Base}}/v1"}""");
        // The settings are written before the restart so that the game finds them when it starts
        // anew.
        Restart();
        PrepareGame();
        FirstScene.StartServices();
        Step();
        for (var i = 0; i < 2; i++)
            ads.Add(HouseAdServer.AdReply("reward", 720, 1280, server.Base + "/creatives"));
    }

    [Fact]
    public void ARewardedHouseAdGoesFromSessionToRewardWithTheseRequestsInOrder()
    {
        StartNetworks();
        AwaitServer(CrossPromotionSdk.IsInitialized);
        Register(AdType.Reward);
        AwaitServer(() => CrossPromotionSdk.IsLoaded(KitAdType.Reward));
        // Without this wait the impression could be due before the loaded postback had arrived,
        // and the order checked below would not be certain.
        AwaitServer(() => Arrived("PUT /v1/loaded"));
        Show(AdType.Reward);

        // The game's seconds pass far faster than real ones here, so each request is let arrive before the next is due.
        AwaitServer(() => Arrived("PUT /v1/impression"));
        StepUntil(() => Views.RewardUI.IsCloseShown, 60);
        // A visible close button reports nothing yet; the result comes with the click below.
        Assert.Empty(Results);
        AwaitServer(() => Arrived("PUT /v1/finish"));
        Click("HouseAdClose");
        // The second ad request is the kit asking for its next ad after the close.
        AwaitServer(() =>
            server.Requests.Count(request => request.Contains("/request", StringComparison.Ordinal)) == 2
        );

        Assert.Equal([(true, false)], Results);
        Assert.Equal(
            [
                "GET /v1/session",
                "GET /v1/request reward",
                "GET /creatives/bubble-reef-clip.qclip",
                "PUT /v1/loaded",
                "PUT /v1/impression",
                "PUT /v1/finish",
                "GET /v1/request reward",
            ],
            // The next ad's creative may follow at once; what came before the second request is the story.
            UpToTheSecondRequest(server.Requests.Select(Shortly))
        );
        var first = server.Requests[0];
        Assert.Contains("key=Gt4Zq9Lp2Xk7Fm1C", first, StringComparison.Ordinal);
        Assert.Contains("user_id=player-7", first, StringComparison.Ordinal);
        Assert.Contains("sdk_version=1.2.0", first, StringComparison.Ordinal);
    }

    private static List<string> UpToTheSecondRequest(IEnumerable<string> requests)
    {
        var (kept, adRequests) = (new List<string>(), 0);
        foreach (var request in requests)
        {
            // The second ad request is itself kept, and whatever follows it is dropped.
            kept.Add(request);
            if (request.Contains("/request", StringComparison.Ordinal) && ++adRequests == 2)
                break;
        }
        return kept;
    }

    [Fact]
    public void ADownloadThatBreaksOffLeavesNoFileAndTheRetryFetchesItWhole()
    {
        brokenCreatives = 1;
        // With the same reply given twice, the retry asks for the same file, so one path serves to
        // check both downloads.
        ads[1] = ads[0];
        StartKit(waitForSession: false, AdType.Reward);
        var path = CreativeCache.Folder + "bubble-reef-clip.qclip";
        // A second ad request shows that the first download has been given up, which is the moment
        // when no partial file may remain.
        AwaitServer(() =>
            server.Requests.Count(request => request.Contains("/request", StringComparison.Ordinal)) == 2
        );
        Assert.False(DataFolder.Exists(path));

        AwaitServer(() => CrossPromotionSdk.IsLoaded(KitAdType.Reward));
        // One download broke off and one was whole.
        Assert.Equal(2, server.Requests.Count(request => request.Contains(".qclip", StringComparison.Ordinal)));
        Assert.Equal(clip, DataFolder.ReadBytes(path));
        ExpectError("[OCrossPromotion.VideoDownloadHandler] Failed to download a resource.");
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    // The server answers in real time, which a stepped clock outruns: each frame waits a little for it.
    private void AwaitServer(
        Func<bool> condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string awaited = ""
    )
    {
        // Measured in real time, since the game's clock says nothing about how long the server has
        // had. Thirty seconds is half of the server's own lifetime, so the wait gives up before
        // the server stops by itself.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException(
                    "The loopback server never brought: "
                        + awaited
                        + " after "
                        + string.Join(", ", server.Requests.Select(Shortly))
                        + " | "
                        + string.Join(" / ", Log.TakeLast(8))
                );
            Step();
            Thread.Sleep(2);
        }
    }

    private bool Arrived(string request) =>
        server.Requests.Any(one => one.StartsWith(request, StringComparison.Ordinal));

    private static string Shortly(string request)
    {
        // Drops the query but keeps the ad type: "GET /v1/request?a=1&ad_type=reward&b=2" becomes
        // "GET /v1/request reward". A request without ad_type is left with its method and path.
        var path = request.Split('?')[0];
        var type = request.Split("ad_type=").ElementAtOrDefault(1)?.Split('&')[0];
        return type is null ? path : $"{path} {type}";
    }

    // Runs on the server's thread, so it only hands out what the story made beforehand.
    private LoopbackServer.Reply Answer(HttpListenerRequest request)
    {
        var path = request.Url!.AbsolutePath;
        if (path == "/v1/session")
            return LoopbackServer.Reply.Json(session);
        // Increment returns 1 for the first request, which gives index 0. The index stops at the
        // last reply, so a third request gets the second ad again.
        if (path == "/v1/request")
            return LoopbackServer.Reply.Json(ads[Math.Min(Interlocked.Increment(ref adsServed) - 1, ads.Count - 1)]);
        // With one break asked for, the first download lowers the counter to 0 and breaks off, and
        // the second lowers it to -1 and is whole. From the default 0 the first is already whole.
        if (path.EndsWith(".qclip", StringComparison.Ordinal))
            return new(clip, BreaksOff: Interlocked.Decrement(ref brokenCreatives) >= 0);
        return request.HttpMethod == "PUT" ? LoopbackServer.Reply.Json("""{"result":"ok"}""") : new([], 404);
    }
}
