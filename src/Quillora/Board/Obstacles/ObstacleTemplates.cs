/*
 * Registers at game start how to build each block, the rock candy layer and two special chips. For
 * a block, Make chooses the component and its first picture, and Build puts that picture in a body
 * with an animator and joins them under one group. Obstacle relies on this layout: it changes the
 * sprite of the first child and triggers clips by the names declared here.
 */
using static Quillora.Board.BoardArt;
using static Quillora.Board.Pieces.IBlockType;

namespace Quillora.Board.Obstacles;

/// <summary>The template of every block. Each is a "Body" with the same few clips.</summary>
internal static class ObstacleTemplates
{
    /// <summary>
    /// Clips are found by these strings, so blocks should pass the constants to Obstacle.Play and
    /// not spell the names out.
    /// </summary>
    public const string Hit = "SetLevelDown";
    public const string Vanish = "Vanish";
    public const string Grow = "Grow";
    public const string Strain = "Strain";
    public const string Dizzy = "Dizzy";

    public const string SlimeChild = "Obstacle_Slime_idle";

    [OnGameStart]
    internal static void RegisterAll()
    {
        // A kind without a recipe is passed over. The loop variable is new in each pass, so every
        // stored builder keeps its own kind.
        foreach (var kind in Enum.GetValues<IBlockType>())
            if (BlockRecipe.For(kind) is { } recipe)
                Templates.Register(recipe.Template, () => Build(kind));
        Templates.Register(SlimeChild, () => Build(IBlockType.GreenSlimeChild));
        Templates.Register("Yarn", () => Build(IBlockType.Yarn));
        // The box gets a second component beside its block, which Build alone does not add.
        Templates.Register("FruitsBox", () => Build(IBlockType.FruitsBox).With(new FruitsBoxDragEnable()));
        // Rock candy is a layer and not a block, so it skips Build and has neither a body nor the
        // clips.
        Templates.Register(
            "RockCandy",
            () =>
                Group("RockCandy", BoardOrder.RockCandy, Picture("Layer", "board/layers/rock-candy-1"))
                    .With(new RockCandy())
        );

        Fx.Register(
            SpawnStringBlockType.OreoCracker,
            () => ChipLook.Build("Cracker", new OreoCracker { id = -1 }, "board/goods/cracker")
        );
        Fx.Register(
            SpawnStringBlockType.NumberChocolate,
            () => ChipLook.Build("Number", new NumberChocolateChip(), "board/obstacles/number-chocolate/active-1")
        );
    }

    /// <summary>
    /// Make tests ranges of enum values, so the kinds of a family must stay consecutive.
    /// CandyFactory_3 gives SpewCandyID 2, Crunky_HP3 gives level 3, and a kind that no other arm
    /// takes becomes a Dig.
    /// </summary>
    private static Node Build(IBlockType kind)
    {
        var (block, picture) = Make(kind);
        // Set before the block joins its node, so the kind is already known once the block is
        // attached.
        block.blockType = kind;
        var body = Picture("Body", block is RescueFriend ? $"board/rescue/{picture}" : $"board/obstacles/{picture}");
        // The clips move the body and leave the group's own scale and rotation alone. Vanish ends
        // at scale 0 after 0.2 seconds, so a block must linger at least that long for it to be
        // seen through. Grow starts from zero whatever the scale was. Strain and Dizzy loop
        // without an end of their own.
        var animator = new Animator(body)
            .Clip(AnimationController.IdleAnimationName, part => part.PunchRotation(7, 0.9f, vibrato: 6))
            .Clip(Hit, part => part.PunchScale(new(0.16f, -0.2f), 0.35f, vibrato: 12))
            .Clip(Vanish, part => part.TweenScale(0, 0.2f).Ease(Ease.InBack))
            .Clip(Grow, part => part.TweenScale(1, 0.35f).From(Vector2.Zero).Ease(Ease.OutBack))
            .Clip(
                Strain,
                part => part.TweenScale(new Vector2(1.14f, 0.88f), 0.16f).Loops(Tween.Endless, LoopKind.BackAndForth)
            )
            .Clip(
                Dizzy,
                part =>
                    part.TweenRotation(8, 0.5f)
                        .From(-8)
                        .Ease(Ease.InOutSine)
                        .Loops(Tween.Endless, LoopKind.BackAndForth)
            );
        // The body must be the first child, because Obstacle reaches it as Child(0).
        return Group(kind.ToString(), BoardOrder.Block, body).With(animator).With(block);
    }

    // A block whose picture depends on its state sets that in Initialize.
    private static (Obstacle Block, string Picture) Make(IBlockType kind) =>
        kind switch
        {
            IBlockType.ChocolateJail => (new ChocolateJail(), "chocolate-jail"),
            IBlockType.FruitsBox => (new FruitsBox(), "fruit-box"),
            >= CandyFactory_1 and <= CandyFactory_6 => (
                new CandyFactory { SpewCandyID = kind - CandyFactory_1 },
                "jam-jar-0"
            ),
            >= Crunky_HP1 and <= Crunky_HP3 => (new Crunky { level = kind - Crunky_HP1 + 1 }, "crunky-1"),
            IBlockType.RescueFriend => (new RescueFriend(), "friend"),
            IBlockType.Crow => (new Crow(), "crow"),
            IBlockType.MagicalCrow => (new MagicalCrow(), "magic-crow"),
            IBlockType.PastryBag => (new PastryBag(), "pastry-bag"),
            GreenSlime => (new GreenSlimeParent(), "slime"),
            IBlockType.GreenSlimeChild => (new GreenSlimeChild(), "slime-child"),
            DiggingBlank => (new DigBlank(), "dig/bedrock"),
            IBlockType.MilkCarton => (new MilkCarton(), "milk-carton"),
            IBlockType.Pocket => (new Pocket(), "pocket"),
            IBlockType.Yarn => (new Yarn(), "button-1"),
            >= SpriteDrink_1_HP1 and <= SpriteDrink_6_HP3 => (new SpriteDrink(), "drink-1"),
            >= NumberChocolate => (new NumberChocolateBlock(), "number-chocolate/locked-1"),
            _ => (new Dig(), "dig/earth-1"),
        };
}
