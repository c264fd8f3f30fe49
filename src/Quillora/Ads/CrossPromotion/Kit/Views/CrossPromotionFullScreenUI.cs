/*
 * Runs a full-screen house ad from preload to close. ShowAd picks the picture or the clip part,
 * resets the controls and starts WaitForVideoEnd, which advances the time each frame, drives both
 * gauges and uncovers the skip button. The ad ends through that routine or through
 * OnSkipButtonClicked; both leave it on screen with a close button. A clip has to be prepared
 * through PreloadAd before ShowAd, which otherwise takes the fallback. The skip and finish paths
 * share one flag and one callback, so an ad is reported as one or the other and succeeds at most
 * once.
 */
using Orvane.CrossPromotion.Analytics;
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Utils;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Views;

/// <summary>
/// A house ad over the whole window. It plays for its play time, may be skipped after its skippable time, counts as
/// finished after 30 seconds or at its end, whichever comes first, and stands still while the app has no focus.
/// </summary>
public abstract partial class CrossPromotionFullScreenUI : Component
{
    /// <summary>Play time after which an ad counts as watched even while it plays on.</summary>
    public const float FinishSeconds = 30;

    private Node _uiObject = null!;
    private CrossPromotionFullScreenImage _fullScreenImage = null!;
    private CrossPromotionFullScreenVideo _fullScreenVideo = null!;
    private Node _closeObject = null!;
    private CrossPromotionSoundButton _soundButton = null!;
    private CrossPromotionGaugeUI _bottomPlayTimeUI = null!;
    private Node _canvasTransform = null!;
    private Node _skipObject = null!;
    private CrossPromotionGaugeUI _circlePlayTimeUI = null!;
    private Label _destinationName = null!;
    private Node _pitch = null!;
    private ICrossPromotionController? _crossPromotionController;
    private ICrossPromotionAnalytics? _crossPromotionAnalytics;
    private AdInfo? _adInfo;
    private ICrossPromotionFullScreenResourceUI? _fullScreenResourceUI;
    /// <summary>
    /// Emptied when it is called, so it doubles as the mark that success is still owed.
    /// </summary>
    private Action? _successCallback;
    /// <summary>
    /// Set by whichever of skip or finish is reported first, which then blocks the other.
    /// </summary>
    private bool _videoFinishEventOccured;
    private bool _adEnded = true;
    private RunningRoutine? _waitingForVideoEndCoroutine;
    private bool _skippable;
    private float _totalPlayTime;
    private float _currentTime;
    private bool _adPaused;

    public abstract AdType _adType { get; }

    public AdInfo? ShownAd => _adInfo;
    public float CurrentTime => _currentTime;
    public float TotalPlayTime => _totalPlayTime;
    public bool IsSkipShown => _skipObject.Active;
    public bool IsCloseShown => _closeObject.Active;
    public bool IsEnded => _adEnded;
    public CrossPromotionGaugeUI CircleGauge => _circlePlayTimeUI;
    public CrossPromotionGaugeUI BottomGauge => _bottomPlayTimeUI;
    public CrossPromotionSoundButton SoundButton => _soundButton;
    public CrossPromotionFullScreenVideo VideoPart => _fullScreenVideo;

    public void Initialize(
        ICrossPromotionController crossPromotionController,
        ICrossPromotionAnalytics crossPromotionAnalytics,
        CrossPromotionConfig config
    )
    {
        (_crossPromotionController, _crossPromotionAnalytics) = (crossPromotionController, crossPromotionAnalytics);
        _fullScreenImage.Initialize(config);
        _fullScreenVideo.Initialize(config);
    }

    public void PreloadAd(
        AdInfo adInfo,
        object? preloadData,
        Action<AdInfo, object?> preparedCallback,
        Action<AdErrorInfo> timeOutCallback
    )
    {
        // A picture needs no preparation, so its callback runs before this method returns, while a
        // clip answers later through the player or times out.
        if (adInfo.ResourceType == AdResourceType.Video)
            _fullScreenVideo.PreloadAd(adInfo, preloadData, preparedCallback, timeOutCallback);
        else
            preparedCallback(adInfo, preloadData);
    }

    public virtual void ShowAd(AdInfo adInfo, object? resourceObject, Action? successCallback, Action? fallbackCallback)
    {
        _adEnded = false;
        _adInfo = adInfo;
        // Both parts are hidden first, so the medium of the other kind cannot show beside the
        // chosen one.
        _fullScreenImage.BeforeShowAd();
        _fullScreenVideo.BeforeShowAd();
        _fullScreenResourceUI = adInfo.ResourceType switch
        {
            AdResourceType.Image => _fullScreenImage,
            AdResourceType.Video => _fullScreenVideo,
            _ => null,
        };
        // An unknown resource type or an unprepared clip ends here. The state goes back to idle,
        // so IsShowing is false and focus changes are ignored, and the success callback is not
        // stored.
        if (_fullScreenResourceUI is null || !_fullScreenResourceUI.IsAdPrepared())
        {
            (_adInfo, _adEnded, _fullScreenResourceUI) = (null, true, null);
            fallbackCallback?.Invoke();
            return;
        }

        _videoFinishEventOccured = false;
        _successCallback = successCallback;
        _bottomPlayTimeUI.UpdateGauge(0);
        _soundButton.EnableUI(_fullScreenResourceUI.HasSound());
        _bottomPlayTimeUI.EnableUI(true);
        _soundButton.SetMute(adInfo.StartAsMute);
        _closeObject.Active = false;
        _skipObject.Active = false;
        _destinationName.Text = adInfo.DestinationName;
        _uiObject.Active = true;
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info(
                "[OCrossPromotionUI.ShowAd] {0}, {1}, {2}, {3}",
                adInfo.Id,
                adInfo.PlacementType,
                adInfo.ResourceUrl,
                adInfo.LadingDestination
            );
        _fullScreenResourceUI.ShowAd(resourceObject);
        // The ad never ends before it may be skipped: a 15 second picture with a skippable time of
        // 20 stays for 20 seconds.
        _totalPlayTime = Math.Max(_fullScreenResourceUI.GetTotalPlayTime(), adInfo.SkippableTime);
        _currentTime = 0;
        // A skippable time of zero means no ring and no skip button; the viewer waits for the end.
        _skippable = adInfo.SkippableTime > 0;
        _waitingForVideoEndCoroutine = StartRoutine(WaitForVideoEnd());
        _circlePlayTimeUI.UpdateGauge(0);
        _circlePlayTimeUI.EnableUI(_skippable);
    }

    /// <summary>
    /// Leaves the ad and its data in place, so a tap on the media still reports a click until the
    /// ad is closed.
    /// </summary>
    public virtual void OnVideoEnd()
    {
        _closeObject.Active = true;
        _soundButton.EnableUI(false);
        _bottomPlayTimeUI.EnableUI(false);
        _skipObject.Active = false;
        _adEnded = true;
    }

    public void CloseAd()
    {
        if (CrossPromotionLogHandler.DebugLog && _adInfo is { } ad)
            CrossPromotionLog.Info("[OCrossPromotionUI.CloseAd] Id: {0}, Type: {1}", ad.Id, ad.PlacementType);
        // The routine reads _adInfo without a null check, so it has to stop before that field is
        // cleared below.
        StopVideoEndWaitingCoroutine();
        _fullScreenResourceUI?.CloseAd();
        _uiObject.Active = false;
        _adInfo = null;
    }

    /// <summary>
    /// Ads are matched by Id, so another AdInfo object with the same Id counts as the same ad.
    /// </summary>
    public bool IsShowing(AdInfo adInfo) => _adInfo is { } ad && ad.Id == adInfo.Id && _uiObject.IsLive;

    public void StopVideoEndWaitingCoroutine()
    {
        _waitingForVideoEndCoroutine?.Stop();
        _waitingForVideoEndCoroutine = null;
        _adEnded = true;
    }

    public void OnSkipButtonClicked()
    {
        // Stopping first keeps the routine from reporting a finish after the skip.
        if (_waitingForVideoEndCoroutine is not null)
            StopVideoEndWaitingCoroutine();
        _fullScreenResourceUI?.SkipAd();
        _skipObject.Active = false;
        _closeObject.Active = true;
        _soundButton.EnableUI(false);
        _bottomPlayTimeUI.EnableUI(false);
        // An ad that passed 30 seconds is already reported as finished: skipping a 45 second clip
        // at 35 seconds logs no skip.
        if (_adInfo is { } ad && !_videoFinishEventOccured)
        {
            _crossPromotionAnalytics?.LogAdSkip(IdText(ad));
            _videoFinishEventOccured = true;
        }
        // A skipped ad counts as a success for the caller too; after an earlier finish this does
        // nothing.
        CallSuccessOnce();
    }

    /// <summary>
    /// The button appears only after the end or a skip, when the countdown no longer needs _adInfo.
    /// Hiding the view is left to the controller.
    /// </summary>
    public void OnCloseButtonClicked()
    {
        _circlePlayTimeUI.EnableUI(false);
        _skipObject.Active = false;
        _closeObject.Active = false;
        _crossPromotionController?.Close(_adType);
        _adInfo = null;
    }

    /// <summary>A tap on the media, from where it landed on the screen, in pixels from the bottom left.</summary>
    public void OnScreenClicked(Vector2 pointer)
    {
        if (_adInfo is not { } ad)
            return;
        var canvas = _canvasTransform.Size;
        var touch = ClickRatios.ToCanvas(pointer, canvas);
        // The media counts as centred on the canvas. With a canvas 1000 wide and media 600 wide,
        // the margin is 200, so a touch at 350 gives (350 - 200) / 600 = 0.25. A touch on the
        // margin falls below 0 or above 1.
        var media = _fullScreenResourceUI?.GetResourceSize() ?? canvas;
        ClickRatios.Report(
            ad,
            _crossPromotionAnalytics,
            _fullScreenResourceUI?.GetCurrentTime() ?? 0,
            touch / canvas,
            new Vector2((touch.X - (canvas.X - media.X) / 2) / media.X, (touch.Y - (canvas.Y - media.Y) / 2) / media.Y)
        );
    }

    public void OnScreenClicked() => OnScreenClicked(Inputs.Position);

    public void ToggleSound() => _soundButton.ToggleSound();

    protected override void OnCreate()
    {
        Display.Resized += Arrange;
        Arrange();
    }

    /// <summary>
    /// Display outlives the view, so without this a resize would still call Arrange on a destroyed
    /// one.
    /// </summary>
    protected override void OnDestroy() => Display.Resized -= Arrange;

    // Before the first show there is no media to tell, and after the end nothing waits for focus.
    protected override void OnFocus(bool focused)
    {
        if (_adEnded)
            return;
        // Holds the countdown loop, while the call below pauses or resumes the clip itself.
        _adPaused = !focused;
        _fullScreenResourceUI?.OnAdFocused(focused);
    }

    private static string IdText(AdInfo ad) => ad.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void CallSuccessOnce()
    {
        var success = _successCallback;
        // Cleared before the call, so a callback that leads back here cannot run twice.
        _successCallback = null;
        success?.Invoke();
    }

    private void ReportFinish()
    {
        if (_videoFinishEventOccured || _adInfo is not { } ad)
            return;
        _crossPromotionAnalytics?.LogAdFinish(IdText(ad));
        _videoFinishEventOccured = true;
        CallSuccessOnce();
    }

    private Routine WaitForVideoEnd()
    {
        // The first pass waits a frame, so ShowAd finishes resetting the ring before any time is
        // added.
        yield return Wait.Frame;
        while (true)
        {
            _currentTime += TimeScale.DeltaTime;
            _fullScreenResourceUI?.UpdatePlayTime();
            // A total of zero shows a full bar instead of dividing by zero.
            _bottomPlayTimeUI.UpdateGauge(_totalPlayTime > 0 ? _currentTime / _totalPlayTime : 1);
            if (_skippable)
            {
                if (_currentTime < _adInfo!.SkippableTime)
                    _circlePlayTimeUI.UpdateGauge(_currentTime / _adInfo.SkippableTime);
                else
                {
                    _circlePlayTimeUI.EnableUI(false);
                    _skipObject.Active = true;
                }
            }
            // Strictly more than 30: a 40 second ad reports its finish here and plays on, while a
            // 30 second one normally reports at its end below.
            if (_currentTime > FinishSeconds)
                ReportFinish();
            // Tested after the gauges are updated. The total is at least the skippable time, so
            // the ring is already hidden when the loop ends.
            if (_currentTime >= _totalPlayTime)
                break;
            yield return Wait.Frame;
            // No time is added and no gauge moves while the app is out of focus.
            while (_adPaused)
                yield return Wait.Frame;
        }
        // The close button is up and the ad is marked as ended before the success callback can
        // run.
        OnVideoEnd();
        ReportFinish();
        _waitingForVideoEndCoroutine = null;
    }
}

public sealed class CrossPromotionInterstitialUI : CrossPromotionFullScreenUI
{
    public override AdType _adType => AdType.Interstitial;
}

public sealed class CrossPromotionRewardUI : CrossPromotionFullScreenUI
{
    public override AdType _adType => AdType.Reward;
}
