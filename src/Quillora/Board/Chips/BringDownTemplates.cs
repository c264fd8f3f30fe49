using static Quillora.Board.BoardArt;

namespace Quillora.Board.Chips;

/// <summary>The bring-down objects, and the likeness of each that the exit swallows and throws to the goal.</summary>
internal static class BringDownTemplates
{
    // By BringDownSpriteType.
    private static readonly string[] sprites = ["board/goods/hat", "board/goods/bag", "board/goods/shoes"];

    [OnGameStart]
    internal static void Register()
    {
        foreach (var (kind, sprite) in sprites.Index())
        {
            string chip = SpawnStringBlock.Get((int)SpawnStringBlockType.BringDownObjectHat + kind);
            string likeness = SpawnStringEffect.Get((int)SpawnStringEffectType.BringDownEffectSwallowHat + kind);
            Templates.Register(chip, () => ChipLook.Build(chip, new BringDownChip { id = -1 }, sprite));
            Templates.Register(
                likeness,
                () => new Node(likeness, Picture("Body", sprite, size: ChipLook.Size).Playing(Swallowed))
            );
        }
    }

    // It ducks into the exit and springs out again.
    private static Tween Swallowed(Node body) =>
        Tweens
            .Sequence(body)
            .Then(body.TweenScale(0.55f, BringDownChip.SwallowTime / 2).Ease(Ease.InBack))
            .Then(body.TweenScale(1.1f, BringDownChip.SwallowTime / 2).Ease(Ease.OutBack));
}
