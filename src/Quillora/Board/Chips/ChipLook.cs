namespace Quillora.Board.Chips;

/// <summary>The tree that every chip's template shares: the chip's node moves, and its "Body" wobbles.</summary>
public static class ChipLook
{
    public const string Bounce = "setBounce";
    public const string Click = "setClick";
    public const string Hint = "isHint";

    /// <summary>The picture's size in cells. At the resting scale that leaves a rim of the floor in view.</summary>
    public const float Size = 0.84f;

    public static Node Build(string name, Chip chip, string sprite)
    {
        var body = BoardArt.Picture("Body", sprite, size: Size).With(new BlockFestivalModChangeSprite());
        var animator = new Animator(body).Clip(Bounce, Landing).Clip(Click, Tapped).Clip(Hint, Pulsing);
        return BoardArt.Group(name, BoardOrder.Chip, body).With(animator).With(new ChipAnimationEvent()).With(chip);
    }

    // Squashed against the floor of the cell, a small hop, and rest.
    private static Tween Landing(Node body) =>
        Tweens
            .Number(
                body,
                0,
                1,
                GameMain.BounceTweenTime,
                t =>
                {
                    float squash = float.SinPi(t * 3) * (1 - t) * (1 - t);
                    body.LocalScale = new Vector2(1 + 0.2f * squash, 1 - 0.27f * squash);
                    body.LocalPosition = new Vector2(0, (squash > 0 ? -9 : -16) * squash);
                }
            )
            .Ease(Ease.Linear);

    private static Tween Tapped(Node body) => body.PunchScale(new Vector2(0.16f, -0.16f), 0.5f);

    private static Tween Pulsing(Node body) =>
        body.TweenScale(1.15f, 0.4f).Ease(Ease.InOutSine).Loops(Tween.Endless, LoopKind.BackAndForth);
}
