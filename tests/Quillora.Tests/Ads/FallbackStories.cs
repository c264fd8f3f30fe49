/*
 * Runs a combined ad service over two weighted services, the mediation service and a mock, and
 * checks which of them answers a request. Show appends a success and canceled pair to the shared
 * results list as each answer arrives, so comparing the whole list checks the order of answers and
 * that none comes twice. The order of AddService, Register and Initialize varies between tests
 * because the outcome depends on it.
 */
namespace Quillora.Tests.Ads;

public sealed class FallbackStories : AdStory
{
    private readonly CombinedAdvertisementsService combined = new();
    private readonly List<(bool Success, bool Canceled)> results = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHeavierServiceIsAskedFirstOnceItHasStarted(bool isAddedFirst)
    {
        (int, IAdvertisementsService)[] services = [(2, Mediation()), (1, new MockUpAdvertisementService())];
        // Both insertion orders must give the same results, so weight decides and not position.
        foreach (var (weight, service) in isAddedFirst ? services : Enumerable.Reverse(services))
            combined.AddService(weight, service);
        combined.Register(AdType.Interstitial, "unit");

        Show(AdType.Interstitial);
        Assert.Equal([(true, false)], results);

        combined.Initialize();
        Show(AdType.Interstitial);
        // The first ad is still open, so this request is refused at once. Its (false, false)
        // therefore lands before the (true, true) that closing brings.
        Show(AdType.Interstitial);
        CloseOpenAd();
        Assert.Equal([(true, false), (false, false), (true, true)], results);
    }

    [Fact]
    public void ARequestThatNobodyTakesIsAnsweredOnceAndBlocksNothing()
    {
        combined.Register(AdType.Reward, "unit");
        combined.AddService(2, new MockUpAdvertisementService());
        combined.AddService(1, Mediation());
        combined.Initialize();
        Show(AdType.Reward);
        Assert.Equal([(false, false)], results);

        // Registering the same unit again, now with both services in place, lets the next request
        // succeed.
        combined.Register(AdType.Reward, "unit");
        Show(AdType.Reward);
        Assert.Equal([(false, false), (true, false)], results);
    }

    [Fact]
    public void AnEmptyUnitSwitchesItsTypeOffAndAnUnknownTypeIsReported()
    {
        combined.AddService(1, new MockUpAdvertisementService());
        combined.Register(AdType.Banner, "");
        combined.Register((AdType)9, "unit");
        Show(AdType.Banner);
        Show((AdType)9);
        Assert.Equal([(false, false), (false, false)], results);
        ExpectError("There is no type for 9!");
    }

    [Fact]
    public void EventsOfAnotherUnitAreIgnored()
    {
        combined.AddService(1, Mediation());
        combined.Initialize();
        // Our first load fails, so "theirs" loads while our request still waits. Its load must not
        // answer that request.
        AdNetwork.Rewarded.LoadsToFail = 1;
        combined.Register(AdType.Reward, "ours");
        Show(AdType.Reward);
        AdNetwork.Rewarded.Load("theirs");
        Step(3);
        Assert.Empty(results);

        WatchOpenAd();
        Assert.Equal([(true, false)], results);
    }

    private static AppLovinMaxAdsService Mediation() => new(CoroutineManager.Instance, Bus);

    private void Show(AdType type) => combined.Show(type, (success, canceled, _) => results.Add((success, canceled)));
}
