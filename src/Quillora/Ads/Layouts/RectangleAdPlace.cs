namespace Quillora.Ads.Layouts;

/// <summary>
/// Where the medium rectangle stands: centred above the banner in a tall window, centred on the right edge in a wide
/// one. The middle of the window is left to the popup that it accompanies.
/// </summary>
public static class RectangleAdPlace
{
    private const float Margin = 16;

    /// <summary>In canvas units.</summary>
    public static readonly Vector2 Size = new(300, 250);

    /// <summary>In screen pixels, with y up.</summary>
    public static Box Area
    {
        get
        {
            var (size, margin, floor) = (Size * Display.ArtScale, Margin * Display.ArtScale, WindowFit.BannerHeight);
            var corner = Display.IsPortrait
                ? new Vector2((Display.Width - size.X) / 2, floor + margin)
                : new Vector2(Display.Width - margin - size.X, (floor + Display.Height - size.Y) / 2);
            return new Box(corner, size);
        }
    }

    /// <summary>The pixels that it takes from the right edge (x) or from the bottom (y).</summary>
    public static Vector2 Room =>
        Display.IsPortrait ? new Vector2(0, Area.Max.Y) : new Vector2(Display.Width - Area.Min.X, 0);
}
