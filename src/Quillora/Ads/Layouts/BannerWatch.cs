namespace Quillora.Ads.Layouts;

/// <summary>Tells a layout component when the banner has come or gone, and how much of its canvas that takes.</summary>
internal sealed class BannerWatch(Component owner, Action changed)
{
    private const float PollSeconds = 0.1f;

    private IGameEventManager? bus;
    private RunningRoutine? wait;

    /// <summary>In the units of the owner's canvas; 0 while no banner shows.</summary>
    public float Height =>
        AdNetworkManager.Instance.GetBannerHeight()
        / (
            owner.Node.FindAbove<Canvas>() is { } canvas
                ? CanvasUtils.GetScaleFactor(
                    Display.Width,
                    Display.Height,
                    canvas.ReferenceResolution,
                    canvas.MatchWidthOrHeight,
                    canvas.MatchMode
                )
                : 1
        );

    public void Start()
    {
        bus = Manager.Instance.Get<IGameEventManager>()!;
        bus.RegisterEvent<ShowBannerEvent>(OnShown);
        bus.RegisterEvent<HideBannerEvent>(OnHidden);
    }

    public void Stop()
    {
        bus?.UnregisterEvent<ShowBannerEvent>(OnShown);
        bus?.UnregisterEvent<HideBannerEvent>(OnHidden);
        wait?.Stop();
    }

    // The wait runs on the ad manager, so that an element which is switched off still keeps up.
    private void OnShown(ShowBannerEvent _)
    {
        if (wait is not { IsDone: false })
            wait = AdNetworkManager.Instance.StartRoutine(WaitForHeight());
    }

    private void OnHidden(HideBannerEvent _)
    {
        wait?.Stop();
        changed();
    }

    // A banner that has only just appeared may not know its height yet.
    private Routine WaitForHeight()
    {
        var ads = AdNetworkManager.Instance;
        while (ads.IsBannerShowing() && ads.GetBannerHeight() == 0)
            yield return Wait.RealSeconds(PollSeconds);
        changed();
    }
}
