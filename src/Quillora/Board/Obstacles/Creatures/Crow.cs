/*
 * Moves a bird obstacle about the board by swapping it with a neighbouring chip, and sends it off
 * when it is hit. MoveCrow starts DoMoveCrow, which a subclass may replace; the plain one runs
 * Hop, where Pick chooses the chip and TradePlaces swaps the two once the flight ends. The chip's
 * isLockOnCrowMove flag reserves it during the flight, so two crows do not carry the same one.
 * BlockCrush starts RemoveCrow, whose destroying flag stops later poses and a pending swap.
 */
using static Quillora.Board.Animation.AnimationController;

namespace Quillora.Board.Obstacles;

/// <summary>Trades places with a neighbouring chip after every turn. Only a blast on its own cell chases it away.</summary>
public class Crow() : Obstacle(HitBy.Boosters)
{
    private const float StartledTime = 0.583f;
    private const float FlapTime = 0.1f;

    /// <summary>Its picture faces left.</summary>
    private bool facesRight;

    /// <summary>
    /// Stem of the picture names: Assume appends "-fly", "-hit" or "-cast", or nothing for the
    /// resting pose.
    /// </summary>
    protected virtual string Picture => "crow";
    protected virtual CollectBlockType Goal => CollectBlockType.Crow;

    public override void Initialize()
    {
        base.Initialize();
        aniType = this is MagicalCrow ? IdleAnimationType.MagicalCrow : IdleAnimationType.Crow;
    }

    // A request for plain crows reaches the magical ones too.
    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop)
    {
        if (type == aniType)
            base.PlayIdleAnimation(type, prop);
    }

    public void MoveCrow() => StartRoutine(DoMoveCrow());

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (TakesHit())
            StartRoutine(RemoveCrow());
    }

    protected virtual Routine DoMoveCrow() => Hop(chip => !chip.isLockOnCrowMove);

    /// <summary>Turns towards a random neighbour whose chip passes the test. Walls are nothing to a bird.</summary>
    protected Slot? Pick(Predicate<Chip> test)
    {
        // Neighbours are looked up by position on the board, not through the cell's nearSlot
        // links, which walls cut.
        var cells = Utils
            .straightSides.Select(side => Board.GetNearSlot(slot.x, slot.y, side))
            .Where(cell => cell?.GetChip() is { destroing: false } chip && cell.GetBlock() is null && test(chip))
            .ToList();
        if (cells.Count == 0)
            return null;
        var target = Chance.Play.Pick(cells)!;
        // A target straight above or below leaves the crow facing as it did.
        if (target.x != slot.x)
            facesRight = target.x > slot.x;
        Node.LocalScale = new Vector2(facesRight ? -1 : 1, 1);
        return target;
    }

    protected Routine Hop(Predicate<Chip> test)
    {
        if (Pick(test) is not { } target)
            yield break;
        var chip = target.GetChip()!;
        // Reserved before the first wait, so that another crow's test turns this chip down.
        chip.isLockOnCrowMove = true;
        SoundSFX.PlayCap(SFXIndex.CrowMove);
        // The beat rises by one every FlapTime, and even beats show the wings: at 0.05 s it is
        // 0.5, cut to 0, so "-fly"; at 0.15 s it is 1.5, cut to 1, so the resting picture.
        Tweens
            .Number(
                Node,
                0,
                GameMain.CrowMovingTime / FlapTime,
                GameMain.CrowMovingTime,
                beat => Assume((int)beat % 2 == 0 ? "-fly" : "")
            )
            .Ease(Ease.Linear);
        var apex = (Node.Position + target.Node.Position) / 2 + new Vector2(0, 44);
        var flight = Node.TweenArc(apex, target.Node.Position, GameMain.CrowMovingTime).Ease(Ease.Linear);
        chip.Node.TweenPosition(slot.Node.Position, GameMain.CrowMovingTime).Ease(Ease.Linear);
        // The chip's slide lasts as long as the flight, so this one wait covers both.
        yield return Wait.For(flight);

        // A flying piece may have taken either of the two meanwhile; then the crow stays where it was.
        if (!destroying && target.GetChip() == chip && !chip.destroing)
            TradePlaces(target, chip);
        // Reached whether or not they traded, so the chip is always released after a completed
        // flight and the crow is centred again.
        chip.isLockOnCrowMove = false;
        Node.LocalPosition = Vector2.Zero;
        Assume("");
    }

    /// <summary>
    /// Does nothing once the crow is going, so a flap tween still running cannot replace the hit
    /// picture.
    /// </summary>
    protected void Assume(string pose)
    {
        if (!destroying)
            Pose(Picture + pose);
    }

    /// <summary>
    /// The crow leaves its old cell before the chip enters it. The tuple reads its right side
    /// before writing: the old cell takes the target's gravity, the target gets false because a
    /// block now stands there, and slot moves on to the target before SetBlock is called.
    /// </summary>
    private void TradePlaces(Slot target, Chip chip)
    {
        slot.SetBlock(null);
        slot.SetChip(chip);
        chip.Node.LocalPosition = Vector2.Zero;
        (slot.gravity, target.gravity, slot) = (target.gravity, false, target);
        target.SetBlock(this);
    }

    private Routine RemoveCrow()
    {
        // Must come before destroying is set, since Assume ignores every pose after that.
        Assume("-hit");
        destroying = true;
        Board.listCrowBlock.Remove(this);
        if (this is not MagicalCrow)
            SoundSFX.Play(SFXIndex.CrowHit);
        Game.PrevThrowCollectItem(Goal);
        Burst(ObstacleEffects.Feathers);
        Play(ObstacleTemplates.Hit);
        yield return Wait.Seconds(StartledTime);

        // The bird that flies away is a separate pooled node, so the crow can free its cell
        // without waiting for the flight.
        var bird = ObstacleEffects.Take(
            this is MagicalCrow ? SpawnStringGamePlayingType.MagicalCrowRemove : SpawnStringGamePlayingType.CrowRemove,
            Node.Position
        );
        bird.Camera = Game.GameEffectCamera;
        bool isWanted = Game.countOfEachTargetCount[(int)Goal] > 0;
        SoundSFX.Play(isWanted ? SFXIndex.CrowFly : SFXIndex.CrowFlyShort);
        if (!isWanted)
        {
            // A crow that no goal wants flies off up-left, heading the way it goes; the board keeps the routine,
            // since this crow is gone before the flight ends.
            bird.TweenOpacity(0, StartledTime);
            bird.TweenPosition(bird.Position + new Vector2(-1, 1) * BoardManager.slotoffset, StartledTime);
            Board.StartRoutine(Utils.LookAtTarget(bird, StartledTime));
        }
        Game.ThrowCollectItem(bird, Goal, 0.1f, GamePools.PoolGamePlaying);
        FreeCell();
    }
}

/// <summary>A crow that would rather destroy a special beside it than hop.</summary>
public sealed class MagicalCrow : Crow
{
    protected override string Picture => "magic-crow";
    protected override CollectBlockType Goal => CollectBlockType.MagicalCrow;

    protected override Routine DoMoveCrow()
    {
        // Looks for a special that no other magical crow has marked; simple and bring-down chips
        // do not count.
        if (
            Pick(chip =>
                chip is { chipType: not (ChipType.SimpleChip or ChipType.BringDown), targetAttakMagicCrow: null }
            )
            is not { } target
        )
        {
            // After a frame, marks that other magical crows set meanwhile are visible to Hop,
            // which picks afresh and avoids the marked chips.
            yield return Wait.Frame;
            yield return Wait.For(Hop(chip => chip is { isLockOnCrowMove: false, targetAttakMagicCrow: null }));
            yield break;
        }

        Game.magicalCrowHitCount++;
        // Marked before the cast begins, so other magical crows choose a different chip.
        target.GetChip()!.targetAttakMagicCrow = this;
        Assume("-cast");
        yield return Wait.Seconds(0.26f);
        SoundSFX.Play(SFXIndex.CrowBoomBlock);
        yield return Wait.Seconds(0.34f);
        GamePools.PoolGamePlaying.Return(
            ObstacleEffects.Take(SpawnStringGamePlayingType.MagicalCrowAttackedBlock, target.Node.Position),
            0.667f
        );
        yield return Wait.Seconds(0.1f);
        // The chip is looked up again 0.26 + 0.34 + 0.1 = 0.7 s after the choice, and nothing is
        // hidden if the cell is empty by then.
        target.GetChip()?.HideChip(enableCollect: true);
        yield return Wait.Seconds(0.4f);
        Assume("");
    }
}
