namespace Quillora.App.Ui.Animation;

/// <summary>Passes a moment of an animation clip on to whoever asked for it.</summary>
public sealed class AnimationEvent : Component
{
    public Action? onAnimateEvent;

    public void OnAnimate() => onAnimateEvent?.Invoke();
}
