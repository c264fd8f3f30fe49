/*
 * Runs a banner through two routines. OnStart starts Show, which slides the banner in, rests and
 * calls SlideOut; that starts Hide, which ends by calling OnEventClose again, now with tweenIsOver
 * set, so that the popup really closes. A click anywhere also lands in OnEventClose, but counts
 * only while isShowing is true. Subclasses supply the banner and may hold _canClose false to put
 * off the closing.
 */
namespace Quillora.Game.Popups;

/// <summary>A banner that slides up over the board, rests, and slides away. A click shortens only the rest.</summary>
public abstract class PopupGameMessage : Popup
{
    protected const float tweenValueInTime = 2;
    private const float tweenValueOutTime = 1.4f;

    protected Node ObjectMainView = null!;
    protected float tweenValueShowingTime = 2;

    /// <summary>Off, the banner outstays its time.</summary>
    protected bool _canClose = true;

    private bool stopShowDelay;
    private bool tweenIsOver;

    public bool isShowing { get; private set; }

    private float fromY => this.BelowScreen(300);

    public override void SoundPlayShow() { }

    public override void OnEventClose()
    {
        // A click during the slide in finds neither flag set and is ignored.
        if (tweenIsOver)
            base.OnEventClose();
        else if (isShowing)
            SlideOut();
    }

    protected sealed override Node Layout()
    {
        ShowOpenCloseTweenEffect = false;
        var anywhere = Kit.Layer("Anywhere").Blocking().With(new PressTrigger { Clicked = _ => OnEventClose() });
        return Kit.Layer("Message", anywhere, ObjectMainView = Banner().Hidden());
    }

    /// <summary>A <see cref="SlidingBand"/> with the message on it.</summary>
    protected abstract Node Banner();

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(Show());
    }

    private void SlideOut()
    {
        // After a click, Show still wakes from its rest and calls in here as well; the flag keeps
        // Hide from starting twice.
        if (stopShowDelay)
            return;
        stopShowDelay = true;
        StartRoutine(Hide());
    }

    private Routine Show()
    {
        if (m_PopupType == PopupType.PopupGameMessageStart)
            yield return Wait.Seconds(UISceneLoading.FadeOutDefaultTimes);

        ObjectMainView.Active = true;
        ObjectMainView.SlideIn(fromY, tweenValueInTime);
        SoundSFX.Play(SFXIndex.SlidePopupShow);
        yield return Wait.Seconds(tweenValueInTime);

        isShowing = true;
        yield return Wait.Seconds(tweenValueShowingTime);
        isShowing = false;
        while (!_canClose)
            yield return Wait.Frame;
        SlideOut();
    }

    private Routine Hide()
    {
        ObjectMainView.TweenLocalY(fromY, tweenValueOutTime).Ease(Ease.InCubic);
        // The sound comes 0.35 s into the 1.4 s slide; the two waits add up to the whole tween.
        yield return Wait.Seconds(tweenValueOutTime * 0.25f);
        SoundSFX.Play(SFXIndex.SlidePopupHide);
        yield return Wait.Seconds(tweenValueOutTime * 0.75f);

        // An ad asked for on the way out is still owed its moves before play begins.
        while (!_canClose)
            yield return Wait.Frame;

        tweenIsOver = true;
        if (SceneControlManager.Instance.CurrentSceneType != SceneType.Game)
            eventClose = null;
        OnEventClose();
    }
}
