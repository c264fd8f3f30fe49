namespace Quillora.Board.Chips;

/// <summary>Lets one of a chip's clips lead into another by name.</summary>
public sealed class ChipAnimationEvent : Component
{
    private Animator? aniComponent;

    public void PlayAnimation(string name) => (aniComponent ??= Node.Find<Animator>())?.Trigger(name);
}
