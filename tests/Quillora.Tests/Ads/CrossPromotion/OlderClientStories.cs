using Quillora.StandIns.Servers;
using Quillora.StandIns.Servers.CrossPromotion;

namespace Quillora.Tests.Ads.CrossPromotion;

public sealed class OlderClientStories : Story
{
    private readonly List<ServerRequest> requests = [];

    private IEnumerable<string> PicturesFetched =>
        requests
            .Where(r =>
                r.Url.Host == HouseAdServer.CreativeHost && r.Path.StartsWith("/xpm/", StringComparison.Ordinal)
            )
            .Select(r => r.Path.Split('/')[^1]);

    [Fact]
    public void TheFirstRunFetchesThePicturesInOrderAndLaterRunsReadTheirFiles()
    {
        StartWatching();
        StartInLobby();
        StepUntil(() => ZDCrossPromotion.Instance.IsCompleted);
        Assert.Equal(["bunny-kart-icon.png", "bunny-kart-banner.png", "bunny-kart-popup.png"], PicturesFetched);
        Assert.Equal(
            """{"listIcon":["bunny-kart-icon.png"],"listPopup":["bunny-kart-popup.png"],"listBanner":["bunny-kart-banner.png"]}""",
            Prefs.GetString(ZDCrossPromotion.LocalImageFilesKey)
        );

        Restart(beforeStart: StartWatching);
        StepUntil(() => ZDCrossPromotion.Instance.IsCompleted);
        Assert.Empty(PicturesFetched);
        Assert.NotNull(ZDCrossPromotion.Instance.texturePopup);
    }

    [Fact]
    public void TheBackKeyInTheLobbyAsksWithThePictureAndQuitsOnlyOnOk()
    {
        StartInLobby();
        StepUntil(() => ZDCrossPromotion.Instance.IsCompleted);
        Press(Key.Escape);
        StepSeconds(1);
        Assert.False(Runtime.IsQuitRequested);
        Click("Download");
        Assert.Single(
            OpenedAddresses,
            "https://www.quillora.invalid/games/bunny-kart?from=xpm&adgroup=VK&creative=front_popup"
        );

        Click("OK");
        Assert.True(Runtime.IsQuitRequested);
    }

    [Fact]
    public void WithNothingToPromoteTheBackKeyQuitsAtOnce()
    {
        Network.Serve(OlderPromotionServers.XpmHost, _ => ServerReply.Json("""{"show_on":0}"""));
        StartInLobby();
        Assert.Equal((false, true), (ZDCrossPromotion.Instance.IsEnable, ZDCrossPromotion.Instance.IsCompleted));
        Assert.Null(TryFind("CrossPromotionRow"));
        Press(Key.Escape);
        Step(3);
        Assert.True(Runtime.IsQuitRequested);
    }

    [Theory]
    [InlineData("../prefs.json")]
    [InlineData("settings/network.png")]
    [InlineData("evil.json")]
    public void AHostileNameIsNeitherFetchedNorWrittenAndTheRoutineStillEnds(string name)
    {
        var reply = OlderPromotionServers
            .XpmReply($"https://{HouseAdServer.CreativeHost}/xpm/")
            .Replace("bunny-kart-popup.png", name);
        Network.Serve(OlderPromotionServers.XpmHost, _ => ServerReply.Json(reply));
        StartWatching();
        StartInLobby();
        StepUntil(() => ZDCrossPromotion.Instance.IsCompleted);
        Assert.Equal(["bunny-kart-icon.png", "bunny-kart-banner.png"], PicturesFetched);
        Assert.Null(ZDCrossPromotion.Instance.texturePopup);
        Assert.False(DataFolder.Exists("settings/network.png") || DataFolder.Exists("evil.json"));
    }

    [Fact]
    public void AnEleventhNameOfAKindTakesTheOldestFileWithIt()
    {
        PrepareGame();
        var files = new ZDCrossPromotion.LocalImageFiles();
        for (var i = 0; i < 11; i++)
        {
            DataFolder.WriteText($"banner-{i}.png", "picture");
            files.AddList(ZDXPMSource.Banner, $"banner-{i}.png");
        }
        Assert.Equal(10, files.listBanner.Count);
        Assert.Equal(
            ("banner-1.png", false, true),
            (files.listBanner[0], DataFolder.Exists("banner-0.png"), DataFolder.Exists("banner-10.png"))
        );
    }

    [Fact]
    public void TheBannerListClientHasNothingUntilAskedAndThenBothPictures()
    {
        StartInLobby();
        var client = KQ_main.instance;
        Assert.Same(client, KQ_main.instance);
        Assert.False(client.isCrossPromotionSuceess);
        Popups.Open(PopupType.PopupTobrinthCrossPromotion);
        Step(2);
        Assert.Null(PopupManager.Instance.CurrentPopup);

        client.callAppInfo("VK", null, "android");
        StepUntil(() => client.KQ_LageBanner is not null && client.KQ_SmallIcon is not null);
        Assert.True(client.isCrossPromotionSuceess);
        Assert.Equal(
            ("Veggie Valley", "https://www.quillora.invalid/games/veggie-valley"),
            (client.TargetProjectCode, client.TargetAppUrl)
        );
        Assert.Contains(Log, entry => entry.Message == "display value is null");
    }

    [Fact]
    public void AnEmptyBannerListLeavesTheClientWithoutSuccess()
    {
        Network.Serve(OlderPromotionServers.BannerListHost, _ => ServerReply.Json("[]"));
        StartInLobby();
        KQ_main.instance.callAppInfo("VK", "all", "android");
        StepSeconds(1);
        Assert.False(KQ_main.instance.isCrossPromotionSuceess);
        Assert.Contains(
            Log,
            entry => entry.Message.StartsWith("Fail get cross promotion data", StringComparison.Ordinal)
        );
    }

    private void StartWatching()
    {
        requests.Clear();
        Network.Requested += requests.Add;
    }

    private static PopupManager Popups => PopupManager.Instance;
}
