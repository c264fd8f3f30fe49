/*
 * Gives the full-screen view one interface over two media. The view hides both parts with
 * BeforeShowAd, starts one with ShowAd, calls UpdatePlayTime each frame while the ad runs and ends
 * with CloseAd. The picture counts its own time, while the clip passes nearly everything to the
 * video player and adds only the fitting of its node to the window.
 */
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Utils;

namespace Orvane.CrossPromotion.Views;

/// <summary>What shows inside a full-screen view: a picture or a clip.</summary>
public interface ICrossPromotionFullScreenResourceUI
{
    void Initialize(CrossPromotionConfig config);
    void PreloadAd(
        AdInfo adInfo,
        object? preloadData,
        Action<AdInfo, object?> preparedCallback,
        Action<AdErrorInfo> timeOutCallback
    );
    void BeforeShowAd();
    void ShowAd(object? resourceObject);
    void CloseAd();
    void SkipAd();
    bool HasSound();
    /// <summary>
    /// When false, the view gives up the show and calls its fallback.
    /// </summary>
    bool IsAdPrepared();
    bool IsPlaying();
    float GetTotalPlayTime();
    float GetNormalizedCurrentTime();
    float GetCurrentTime();

    /// <summary>In canvas units.</summary>
    Vector2 GetResourceSize();
    void UpdatePlayTime();
    void OnAdFocused(bool hasFocus);
}

/// <summary>A still picture, on screen for fifteen seconds.</summary>
public sealed class CrossPromotionFullScreenImage : Component, ICrossPromotionFullScreenResourceUI
{
    /// <summary>
    /// The least time on screen; the view extends it when the ad's skippable time is longer.
    /// </summary>
    public const float TotalPlayTime = 15;

    private Image _image = null!;
    private float _currentPlayTime;

    public void Initialize(CrossPromotionConfig config) { }

    public void PreloadAd(
        AdInfo adInfo,
        object? preloadData,
        Action<AdInfo, object?> preparedCallback,
        Action<AdErrorInfo> timeOutCallback
    ) => preparedCallback(adInfo, preloadData);

    public void BeforeShowAd() => _image.Node.Active = false;

    public void ShowAd(object? resourceObject)
    {
        // A resource that is not a Sprite leaves the picture empty, but the ad still runs its full
        // time.
        _image.Sprite = resourceObject as Sprite;
        _image.Node.Active = true;
        _currentPlayTime = 0;
    }

    public void CloseAd() => _image.Node.Active = false;

    public void SkipAd() { }

    public bool HasSound() => false;

    public bool IsAdPrepared() => true;

    public bool IsPlaying() => _currentPlayTime < TotalPlayTime;

    public float GetTotalPlayTime() => TotalPlayTime;

    public float GetNormalizedCurrentTime() => _currentPlayTime / TotalPlayTime;

    public float GetCurrentTime() => _currentPlayTime;

    /// <summary>The picture keeps its aspect, so it can be letterboxed inside its node.</summary>
    public Vector2 GetResourceSize() => _image.DrawnSize;

    /// <summary>
    /// The view stops calling this while the app has no focus, which is why OnAdFocused has nothing
    /// to do.
    /// </summary>
    public void UpdatePlayTime() => _currentPlayTime += TimeScale.DeltaTime;

    public void OnAdFocused(bool hasFocus) { }

    internal void Bind(Image image) => _image = image;
}

/// <summary>A clip, fitted to the window by its width or its height, and fitted again when the window turns.</summary>
public sealed class CrossPromotionFullScreenVideo : Component, ICrossPromotionFullScreenResourceUI
{
    private Canvas _canvasScaler = null!;
    private CrossPromotionVideoPlayer _videoPlayer = null!;
    private Image _videoRawImage = null!;
    private Node _videoRawImageRectTransform = null!;
    private CrossPromotionConfig? _config;

    public CrossPromotionVideoPlayer VideoPlayer => _videoPlayer;

    public void Initialize(CrossPromotionConfig config) => _config = config;

    /// <summary>
    /// Data that is not a string reaches the player as an empty one, and the time-out is 0 if
    /// Initialize has not run.
    /// </summary>
    public void PreloadAd(
        AdInfo adInfo,
        object? preloadData,
        Action<AdInfo, object?> preparedCallback,
        Action<AdErrorInfo> timeOutCallback
    ) =>
        _videoPlayer.Prepare(
            adInfo,
            preloadData as string ?? "",
            _config?.VideoLoadingTimeOut ?? 0,
            preparedCallback,
            timeOutCallback
        );

    public void BeforeShowAd() => _videoRawImageRectTransform.Active = false;

    /// <summary>
    /// The argument is ignored: the player shows the clip it was given in PreloadAd. The node is
    /// uncovered last, already fitted.
    /// </summary>
    public void ShowAd(object? resourceObject)
    {
        _videoPlayer.TargetTexture = _videoRawImage;
        Fit();
        _videoPlayer.Play();
        _videoRawImageRectTransform.Active = true;
    }

    public void CloseAd()
    {
        _videoPlayer.Stop();
        _videoRawImageRectTransform.Active = false;
    }

    public void SkipAd() => _videoPlayer.Skip();

    public bool HasSound() => true;

    public bool IsAdPrepared() => _videoPlayer.IsPrepared;

    public bool IsPlaying() => _videoPlayer.IsPlaying;

    public float GetTotalPlayTime() => _videoPlayer.TotalPlayTime;

    public float GetNormalizedCurrentTime() => _videoPlayer.NormalizedCurrentTime;

    public float GetCurrentTime() => _videoPlayer.CurrentTime;

    /// <summary>
    /// Fit shapes the node to the clip, so the node's size is the media's size without any margin.
    /// </summary>
    public Vector2 GetResourceSize() => _videoRawImageRectTransform.Size;

    public void UpdatePlayTime() => _videoPlayer.UpdatePlayTime();

    public void OnAdFocused(bool hasFocus)
    {
        if (hasFocus)
            _videoPlayer.Resume();
        else
            _videoPlayer.Pause();
    }

    /// <summary>Bound to the screen watcher: only a clip still playing is fitted again.</summary>
    public void OnScreenOrientationChanged()
    {
        // A clip that is hidden or not playing is left alone, since ShowAd fits it anyway.
        if (_videoPlayer.IsPlaying && _videoRawImageRectTransform.Active)
        {
            _videoPlayer.TargetTexture = _videoRawImage;
            Fit();
        }
    }

    internal void Bind(Canvas canvas, CrossPromotionVideoPlayer player, Image rawImage) =>
        (_canvasScaler, _videoPlayer, _videoRawImage, _videoRawImageRectTransform) = (
            canvas,
            player,
            rawImage,
            rawImage.Node
        );

    /// <summary>
    /// Fits the whole clip inside the window without distortion: the tighter side is stretched by
    /// anchors, and the other gets a computed length centred on the middle.
    /// </summary>
    private void Fit()
    {
        var node = _videoRawImageRectTransform;
        // Without a height there is no aspect to divide by, so the node keeps its earlier layout.
        if (_videoPlayer.Height == 0)
            return;
        var videoAspect = (float)_videoPlayer.Width / _videoPlayer.Height;
        var screenAspect = (float)Display.Width / Display.Height;
        // In match mode the factor is worked out from the window's present size and the reference
        // resolution; other modes use the canvas's own factor. Dividing pixels by it gives canvas
        // units.
        var scale =
            _canvasScaler.MatchMode == ScreenMatchMode.MatchWidthOrHeight
                ? CrossPromotionUIUtils.GetScaleFactor(
                    Display.Width,
                    Display.Height,
                    _canvasScaler.ReferenceResolution,
                    _canvasScaler.MatchWidthOrHeight
                )
                : _canvasScaler.ScaleFactor;
        // Wider than the window, so the width is the limit. A 1920 by 1080 clip in a 1080 by 1920
        // window at scale 1 gets a height of 1080 / 1.778, about 607.5, half above and half below
        // the middle.
        if (videoAspect > screenAspect)
        {
            (node.AnchorMin, node.AnchorMax) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f));
            (node.OffsetMin, node.OffsetMax) = (Vector2.Zero, Vector2.Zero);
            var height = Display.Width / scale / videoAspect;
            node.OffsetMin = new Vector2(0, -height / 2);
            node.OffsetMax = new Vector2(0, height / 2);
        }
        else if (videoAspect < screenAspect)
        {
            (node.AnchorMin, node.AnchorMax) = (new Vector2(0.5f, 0), new Vector2(0.5f, 1));
            // The mirrored case: a 1080 by 1920 clip in a 1920 by 1080 window at scale 1 gets a
            // width of 0.5625 * 1080 = 607.5.
            var width = videoAspect * (Display.Height / scale);
            node.OffsetMin = new Vector2(-width / 2, 0);
            node.OffsetMax = new Vector2(width / 2, 0);
        }
        else
        {
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
            (node.OffsetMin, node.OffsetMax) = (Vector2.Zero, Vector2.Zero);
        }
    }
}
