/*
 * Runs a clip's preparation as a race between the player's prepareCompleted event and a routine
 * that counts frame time. Whichever ends first clears the stored ad and callback, so the other
 * finds nothing to report. Bind must supply the player and its node before other calls. After Play
 * the clock here moves only when the owner calls UpdatePlayTime, and IsPlaying is judged from that
 * clock, not from the player.
 */
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Utils;
using Orvane.CrossPromotion.Views.Video;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Views;

/// <summary>Prepares a downloaded clip within a time limit and keeps its play time in tenths of a second.</summary>
public sealed class CrossPromotionVideoPlayer : Component
{
    private FrameStripPlayer _videoPlayer = null!;
    private Node _videoPlayerObject = null!;
    private RunningRoutine? _timeOutCoroutine;
    private Action<AdInfo, object?>? _preparedCallback;
    private float _totalPlayTime;
    private float _currentPlayTime;
    private AdInfo? _adInfo;

    public int Width => _videoPlayer.Width;
    public int Height => _videoPlayer.Height;
    public bool IsPrepared => _videoPlayer.IsPrepared;
    public float TotalPlayTime => _totalPlayTime;
    public float CurrentTime => _currentPlayTime;
    public float NormalizedCurrentTime => _totalPlayTime > 0 ? _currentPlayTime / _totalPlayTime : 0;
    /// <summary>
    /// Stays true while paused, as it only compares the two times; it is false before the first
    /// Play, when both are 0.
    /// </summary>
    public bool IsPlaying => _currentPlayTime < _totalPlayTime;
    public bool HasSound => _videoPlayer.HasSound;

    public Image TargetTexture
    {
        set => _videoPlayer.TargetImage = value;
    }

    /// <summary>The engine's player, for the view that shows it.</summary>
    internal FrameStripPlayer Player => _videoPlayer;

    public void Prepare(
        AdInfo adInfo,
        string url,
        int timeOut,
        Action<AdInfo, object?> preparedCallback,
        Action<AdErrorInfo> timeOutCallback
    )
    {
        _adInfo = adInfo;
        _preparedCallback = preparedCallback;
        _videoPlayerObject.Active = true;
        // Setting Url drops the clip held before, even for the same path. Without that the
        // player's Prepare would do nothing, as it skips a clip already loaded, and no event would
        // come.
        _videoPlayer.Url = url;
        // Removing the handler first keeps it subscribed once when Prepare runs again without a
        // Stop between.
        _videoPlayer.prepareCompleted -= OnVideoPrepared;
        _videoPlayer.prepareCompleted += OnVideoPrepared;
        _videoPlayer.Prepare();
        StopTimeOutCoroutine();
        var waiting = WaitForTimeOut(timeOut, timeOutCallback);
        _timeOutCoroutine = StartRoutine(waiting);
        // With a timeOut of 0 or less the wait has no frame to yield and may be over when
        // StartRoutine returns. The assignment above would then keep a finished routine in the
        // field that WaitForTimeOut had already cleared.
        if (_timeOutCoroutine.IsDone)
            _timeOutCoroutine = null;
    }

    public void Play()
    {
        _videoPlayer.Play();
        _totalPlayTime = Tenths(_videoPlayer.Length);
        _currentPlayTime = 0;
    }

    /// <summary>Picks up where it stood.</summary>
    public void Resume() => _videoPlayer.Play();

    public void Pause() => _videoPlayer.Pause();

    public void Skip()
    {
        _videoPlayer.Pause();
        _videoPlayer.Seek(_videoPlayer.Length);
        // Set here so that IsPlaying turns false at once, without waiting for UpdatePlayTime.
        _currentPlayTime = _totalPlayTime;
    }

    public void Stop()
    {
        _currentPlayTime = _totalPlayTime;
        _videoPlayer.Stop();
        _videoPlayer.Url = "";
        _videoPlayer.prepareCompleted -= OnVideoPrepared;
        _videoPlayerObject.Active = false;
    }

    public void SetDirectAudioMute(bool mute) => _videoPlayer.SetDirectAudioMute(0, mute);

    public bool GetDirectAudioMute() => _videoPlayer.GetDirectAudioMute(0);

    public void UpdatePlayTime() => _currentPlayTime = Tenths(_videoPlayer.Time);

    public void StopTimeOutCoroutine()
    {
        _timeOutCoroutine?.Stop();
        _timeOutCoroutine = null;
    }

    public void OnVideoPrepared(FrameStripPlayer videoPlayer)
    {
        StopTimeOutCoroutine();
        // Both are taken out before the call, so a callback that calls Prepare again has its new
        // pair left alone, and a repeated event finds no ad and stays silent.
        var (ad, prepared) = (_adInfo, _preparedCallback);
        (_adInfo, _preparedCallback) = (null, null);
        if (ad is not null)
            prepared?.Invoke(ad, videoPlayer.Url);
    }

    internal void Bind(FrameStripPlayer player, Node playerObject) =>
        (_videoPlayer, _videoPlayerObject) = (player, playerObject);

    protected override void OnDisable() => StopTimeOutCoroutine();

    /// <summary>
    /// Length and position are rounded alike so that they can meet: 25 frames at 12 fps last 2.083
    /// s, kept as 2.1, and a position of 2.06 also gives 2.1, which ends IsPlaying slightly before
    /// the last frame is over.
    /// </summary>
    private static float Tenths(double seconds) => (float)Math.Round(seconds, 1, MidpointRounding.ToEven);

    private Routine WaitForTimeOut(int timeOut, Action<AdErrorInfo> timeOutCallback)
    {
        var elapsed = 0f;
        while (elapsed < timeOut)
        {
            yield return Wait.Frame;
            elapsed += TimeScale.DeltaTime;
        }
        // Makes the player forget a clip still being read, so a late one cannot arrive after the
        // time-out was reported.
        _videoPlayer.Url = "";
        _videoPlayer.prepareCompleted -= OnVideoPrepared;
        _timeOutCoroutine = null;
        var ad = _adInfo;
        (_adInfo, _preparedCallback) = (null, null);
        timeOutCallback(
            new AdErrorInfo(
                ad?.PlacementType ?? AdType.None,
                AdErrorType.TimeOutVideoPrepare,
                "Time out to prepare video."
            )
        );
    }
}
