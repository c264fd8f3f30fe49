/*
 * Runs the earth of a dig board, where blockType encodes both the number of layers and what is
 * buried. Initialize decodes it, BlockCrush removes a layer for each accepted hit, and the last
 * layer starts BlockCrush_Coroutine. That releases the find by its Kind and frees the cell
 * afterwards. Candy and treasure fly to their goals through Unearth, while Explode and ClearColumn
 * strike other cells.
 */
using static Quillora.Board.Pieces.IBlockType;

namespace Quillora.Board.Obstacles;

/// <summary>Bedrock, which fills the holes of a dig board.</summary>
public sealed class DigBlank() : Obstacle(HitBy.Neighbours);

/// <summary>Earth in up to three layers, with or without something buried in it.</summary>
public sealed class Dig() : Obstacle(HitBy.Hammer | HitBy.Neighbours)
{
    private const int ExtraMoves = 5;

    /// <summary>By the first of each run of three kinds, which have one, two and three layers.</summary>
    private static readonly Dictionary<IBlockType, string> finds = new()
    {
        [Digging_HP1_Collect] = "candy",
        [Digging_HP1_Bomb1] = "bomb",
        [Digging_HP1_Bomb2] = "moves",
        [Digging_HP1_Bomb3] = "column",
        [Digging_HP1_Treasure_G1] = "gold",
        [Digging_HP1_Treasure_G2] = "silver",
        [Digging_HP1_Treasure_G3] = "bronze",
    };

    /// <summary>
    /// Initialize overwrites this from blockType, so set blockType first.
    /// </summary>
    public int level = 1;

    // Both ranges of dig kinds begin on a multiple of three.
    private IBlockType Kind => blockType - (int)blockType % 3;

    public override void Initialize()
    {
        base.Initialize();
        // The distance from the first kind of the run gives the layers: a value of 3n + 2 has the
        // Kind 3n and so level 3.
        level = blockType - Kind + 1;
        Pose($"dig/earth-{level}");
        if (finds.TryGetValue(Kind, out string? find))
            Body.AddChild(BoardArt.Picture("Find", $"board/obstacles/dig/find-{find}"));
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakesHit())
            return;
        level--;
        SoundSFX.PlayCap(
            level == 0 ? SFXIndex.DigLastBlock
            : level == 2 && Kind == Digging_HP1_Bomb2 ? SFXIndex.Dig5Move
            : SFXIndex.DigBlock
        );
        // Counts back from DiggingCrush_Lv1 by the layers left: the last layer uses that value
        // itself, and a first hit on three layers uses the one two places before it.
        GamePools.PoolGamePlaying.Return(
            ObstacleEffects.Take(SpawnStringGamePlayingType.DiggingCrush_Lv1 - level, Node.Position),
            0.92f
        );
        Play(level > 0 ? ObstacleTemplates.Hit : ObstacleTemplates.Vanish);
        if (level > 0)
            Pose($"dig/earth-{level}");
        else
            StartRoutine(BlockCrush_Coroutine());
    }

    private Routine BlockCrush_Coroutine()
    {
        // Set before the find is released, because the cell is freed only at the end, and for
        // candy or treasure that is over half a second away.
        destroying = true;
        switch (Kind)
        {
            case Digging_HP1_Collect:
                yield return Wait.For(
                    Unearth(SpawnStringGamePlayingType.EffectDiggingCollect, CollectBlockType.DiggingCandy)
                );
                break;
            // Takes in each kind from the first treasure upwards, so a new kind that is no
            // treasure must not be numbered above it.
            case >= Digging_HP1_Treasure_G1:
                // Gives 0, 1 or 2, as each treasure spans three kinds. The grade is added for the
                // picture but subtracted for the goal, because the two enums run in opposite
                // directions.
                int grade = (Kind - Digging_HP1_Treasure_G1) / 3;
                yield return Wait.For(
                    Unearth(
                        SpawnStringGamePlayingType.EffectDiggingCollectTreasureG1 + grade,
                        CollectBlockType.DiggingTreasure_G1 - grade
                    )
                );
                break;
            case Digging_HP1_Bomb1:
                Explode();
                break;
            case Digging_HP1_Bomb2:
                CPanelGameUI.Instance.ThrowPurchasedItemEffectForDigging(
                    SpawnStringEffectType.SuccessBuyMove,
                    ExtraMoves,
                    slot.Node.Position,
                    false
                );
                Game.IsGettingItem = true;
                break;
            case Digging_HP1_Bomb3:
                ClearColumn();
                break;
        }
        FreeCell(lingerSeconds: 0.2f);
    }

    // It holds the turn while it rises, or the board could scroll it away, or the level be lost, before it counts.
    private Routine Unearth(SpawnStringGamePlayingType picture, CollectBlockType goal)
    {
        var (game, find) = (Game, ObstacleEffects.Take(picture, Node.Position));
        game.rolling++;
        try
        {
            yield return Wait.Seconds(0.5f);
        }
        finally
        {
            // In a finally block, so that an error in the wait cannot leave the count raised. No
            // wait lies between here and the throw, so the goal hears of the piece in the same
            // step.
            game.rolling--;
        }
        // The trail lasts as long as a flight to the dig candy's widget, whatever was dug up.
        var trail = find.AddChild(SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.BringDownEffectTrail));
        trail.LocalPosition = Vector2.Zero;
        var widget = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(CollectBlockType.DiggingCandy);
        Pools.Get(GamePools.GameEffect).Return(trail, game.CalculateThrowingTime(trail.Position, widget));
        game.PrevThrowCollectItem(goal);
        game.ThrowCollectItem(find, goal, 0, GamePools.PoolGamePlaying);
    }

    private void Explode()
    {
        Fx.Play(SpawnStringEffectType.BombCrushRed, Node.Position, 1);
        // Nine cells around and including this one, plus four that lie two steps away in a
        // straight line, make 13 hits.
        var square = from dy in Enumerable.Range(-1, 3) from dx in Enumerable.Range(-1, 3) select (dx, dy);
        foreach (var (dx, dy) in square.Concat([(2, 0), (-2, 0), (0, 2), (0, -2)]))
            new Strike(0, slot.IsPaintedJelly).Hit(
                slot.x + dx,
                slot.y + dy,
                Strike.FindRollingDirection(slot.x + dx, slot.y + dy)
            );
        Strike.HitFloor(slot.x, slot.y);
    }

    private void ClearColumn()
    {
        Fx.Play(SpawnStringEffectType.VBombCrushRed, Node.Position, 1.2f);
        var strike = new Strike(0, slot.IsPaintedJelly);
        // Starts at 1 to leave out this cell, and runs far enough to cover the column from any
        // row. On a board 9 high, from row 2, it also asks for rows 10 and -6, so Hit must cope
        // with positions off the board.
        for (int k = 1; k < Board.height; k++)
        {
            strike.Hit(slot.x, slot.y + k, Side.Top);
            strike.Hit(slot.x, slot.y - k, Side.Bottom);
        }
        Strike.HitFloor(slot.x, slot.y);
    }
}
