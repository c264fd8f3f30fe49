namespace Quillora.App.Ui.Animation;

/// <summary>Plays the tweener on its node again every so often.</summary>
public sealed class TweenLoopAnimation : Component
{
    public float delay;

    protected override void OnStart()
    {
        if (Node.Find<Tweener>() is { } tweener)
            RestartLater(tweener);
    }

    // A delayed call rather than a routine, which would end for good the first time the node is hidden.
    private void RestartLater(Tweener tweener) =>
        CallLater(
            delay,
            () =>
            {
                tweener.ResetToBeginning();
                tweener.Enabled = true;
                RestartLater(tweener);
            }
        );
}
