/*
 * Adds a position to the inline ad's cycle: a request stores where the rectangle goes, and
 * PutOnScreen moves it there before showing it.
 */
namespace Orvane.Ads;

/// <summary>The paid medium rectangle. It counts as showing from the request on, loaded or not.</summary>
public sealed class AppLovinMaxMRECAds(IRectangleAds rectangles, ICoroutineManager runner)
    : InlineMediationAd(rectangles, runner)
{
    private AdMRECData? position;

    public override void LoadAd()
    {
        if (!IsAdReady())
            base.LoadAd();
    }

    protected override void OnRequested(object? adEventData)
    {
        // Null or data of another kind keeps the last position. Before any position is given, the
        // view stays centred, as Create placed it.
        position = adEventData as AdMRECData ?? position;
        Showing = true;
    }

    protected override void Create() => rectangles.Create(AdUnitId, AdViewPlace.Centered);

    protected override void PutOnScreen()
    {
        if (position is not null)
            rectangles.MoveTo(AdUnitId, position.X, position.Y);
        rectangles.Show(AdUnitId);
        Answer(success: true, canceled: true);
    }
}
