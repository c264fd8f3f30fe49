/*
 * Small controls of the full-screen ad view: a gauge, a sound switch and a click forwarder. The
 * gauge and the switch hold only references handed to Bind, which has to run before any other
 * member is used. The mute state is kept by the video player, and the two icons merely follow it.
 */
namespace Orvane.CrossPromotion.Views;

/// <summary>A bar or ring that fills from 0 to 1.</summary>
public sealed class CrossPromotionGaugeUI : Component
{
    private Node _uiObject = null!;
    private Image? _gaugeImage;
    private Gauge? _bar;

    /// <summary>
    /// The ring wins if both are bound; with neither, the fill reads 0.
    /// </summary>
    public float Fill => _gaugeImage?.FillAmount ?? _bar?.Value ?? 0;
    public bool IsShown => _uiObject.Active;

    public void UpdateGauge(float fill)
    {
        if (_gaugeImage is not null)
            _gaugeImage.FillAmount = fill;
        if (_bar is not null)
            _bar.Value = fill;
    }

    public void EnableUI(bool enable) => _uiObject.Active = enable;

    internal void Bind(Node uiObject, Image? ring, Gauge? bar) =>
        (_uiObject, _gaugeImage, _bar) = (uiObject, ring, bar);
}

/// <summary>Shows whether the clip's sound is on, and turns it over when pressed.</summary>
public sealed class CrossPromotionSoundButton : Component
{
    private Node _uiObject = null!;
    private Node _soundOnObject = null!;
    private Node _soundOffObject = null!;
    private CrossPromotionVideoPlayer _videoPlayer = null!;

    public bool IsShown => _uiObject.Active;

    /// <summary>
    /// Exactly one icon is active afterwards, and the player gets the same value, so picture and
    /// sound stay in step.
    /// </summary>
    public void SetMute(bool mute)
    {
        _soundOnObject.Active = !mute;
        _soundOffObject.Active = mute;
        _videoPlayer.SetDirectAudioMute(mute);
    }

    /// <summary>
    /// Asks the player, not the icons, for the present state.
    /// </summary>
    public void ToggleSound() => SetMute(!_videoPlayer.GetDirectAudioMute());

    public void EnableUI(bool enable) => _uiObject.Active = enable;

    internal void Bind(Node uiObject, Node soundOn, Node soundOff, CrossPromotionVideoPlayer player) =>
        (_uiObject, _soundOnObject, _soundOffObject, _videoPlayer) = (uiObject, soundOn, soundOff, player);
}

/// <summary>Hands a click on its node, with where it landed, to the view.</summary>
internal sealed class ClickArea(Action<Vector2> clicked) : Component, IClickHandler
{
    public void OnClick(PointerEvent e)
    {
        // Other pointers are dropped, so a second finger does not count as another click.
        if (e.IsPrimary)
            clicked(e.Position);
    }
}
