namespace Quillora.Board.Chips;

// A chip's answer to a tap, and its three ways of drawing the eye. Each of those lasts until the next board event.
public partial class Chip
{
    public const string EndOfClickAnimationMethodName = nameof(EndOfClickAnimation);

    private const float HintScale = 1.3f;
    private const float HintScaleTime = 0.3f;
    private const float NudgeDistance = 14;

    public bool isPlayingClickAnimation;

    private RunningRoutine? gesture;

    public virtual void OnClick()
    {
        if (aniController is null || isPlayingClickAnimation || PopupManager.Instance.CurrentPopup is not null)
            return;
        aniController.Trigger(ChipLook.Click);
        isPlayingClickAnimation = true;
        GameMain.main.EventCounter();
        GameMain.main.shuffleOrder++;
        CallLater(0.5f, EndOfClickAnimation);
        SoundSFX.Play(SFXIndex.ClickBlock);
    }

    public void Flashing(int eventCount)
    {
        if (aniController is not null)
            StartRoutine(Flash(aniController, eventCount));
    }

    /// <summary>Swells and shakes its head.</summary>
    public void LookAtMe(int eventCount) =>
        Gesture(
            eventCount,
            locksDrops: false,
            moves =>
                moves
                    .Then(Node.TweenRotation(-15, 0.1f))
                    .Then(Node.TweenRotation(15, 0.2f).Loops(8, LoopKind.BackAndForth))
                    .Then(Node.TweenRotation(0, 0.1f))
        );

    /// <summary>Swells and nudges towards a neighbour. Drops are locked, or it would fall straight back into its cell.</summary>
    public void CloseToYou(int eventCount, Vector2 dir) =>
        Gesture(
            eventCount,
            locksDrops: true,
            moves =>
                moves.Then(
                    Node.TweenLocalPosition(Node.LocalPosition + dir * NudgeDistance, 0.5f)
                        .Loops(6, LoopKind.BackAndForth)
                )
        );

    private static Routine UntilNextEvent(int eventCount)
    {
        while (GameMain.main.Exists() && GameMain.main.eventCount == eventCount)
            yield return Wait.Frame;
    }

    private static Routine Flash(Animator animator, int eventCount)
    {
        animator.SetFlag(ChipLook.Hint, true);
        yield return Wait.For(UntilNextEvent(eventCount));
        animator.SetFlag(ChipLook.Hint, false);
    }

    private void EndOfClickAnimation() => isPlayingClickAnimation = false;

    private void Gesture(int eventCount, bool locksDrops, Func<Sequence, Sequence> addMoves)
    {
        // A second gesture would take the first one's swollen pose for the one to return to.
        gesture?.Stop();
        gesture = StartRoutine(Perform());

        Routine Perform()
        {
            var (game, scale, rotation) = (GameMain.main, Node.LocalScale, Node.LocalRotation);
            game.isLockDrop |= locksDrops;
            var moves = addMoves(Tweens.Sequence(Node).Then(Node.TweenScale(HintScale, HintScaleTime)))
                .Then(Node.TweenScale(scale, HintScaleTime));
            try
            {
                yield return Wait.For(UntilNextEvent(eventCount));
            }
            finally
            {
                moves.Kill();
                game.isLockDrop &= !locksDrops;
                (Node.LocalScale, Node.LocalRotation) = (scale, rotation);
            }
        }
    }
}
