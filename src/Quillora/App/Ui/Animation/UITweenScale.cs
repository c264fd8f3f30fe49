namespace Quillora.App.Ui.Animation;

/// <summary>A few quick heartbeats and a rest, to catch the eye.</summary>
public sealed class UITweenScale : Component
{
    public float duration = 0.05f;
    public float delay = 1;
    public int internalLoopCount = 2;
    public bool loop;

    /// <summary>What beats; the component's own node when not set.</summary>
    public Node? rect;
    public Vector2 scaleOrigin = Vector2.One;
    public Vector2 scaleDiff = new(0.1f);

    private Sequence? sequence;

    protected override void OnEnable()
    {
        var target = rect ?? Node;
        sequence = Tweens.Sequence(target);
        for (var i = 0; i < internalLoopCount; i++)
            sequence
                .Then(target.TweenScale(scaleOrigin + scaleDiff, duration))
                .Then(target.TweenScale(scaleOrigin - scaleDiff, duration))
                .Then(target.TweenScale(scaleOrigin, duration))
                .Pause(2.5f * duration);
        sequence.Pause(delay).Loops(loop ? Tween.Endless : 1);
    }

    protected override void OnDisable() => sequence?.Kill();
}
