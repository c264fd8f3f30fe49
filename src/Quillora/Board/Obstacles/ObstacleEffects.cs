/*
 * Registers builders for the debris of blocks and for the pictures that fly from them, and hands
 * out the nodes they make. RegisterAll runs at game start and stores the builders under a name or
 * an enum kind. Play, Take and Lob later ask by the same names and kinds, so registration has to
 * come first. Play gives its node back to the pool itself, while a node from Take is left to its
 * caller.
 */
using static Quillora.Board.Effects.Fx;
using Kind = Quillora.Board.Pieces.SpawnStringEffectType;
using Playing = Quillora.Board.Pieces.SpawnStringGamePlayingType;

namespace Quillora.Board.Obstacles;

/// <summary>The debris of the blocks, and what flies from them to the goals.</summary>
internal static class ObstacleEffects
{
    /// <summary>
    /// These names are the keys that RegisterAll stores templates under, and Play passes its
    /// argument on unchanged, so a new name here also needs a registration there.
    /// </summary>
    public const string Chocolate = "BlockCrush";
    public const string RockCandy = "RockCandyCrush";
    public const string Fizz = "DrinkCrush";
    public const string Splash = "MilkSplash";
    public const string Feathers = "CrowFeathers";
    public const string Stars = "StunStars";

    /// <summary>
    /// The node is taken and handed to Return in one expression, so the caller gets nothing to
    /// hold, move or stop.
    /// </summary>
    public static void Play(string effect, Vector2 position) =>
        GamePools.PoolGamePlaying.Return(GamePools.PoolGamePlaying.Take(effect, position), 1);

    /// <summary>
    /// A pooled node can come back shrunk or faded by its last flight, so scale and opacity are
    /// reset before it is handed out. The caller owns the node from then on and has to return it.
    /// </summary>
    public static Node Take(Playing kind, Vector2 position) =>
        GamePools
            .PoolGamePlaying.Take(SpawnStringGamePlaying.Get((int)kind), position)
            .Also(item => (item.LocalScale, item.Opacity) = (Vector2.One, 1));

    /// <summary>Lobs a drop in a high arc that takes a second.</summary>
    public static Routine Lob(Kind drop, Vector2 thrower, Vector2 target)
    {
        // The drop starts 30 above the thrower's position, while the target is used as it is.
        var from = thrower + new Vector2(0, 30);
        // The bend lies halfway across and 300 above the higher of the two ends, so the arc rises
        // over both whichever way it goes. From (0, 0) to (200, 100) it is (100, 400).
        var via = new Vector2((thrower.X + target.X) / 2, Math.Max(thrower.Y, target.Y) + 300);
        yield return Wait.For(Fx.Play(drop, from, 1).TweenArc(via, target, 1).Ease(Ease.Linear));
    }

    /// <summary>
    /// The builders are lambdas, so this only stores them; sprites and nodes are made when a
    /// template is built.
    /// </summary>
    [OnGameStart]
    internal static void RegisterAll()
    {
        Templates.Register(Chocolate, () => Effect(Smoke(Light("chocolate"), 3), Crumbs("chocolate", 10)));
        Templates.Register(RockCandy, () => Effect(Flash(90), Shards("silver", 7), Sparks(Color.White, 3)));
        // Negative gravity makes the bubbles rise, as it does the hearts further down; the
        // positive values pull debris downwards.
        Templates.Register(
            Fizz,
            () => Effect(Ring("teal", 110), Debris(["effects/bubble"], 12) with { Gravity = -260, Size = (10, 24) })
        );
        Templates.Register(Splash, () => Effect(Debris(["effects/drop@cream"], 10)));
        // The high drag holds the feathers back, so they drift where other debris would drop.
        Templates.Register(
            Feathers,
            () => Effect(Flash(120), Debris(["effects/feather"], 7) with { Gravity = 200, Drag = 4 })
        );
        Templates.Register(Stars, () => Effect(Flash(110), Debris(["effects/gold-star"], 5) with { Gravity = 400 }));

        Register(Kind.GreenSlimePop, () => Effect(Splat("green"), Debris(["effects/drop@green"], 8)));
        Register(Kind.GreenSlimeBreedingEndT, SlimeBlob);
        Register(
            Kind.ThrowingChocolateDrop,
            () => Effect(Trail(Light("chocolate"), 18), Spinning("effects/splat@chocolate", 40, 0.8f))
        );
        Register(Kind.ChocolateJailMake, () => Effect(Splat("chocolate"), Debris(["effects/drop@chocolate"], 6)));
        Register(Kind.RemoveYarn, () => Effect(Debris(["effects/fluff@pink"], 4, 0.6f) with { Gravity = 250 }));
        Register(Kind.RemoveClothButtonHP1, () => Effect(Ring("gold", 110), Shards("cream", 8)));
        Register(
            Kind.RescueFriendCrush,
            () =>
                Effect(
                    Rays(Color.White, 190),
                    Debris(["effects/heart"], 7) with
                    {
                        Gravity = -80,
                        Colors = [Light("pink")],
                    }
                )
        );
        Register(Kind.RescueFriendCollect, () => Flying(Find("board/rescue/friend-happy", Cell)));
        Register(Kind.PocketCollectFinish, () => Effect(Sparks(Light("gold"), 8)));
        // Starts one cell below the position and travels one cell up, so the candy comes to rest
        // exactly on it.
        Register(
            Kind.PocketGoalInBottom,
            () =>
                Effect(
                    new Flourish("board/obstacles/pocket-candy", 40, 0.35f)
                    {
                        From = new(0, -Cell),
                        Travel = new(0, Cell),
                    }
                )
        );

        // The blast and the smoke are held back by 0.1, so that the gathering light is seen before
        // them.
        Add(
            Playing.MagicalCrowAttackedBlock,
            () =>
                Effect(
                    Gather(Light("purple"), 150, 0.12f),
                    After(0.1f, Blast("purple", 130), Smoke(Light("purple"), 5))
                )
        );
        Add(Playing.CrowRemove, () => Flying(Still("board/obstacles/crow-fly", Cell)));
        Add(Playing.MagicalCrowRemove, () => Flying(Still("board/obstacles/magic-crow-fly", Cell)));
        Add(Playing.PocketCollect, () => Flying(Still("board/obstacles/pocket-candy", 46)));
        Add(Playing.EffectDiggingCollect, () => Flying(Find("board/obstacles/dig/candy", 56)));
        // The index is added to the first enum member of each family, so gold, silver and bronze
        // must stay consecutive there and in this order. Each pass has its own grade and metal,
        // which the builders still see when they run later.
        foreach (var (grade, metal) in ((string[])["gold", "silver", "bronze"]).Index())
        {
            Add(
                Playing.EffectDiggingCollectTreasureG1 + grade,
                () => Flying(Find($"board/obstacles/dig/treasure-{metal}", 60))
            );
            // Smoke and crumbs grow with the index: 2 and 5 at index 0, 4 and 11 at index 2. The
            // palette stays bronze throughout.
            Add(
                Playing.DiggingCrush_Lv3 + grade,
                () => Effect(Smoke(Light("bronze"), 2 + grade), Crumbs("bronze", 5 + 3 * grade))
            );
        }
    }

    /// <summary>
    /// Looks the name up from the kind just as Take does, so the two agree on the key.
    /// </summary>
    private static void Add(Playing kind, Func<Node> build) =>
        Templates.Register(SpawnStringGamePlaying.Get((int)kind), build);

    /// <summary>
    /// Grows from 0.4 to its full 1.3 cells, so it spills a little over the edges of its own cell.
    /// </summary>
    private static Flourish Splat(string palette) =>
        new($"effects/splat@{palette}", 1.3f * Cell, 0.5f) { Scale = [0.4f, 1] };

    private static Flourish Find(string sprite, float size) => PopIn(sprite, size, 0.5f);

    /// <summary>
    /// The flight order is set on the finished node, replacing the one it was built with, so that
    /// the picture passes over the board on its way.
    /// </summary>
    private static Node Flying(Flourish picture) =>
        Effect(Glitter(Light("gold"), 24), picture).Also(item => item.SortingOrder = BoardOrder.Flight);

    // It creeps one cell upwards; the slime turns it to the side that it grows to.
    private static Node SlimeBlob() =>
        Effect(
            new Flourish("effects/splat@green", 0.9f * Cell, 0.75f)
            {
                Travel = new(0, Cell),
                Scale = [0.4f, 0.6f, 1],
                ScaleY = [0.4f, 1.3f, 1],
                Alpha = [1, 1, 1, 1, 0],
                Ease = Ease.InOutQuad,
            }
        );
}
