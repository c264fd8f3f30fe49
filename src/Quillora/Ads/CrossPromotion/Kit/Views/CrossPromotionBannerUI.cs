using Orvane.CrossPromotion.Analytics;
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Data;

namespace Orvane.CrossPromotion.Views;

/// <summary>The house banner along the bottom edge, its picture fitted inside the strip and centred.</summary>
public sealed class CrossPromotionBannerUI : Component
{
    /// <summary>How far the mark sits inside the picture's corner.</summary>
    internal static readonly Vector2 AdMarkInset = new(8, 6);

    private Node _uiObject = null!;
    private Image _bannerBackground = null!;
    private Image _bannerSafeAreaBackground = null!;
    private Image _bannerImage = null!;
    private Node _adMark = null!;
    private Node _canvasTransform = null!;
    private Canvas _canvas = null!;
    private BannerSides _sides = null!;
    private AdInfo? _adInfo;
    private ICrossPromotionAnalytics? _crossPromotionAnalytics;

    public AdInfo? ShownAd => _adInfo;

    /// <summary>The strip in screen pixels; all zero while it is hidden.</summary>
    public Box Area =>
        _uiObject.Active ? new Box(0, 0, Display.Width, _bannerBackground.Node.Size.Y * _canvas.ScaleFactor) : default;

    public void Initialize(ICrossPromotionAnalytics crossPromotionAnalytics) =>
        _crossPromotionAnalytics = crossPromotionAnalytics;

    public void ShowAd(AdInfo adInfo, object? resourceObject, Action? successCallback, Action? fallbackCallback)
    {
        if (resourceObject is not Sprite sprite)
        {
            fallbackCallback?.Invoke();
            return;
        }
        _adInfo = adInfo;
        _uiObject.Active = true;
        _bannerImage.Sprite = sprite;
        Arrange();
        _bannerImage.Node.Active = true;
        var colour = CrossPromotionSdk.GetBannerBackgroundColor();
        (_bannerSafeAreaBackground.Color, _bannerBackground.Color) = (colour, colour);
        _bannerBackground.Node.Active = true;
        successCallback?.Invoke();
    }

    public void CloseAd() => _uiObject.Active = false;

    public bool IsShowing(AdInfo adInfo) => _adInfo is { } ad && ad.Id == adInfo.Id && _uiObject.IsLive;

    public void OnScreenClicked() => OnScreenClicked(Inputs.Position);

    /// <summary>The banner counts as centred along the bottom of the canvas.</summary>
    public void OnScreenClicked(Vector2 pointer)
    {
        if (_adInfo is not { } ad)
            return;
        var canvas = _canvasTransform.Size;
        var touch = ClickRatios.ToCanvas(pointer, canvas);
        var picture = _bannerImage.Node.Size * _bannerImage.Node.LocalScale;
        ClickRatios.Report(
            ad,
            _crossPromotionAnalytics,
            0,
            touch / canvas,
            new Vector2((touch.X - (canvas.X - picture.X) / 2) / picture.X, touch.Y / picture.Y)
        );
    }

    internal void Bind(
        Node uiObject,
        Image background,
        Image safeAreaBackground,
        Image picture,
        Node adMark,
        Node canvasTransform,
        Canvas canvas,
        BannerSides sides
    )
    {
        (_uiObject, _bannerBackground, _bannerSafeAreaBackground, _bannerImage, _adMark, _canvasTransform, _canvas) = (
            uiObject,
            background,
            safeAreaBackground,
            picture,
            adMark,
            canvasTransform,
            canvas
        );
        _sides = sides;
    }

    protected override void OnCreate()
    {
        Display.Resized += Arrange;
        Arrange();
    }

    protected override void OnDestroy() => Display.Resized -= Arrange;

    // The strip is the safe area's width and the kit's banner height in points, both turned into canvas units.
    private void Arrange()
    {
        var scale = Math.Max(0.01f, _canvas.ScaleFactor);
        var heightInPixels = PlatformServices.Current.Device.Dpi * CrossPromotionSdk.GetBannerSize().Y / 160;
        _bannerBackground.Node.Size = new Vector2(Display.SafeArea.Width, heightInPixels) / scale;
        _bannerSafeAreaBackground.Node.Size = new Vector2(Display.Width, Display.SafeArea.Min.Y) / scale;
        FitPicture();
        PlaceAdMark();
    }

    // As large as the strip allows, keeping its shape.
    private void FitPicture()
    {
        if (_bannerImage.Sprite is not { } sprite)
            return;
        var strip = _bannerBackground.Node.Size;
        var scale = strip.Y / sprite.Size.Y;
        if (scale * sprite.Size.X > strip.X)
            scale = strip.X / sprite.Size.X;
        _bannerImage.Node.Size = sprite.Size;
        _bannerImage.Node.LocalScale = new Vector2(scale, scale);
        _sides.PictureWidth = sprite.Size.X * scale;
    }

    // The mark keeps to the picture's top right corner, not the strip's: in a wide window the strip is much wider.
    private void PlaceAdMark()
    {
        var strip = _bannerBackground.Node.Size.X;
        var picture = _bannerImage.Sprite is null ? strip : _bannerImage.Node.Size.X * _bannerImage.Node.LocalScale.X;
        _adMark.AnchoredPosition = new Vector2(-Math.Max(0, strip - picture) / 2 - AdMarkInset.X, -AdMarkInset.Y);
    }
}
