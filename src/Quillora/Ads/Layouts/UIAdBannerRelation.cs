/*
 * Holds an element at its starting height plus a lift, set afresh when the banner watch reports a
 * change or the screen size differs from the one last applied.
 */
namespace Quillora.Ads.Layouts;

/// <summary>Lifts one pinned element by the ad banner's height while a banner shows.</summary>
public sealed class UIAdBannerRelation : Component
{
    private const float NotchLift = 25;

    private readonly BannerWatch banner;
    private float _originalHeight;
    private Vector2 appliedScreenSize;

    public UIAdBannerRelation() => banner = new BannerWatch(this, UpdatePosition);

    protected override void OnCreate()
    {
        // Read before UpdatePosition first overwrites it. Lifts then replace one another: without
        // a notch, 100 becomes 150 over a banner of 50, and 100 again once it hides.
        _originalHeight = Node.AnchoredPosition.Y;
        UpdatePosition();
        banner.Start();
    }

    protected override void OnUpdate()
    {
        if (appliedScreenSize != Display.Size)
            UpdatePosition();
    }

    protected override void OnDestroy() => banner.Stop();

    private void UpdatePosition()
    {
        appliedScreenSize = Display.Size;
        var lift = banner.Height + (UIManager.Instance.IsNotchScreen() ? NotchLift : 0);
        Node.AnchoredPosition = Node.AnchoredPosition.WithY(_originalHeight + lift);
    }
}
