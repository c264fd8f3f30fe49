/*
 * Plays full-screen interstitials built for each story and checks when they end, when they can be
 * skipped, what counts as watched and what a tap reports. ShowInterstitial serves a made-up ad
 * reply, starts the kit and returns the view once the ad is on screen; PictureAddress and
 * ClipAddress draw and serve media of a chosen size or length. Stories then step the clock and
 * compare the view with two records the constructor sets up: the count of finished events and the
 * requests sent.
 */
using System.Text.Json;
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Views.Video;
using Quillora.StandIns.Servers.CrossPromotion;
using SkiaSharp;
using KitAdType = Orvane.CrossPromotion.Data.AdType;

namespace Quillora.Tests.Ads.CrossPromotion;

/// <summary>How a full-screen house ad plays, counts as watched, skips and reports a tap.</summary>
public sealed class ViewStories : HouseAdStory
{
    private readonly List<ServerRequest> requests = [];
    /// <summary>
    /// Counts the kit's finished events, which is not the same as "finish" postbacks: a skip before
    /// thirty seconds raises the event but posts "skip".
    /// </summary>
    private int finished;

    public ViewStories()
    {
        Settings.Override(HouseAdServer.SettingsFile, "interstitialRatio", 100);
        Network.Requested += requests.Add;
        CrossPromotionCallbacks.OnInterstitialDisplayFinishedEvent += _ => finished++;
    }

    /// <summary>
    /// Built anew on each read, so it reflects the requests sent up to that moment, each cut to its
    /// last path segment.
    /// </summary>
    private string[] Postbacks =>
        [
            .. requests
                .Where(r => r.Method == "PUT" && r.Url.Host == HouseAdServer.LiveHost)
                .Select(r => r.Path.Split('/')[^1]),
        ];

    [Theory]
    [InlineData(0, 15)]
    [InlineData(20, 20)]
    public void APictureEndsAfterFifteenSecondsOrItsSkippableTimeAndCountsOnce(int skippable, float seconds)
    {
        var view = ShowInterstitial(
            "image",
            "https://" + HouseAdServer.CreativeHost + "/creatives/bunny-kart-full.png",
            skippable
        );
        // Checking 0.2 seconds before the end and again 0.2 after it holds the end to a window of
        // 0.4 seconds.
        StepSeconds(seconds - 0.2);
        Assert.Equal((false, false, 0), (view.IsCloseShown, view.IsSkipShown, finished));
        // The gauge counts towards a skippable time, so with zero there is none.
        Assert.Equal(skippable > 0, view.CircleGauge.IsShown);

        StepSeconds(0.4);
        Assert.Equal((true, false, 1), (view.IsCloseShown, view.IsSkipShown, finished));
        Assert.False(view.SoundButton.IsShown);
        // Time goes on after the end, to show that neither the event nor the postback comes twice.
        StepSeconds(20);
        Assert.Equal(1, finished);
        Assert.Equal(1, Postbacks.Count(postback => postback == "finish"));
    }

    [Fact]
    public void ALongClipCountsAsWatchedAtThirtySecondsAndPlaysOnToItsEnd()
    {
        var view = ShowInterstitial("video", ClipAddress(45), 5);
        StepSeconds(4.8);
        Assert.False(view.IsSkipShown);
        // From 4.8 to 5.2 seconds, across the skippable time of 5.
        StepSeconds(0.4);
        Assert.True(view.IsSkipShown);

        // This reaches 29.8 seconds and the next step 30.2, so the clip counts as watched between
        // them while its 45 seconds play on.
        StepSeconds(24.6);
        Assert.Equal(0, finished);
        StepSeconds(0.4);
        Assert.Equal((1, false), (finished, view.IsCloseShown));
        Assert.Contains("finish", Postbacks);

        StepSeconds(5);
        // At about 35 seconds the view has already been counted, so the skip only ends the clip:
        // no second event and no "skip" postback.
        Click("HouseAdSkip");
        Assert.True(view.IsCloseShown);
        Assert.Equal(1, finished);
        Assert.DoesNotContain("skip", Postbacks);
    }

    [Fact]
    public void AGamesClipLoopsItsOwnTuneWhichTheSoundButtonSilencesAndTheEndStops()
    {
        var game = PromotedGame.Find("bunny-kart")!;
        var began = new List<SoundHandle>();
        // Subscribed before the ad is shown, so the tune's start is not missed.
        Sounds.Began += began.Add;
        var view = ShowInterstitial(
            "video",
            $"https://{HouseAdServer.CreativeHost}/creatives/bunny-kart-clip.qclip",
            0
        );
        StepSeconds(1);
        // Picked out by the game's soundtrack name because other sounds may begin as well; exactly
        // one start is allowed, so a loop must not begin the tune anew.
        var tune = Assert.Single(began, sound => sound.Clip.Name == game.Soundtrack);
        Assert.Equal((true, true, 1f), (tune.Loops, tune.IsPlaying, tune.Volume));

        view.SoundButton.ToggleSound();
        Step();
        Assert.Equal(0, tune.Volume);
        // One second has already played, so a whole clip length and one more second lead well past
        // the end.
        StepSeconds(HouseAdCreatives.ClipFrames / HouseAdCreatives.ClipFps + 1);
        Assert.False(tune.IsPlaying);
    }

    [Fact]
    public void ASkipBeforeThirtySecondsCountsAsWatchedAndNoFinishFollows()
    {
        var view = ShowInterstitial("video", ClipAddress(45), 5);
        StepSeconds(10);
        Click("HouseAdSkip");
        // Goes past both the thirty-second mark and the clip's 45 seconds, so a late "finish"
        // would have been sent by now.
        StepSeconds(40);
        Assert.Equal((1, true), (finished, view.IsCloseShown));
        Assert.Contains("skip", Postbacks);
        Assert.DoesNotContain("finish", Postbacks);
    }

    [Theory]
    [InlineData("https://www.quillora.invalid/games/bubble-reef", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("intent://open#Intent;scheme=market;end", false)]
    [InlineData("file:///data/prefs.json", false)]
    public void ATapAtTheCentreReportsHalvesAndOpensOnlyAWebAddress(string landing, bool opens)
    {
        // Under German rules a ratio formatted by culture would read "0,5", which the expected
        // strings below rule out.
        System.Globalization.CultureInfo.CurrentCulture = new("de-DE");
        var view = ShowInterstitial("video", ClipAddress(45), 5, landing);
        StepSeconds(1);
        view.OnScreenClicked(Display.Size / 2);
        Step();

        var click = requests.Single(r => r.Path.EndsWith("/click", StringComparison.Ordinal));
        using var body = JsonDocument.Parse(click.Body);
        var parameters = body.RootElement.GetProperty("params");
        Assert.Equal(
            ("0.5", "0.5", "0.5"),
            (
                parameters.GetProperty("screen_rx").GetString(),
                parameters.GetProperty("media_rx").GetString(),
                parameters.GetProperty("media_ry").GetString()
            )
        );
        Assert.Equal("1", parameters.GetProperty("playback_time").GetString());
        // The click is posted for every address, but only the https one is opened; script, intent
        // and file addresses open nothing.
        Assert.Equal(opens ? [landing] : [], OpenedAddresses);
    }

    // A wide picture in a tall window is letterboxed: the bands above and below it lie outside the media.
    [Theory]
    [InlineData(180, 550, "0.25", "0.25")]
    [InlineData(0, 820, "0", "1")]
    [InlineData(720, 300, "1", "-0.4444")]
    public void ATapOnAPictureIsMeasuredAgainstThePictureAsDrawn(int x, int y, string rx, string ry)
    {
        // The 400 by 200 picture is scaled by 1.8 to 720 by 360 and stands from y 460 to 820. A
        // tap at (180, 550) gives 180/720 = 0.25 and (550 - 460)/360 = 0.25. A tap at y 300 is
        // above the picture and gives -160/360 = -0.4444, so ratios are not clamped to the range 0
        // to 1.
        Resize(720, 1280);
        var view = ShowInterstitial("image", PictureAddress(400, 200), 0);
        StepSeconds(1);
        view.OnScreenClicked(new Vector2(x, y));
        Step();

        var click = requests.Single(r => r.Path.EndsWith("/click", StringComparison.Ordinal));
        using var body = JsonDocument.Parse(click.Body);
        var parameters = body.RootElement.GetProperty("params");
        Assert.Equal(
            (rx, ry),
            (parameters.GetProperty("media_rx").GetString(), parameters.GetProperty("media_ry").GetString())
        );
    }

    private Orvane.CrossPromotion.Views.CrossPromotionFullScreenUI ShowInterstitial(
        string resourceType,
        string resourceUrl,
        int skippable,
        string landing = "https://www.quillora.invalid/games/bubble-reef"
    )
    {
        // The property names are the wire names themselves, since the serializer writes them as
        // they stand.
        var ad = JsonSerializer.Serialize(
            new
            {
                data = new
                {
                    interstitial = new
                    {
                        ad_id = 21,
                        destination_app_name = "Bubble Reef",
                        landing_destination = landing,
                        placement_type = "interstitial",
                        skippable_after = skippable,
                        resource_type = resourceType,
                        resource_url = resourceUrl,
                    },
                },
            }
        );
        // Served before the kit starts, so its first ad request already gets this ad.
        Network.Serve(HouseAdServer.LiveHost + "/v1/request", _ => ServerReply.Json(ad));
        StartKit(waitForSession: true, AdType.Interstitial);
        StepUntil(() => CrossPromotionSdk.IsLoaded(KitAdType.Interstitial));
        Show(AdType.Interstitial);
        Step();
        return Views.InterstitialUI;
    }

    private string PictureAddress(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.Teal);
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        // The bytes are copied out here because the image data is disposed on return, while the
        // reply is served later.
        var bytes = png.ToArray();
        Network.Serve("pictures.quillora.invalid", _ => new ServerReply(bytes));
        return "https://pictures.quillora.invalid/wide.png";
    }

    // A clip of one frame a second, each frame a small block of colour.
    private string ClipAddress(int seconds)
    {
        // Frames of 8 by 16 pixels stand nine to a row, and adding 8 before the division rounds
        // the rows up: 45 seconds need 53 / 9 = 5 rows, a sheet of 72 by 80, and 46 would need 6.
        using var surface = SKSurface.Create(new SKImageInfo(9 * 8, (seconds + 8) / 9 * 16));
        surface.Canvas.Clear(SKColors.HotPink);
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        var clip = FrameStripClip.Write(seconds, 1, 9, "", png.ToArray());
        Network.Serve("clips.quillora.invalid", _ => new ServerReply(clip));
        return "https://clips.quillora.invalid/long.qclip";
    }
}
