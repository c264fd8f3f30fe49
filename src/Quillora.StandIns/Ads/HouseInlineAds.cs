namespace Quillora.StandIns.Ads;

/// <summary>A format that shares the window with the game, one view at a time.</summary>
public abstract class HouseInlineAds(string name, int firstAd) : HouseAdFormat(firstAd), IInlineAds
{
    private Node? view;

    public bool IsOnScreen => view is not null;

    /// <summary>In screen pixels, with y up.</summary>
    public abstract Box Area { get; }

    public void Create(string unit, AdViewPlace place) => Load(unit);

    public void Show(string unit)
    {
        if (view is not null || !FilledUnits.Contains(unit))
            return;
        var face = Build(NextAd()).Blocking().Docked(Pin.BottomLeft).With(new Placement(this));
        view = Stage.Add(Views.Canvas(name, ViewDepth.AdBanner, face));
    }

    public void Hide(string unit)
    {
        view?.DestroyNow();
        view = null;
    }

    public void Prepare(string unit)
    {
        if (view is null)
            Prepare(ComingAd);
    }

    private protected abstract Node Build(HouseAd ad);

    /// <summary>Has the ad's pictures made ahead, on the raster thread, at the size its view draws them.</summary>
    private protected virtual void Prepare(HouseAd ad) { }

    private sealed class Placement(HouseInlineAds format) : Component
    {
        private Box placed;

        protected override void OnLateUpdate()
        {
            if (placed == format.Area)
                return;
            placed = format.Area;
            Node.Sized(placed.Width / Display.ArtScale, placed.Height / Display.ArtScale);
            Node.AnchoredPosition = placed.Min / Display.ArtScale;
        }
    }
}

/// <summary>The strip along the bottom edge. It is lower in a wide window, which has less height to spare.</summary>
public sealed class HouseBanners() : HouseInlineAds("BannerAd", firstAd: 0), IBannerAds
{
    private const float TallWindowHeight = 90;
    private const float WideWindowHeight = 64;

    /// <summary>The creative's width in canvas units, the narrow side of the reference canvas.</summary>
    public const float CreativeWidth = 720;

    private Color background = Color.Black;

    public override Box Area =>
        new(0, 0, Display.Width, (Display.IsPortrait ? TallWindowHeight : WideWindowHeight) * Display.ArtScale);

    public float AdaptiveHeight => Area.Height * 160 / PlatformServices.Current.Device.Dpi;

    public void SetBackgroundColor(string unit, Color color) => background = color;

    public Box GetLayout(string unit) => Area with { Min = new Vector2(0, Display.Height - Area.Height) };

    private protected override Node Build(HouseAd ad) => HouseAdViews.Banner(ad, background);
}

/// <summary>The medium rectangle, which stands in the place kept for it unless it is moved.</summary>
public sealed class HouseRectangles() : HouseInlineAds("RectangleAd", firstAd: 1), IRectangleAds
{
    private Vector2? topLeft;

    public override Box Area
    {
        get
        {
            var area = RectangleAdPlace.Area;
            return topLeft is { } at ? area with { Min = at.WithY(Display.Height - at.Y - area.Height) } : area;
        }
    }

    public void MoveTo(string unit, float x, float y) => topLeft = new Vector2(x, y);

    private protected override Node Build(HouseAd ad) => HouseAdViews.Rectangle(ad);

    // The creative is the one large picture of the view, and is drawn whole at once: made in the frame the view comes
    // up in, it costs that frame some 20 ms.
    private protected override void Prepare(HouseAd ad) => HouseAdViews.PrepareRectangle(ad);
}
