namespace tobrinth.ql.maptool;

/// <summary>
/// Plays the chips' moves by hand: 1 taps, 2 starts the hint, 3 bounces, 4 stops the hint and 5 puts them back at rest.
/// Only the first of those keys released in a frame counts.
/// </summary>
public sealed class TestAnimator : Component
{
    public List<Animator> testAnimators = [];

    protected override void OnUpdate()
    {
        Action<Animator>? play =
            Inputs.WentUp(Key.Digit1) ? animator => animator.Trigger(ChipLook.Click)
            : Inputs.WentUp(Key.Digit2) ? animator => animator.SetFlag(ChipLook.Hint, true)
            : Inputs.WentUp(Key.Digit3) ? animator => animator.Trigger(ChipLook.Bounce)
            : Inputs.WentUp(Key.Digit4) ? animator => animator.SetFlag(ChipLook.Hint, false)
            : Inputs.WentUp(Key.Digit5) ? animator => animator.Stop()
            : null;
        if (play is null)
            return;
        foreach (var animator in testAnimators)
            play(animator);
    }
}
