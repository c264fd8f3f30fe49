/*
 * Counts hits on a jar and, once it is full, recolours random plain chips. BlockCrush lowers
 * needCreateCandyCount through Fill, and at zero starts SpreadJam; SpewCandyByBooster starts the
 * same routine whatever the count. SpreadJam waits until the game allows it, refills the count,
 * and runs one ThrowJamDrop for each chosen cell. While it throws, it is counted in the game's
 * SpewingCandyFactoryCount.
 */
namespace Quillora.Board.Obstacles;

/// <summary>A jar that fills with every crush beside it. Full, it throws jam that turns plain chips to its colour.</summary>
public sealed class CandyFactory() : Obstacle(HitBy.Hammer | HitBy.Neighbours)
{
    private const int CreateCount = 3;
    private const int SpewCandyCount = 3;
    private const float RestTime = 0.1f;

    /// <summary>
    /// Colour index shared by the chips, the palettes and the jam effects, which must therefore
    /// keep the same order. Set it before Initialize, because Fill reads it for the picture.
    /// </summary>
    public int SpewCandyID;
    public int needCreateCandyCount;

    /// <summary>
    /// A count, not a flag, since a booster can start a second spread while one is still waiting.
    /// </summary>
    private int pendingSpews;

    /// <summary>False from the moment it is full until its jam has landed.</summary>
    public bool completeBombCandyFactory => pendingSpews == 0;

    public override void Initialize()
    {
        base.Initialize();
        Fill(CreateCount);
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        // A full jar ignores hits until SpreadJam refills it, so one filling starts one spread and
        // the count never drops below zero here.
        if (!TakesHit() || Game.isGameResult || needCreateCandyCount == 0)
            return;
        Fill(needCreateCandyCount - 1);
        Play(ObstacleTemplates.Hit);
        SoundSFX.Play(SFXIndex.JamFilling);
        if (needCreateCandyCount == 0)
            StartRoutine(SpreadJam(isExplode: false, beInterval: false));
    }

    /// <summary>Bursts the jar for twice the jam.</summary>
    public void SpewCandyByBooster(Booster.BoosterType boosterType)
    {
        if (boosterType is Booster.BoosterType.Hammer or Booster.BoosterType.CandyPack)
            StartRoutine(SpreadJam(isExplode: true, beInterval: boosterType == Booster.BoosterType.Hammer));
    }

    /// <summary>
    /// Sets the count and the picture together: 3 hits left shows jam-jar-0, 1 left shows
    /// jam-jar-2, and 0 left shows jam-jar-3.
    /// </summary>
    private void Fill(int hitsLeft) =>
        Pose($"jam-jar-{CreateCount - (needCreateCandyCount = hitsLeft)}@{BoardArt.Palettes[SpewCandyID]}");

    private bool CanBeJammed(Slot cell) =>
        cell.Exists()
        && cell.GetChip() is SimpleChip { destroing: false, isCombineBomb: false } chip
        && chip.id != SpewCandyID
        && cell.GetBlock() is null
        && !cell.isSafeObs;

    private Routine SpreadJam(bool isExplode, bool beInterval)
    {
        var game = Game;
        pendingSpews++;
        // Matters for a booster, which may find the jar half full: from here it looks full and
        // takes no more hits.
        Fill(0);
        Play(ObstacleTemplates.Strain);
        while (!game.canBombCandyFactory)
            yield return Wait.Frame;
        yield return Wait.For(Utils.WaitFor(game.CanIWait, RestTime));
        yield return Wait.For(Utils.WaitFor(game.CanISpewCandyFactory, RestTime));

        game.SpewingCandyFactoryCount++;
        try
        {
            // Chosen only after the waits, from the board as it stands then; ThrowJamDrop tests
            // each cell again on landing.
            var cells = Board.AllSlots().Where(CanBeJammed).ToList();
            yield return Wait.Seconds(Chance.Play.Range(0.01f, 0.1f));
            Utils.Shuffle(cells);
            // Refilled before the throws, so crushes during the flight already count towards the
            // next jam.
            Fill(CreateCount);
            Play(ObstacleTemplates.Hit);
            RunningRoutine? lastThrow = null;
            // Up to 3 cells, or 6 for a booster; with no suitable cell nothing is thrown and
            // lastThrow stays null.
            foreach (var cell in cells.Take((isExplode ? 2 : 1) * SpewCandyCount))
            {
                lastThrow = StartRoutine(ThrowJamDrop(cell));
                if (beInterval)
                    yield return Wait.Seconds(0.1f);
            }
            if (lastThrow is not null)
                yield return Wait.For(lastThrow);
        }
        finally
        {
            game.SpewingCandyFactoryCount--;
        }
        yield return Wait.For(Utils.WaitFor(game.CanIWait, RestTime));
        pendingSpews--;
        game.SetBestMovesNull();
    }

    private Routine ThrowJamDrop(Slot targetSlot)
    {
        SoundSFX.Play(SFXIndex.JamThrowing);
        yield return Wait.For(
            ObstacleEffects.Lob(
                SpawnStringEffectType.JamShootRed + SpewCandyID,
                Node.Position,
                targetSlot.Node.Position
            )
        );
        Fx.Play(SpawnStringEffectType.JamSpreadRed + SpewCandyID, targetSlot.Node.Position, 1.9f);
        SoundSFX.Play(SFXIndex.JamDrop);

        // Anything may have fallen into the cell during the flight.
        if (!CanBeJammed(targetSlot))
            yield break;
        targetSlot.GetChip()!.HideChip(enableCollect: false);
        Board.GetNewSimpleChip(targetSlot.x, targetSlot.y, targetSlot.Node.Position, SpewCandyID);
    }
}
