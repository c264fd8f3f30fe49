using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Ads.Layouts;

/// <summary>
/// The parts of the bottom strip beside a banner's picture, dressed as the lobby's tab bar. On a phone the picture
/// spans the strip and these take no room; a desktop window is wider, and the ad layer's plain background would show
/// there as two bands that cut through the scenery.
/// </summary>
public sealed class BannerSides : Component
{
    private Node left = null!;
    private Node right = null!;

    /// <summary>How wide the picture is, in the strip's units; it stands in the strip's middle.</summary>
    public float PictureWidth { get; set; }

    /// <summary>Goes in the strip, after its background and its picture, so as to lie over the one beside the other.</summary>
    public static Node Build(out BannerSides sides)
    {
        var view = sides = new BannerSides();
        return Layer(
                "Sides",
                Side("Left", Pin.BottomLeft).Into(out view.left),
                Side("Right", Pin.BottomRight).Into(out view.right)
            )
            .With(view);

        static Node Side(string name, Vector2 edge) => Surface("ui/nav-bar").Named(name).Docked(edge);
    }

    protected override void OnLateUpdate()
    {
        var width = MathF.Max(0, (Node.Size.X - PictureWidth) / 2);
        foreach (var side in (ReadOnlySpan<Node>)[left, right])
        {
            side.Active = width >= 1;
            side.Sized(width, Node.Size.Y);
        }
    }
}
