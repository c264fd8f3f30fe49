/*
 * Plays out the moves left after a win and then records the result through PopupOpenWin.
 * ProcessSweetFestival is the outer routine, and RunBonusPasses does the work in passes: wait for
 * the board to settle, turn moves into specials, fire them, and look again. isBonusTime is the
 * shared switch: SkipGameEndBonus turns it off and opens the win itself, and the routine, finding
 * it off, ends without opening a second one.
 */
namespace Quillora.Game;

// The end bonus: every move left becomes a special, and all specials go off until none is left.
public partial class GameMain
{
    private const int SkipScorePerMove = 10000;

    // The board rests this long after the end bonus before the win is recorded and its popup opens.
    private const float SettledSeconds = 0.4f;

    private static readonly Powerup[] bonusSpecials = [Powerup.ColorHBomb, Powerup.ColorVBomb, Powerup.SimpleBomb];

    private SoundHandle? loopSound;
    private SoundHandle? endSound;

    /// <summary>
    /// OfType drops the nulls of slots that hold no chip.
    /// </summary>
    private static IEnumerable<Chip> ChipsOnBoard =>
        BoardManager.main.AllSlots().Select(slot => slot.GetChip()).OfType<Chip>();

    public void DoStartSweetFestival()
    {
        SoundSFX.Play(SFXIndex.SweetFestivalFireworks);
        StartRoutine(ProcessSweetFestival());
    }

    /// <summary>
    /// Does nothing once the bonus is over, so a late click cannot record the win twice.
    /// </summary>
    public void SkipGameEndBonus()
    {
        if (!isBonusTime)
            return;

        loopSound?.Stop();
        endSound?.Stop();
        Sounds.StopMusic();
        Sounds.StopEffects();
        isBonusTime = false;
        // Pays for the moves held when the bonus began, even those already turned into specials:
        // with 5 moves at the start, a skip adds 50000.
        Score += remainMoveCount * SkipScorePerMove;
        CPanelGameUI.Instance.varPortrait.HideScoreText();
        PopupOpenWin(true);
    }

    public static List<Chip> FindPowerups() =>
        [.. ChipsOnBoard.Where(chip => chip.chipType is ChipType.RainbowBomb or ChipType.SimpleBomb)];

    private static bool IsSpecial(Chip chip) =>
        chip.chipType
            is ChipType.SimpleBomb
                or ChipType.RainbowBomb
                or ChipType.HBomb
                or ChipType.VBomb
                or ChipType.Chip2x2;

    private static bool IsPlain(Chip chip) => chip.chipType == ChipType.SimpleChip;

    /// <summary>
    /// Leaves out slots that cannot be crushed and chips already being destroyed, so the bonus
    /// neither converts nor fires them.
    /// </summary>
    private static List<Slot> CrushableSlots(Func<Chip, bool> holds) =>
        [
            .. BoardManager
                .main.AllSlots()
                .Where(slot => slot.canBeCrush && slot.GetChip() is { destroing: false } chip && holds(chip)),
        ];

    private bool HasBonusSettled() => CanIWait() && flyingChipCount == 0;

    private Routine ProcessSweetFestival()
    {
        isBonusTime = true;
        PopupManager.Instance.CloseAllPopup();
        // Saved before the passes spend the moves, because the skip score, the clear report and
        // the piggy bank gain need the number left at the win.
        remainMoveCount = moveCount;

        if (ChipsOnBoard.Any())
        {
            // With no moves and no specials there is nothing to show, so the text and sounds are
            // left out, though the passes still run and end by themselves.
            var hasShow = moveCount > 0 || CrushableSlots(IsSpecial).Count > 0;
            if (hasShow)
            {
                yield return Wait.For(ShowTextEffect(SpawnStringEffectType.TextEffectSweetParty));
                loopSound = SoundSFX.Play(SFXIndex.SweetFestivalLoop, loop: true);
            }

            try
            {
                // One more colour keeps the cascades from running on for ever.
                BoardManager.main.boardData.AddChipTypeInRandomList();
                yield return Wait.For(RunBonusPasses());
            }
            finally
            {
                loopSound?.Stop();
            }

            if (hasShow)
                endSound = SoundSFX.Play(
                    MapData.IsHardLevel(MapData.main.gid) ? SFXIndex.HardLevelEnd : SFXIndex.SweetFestivalEnd
                );
            yield return Wait.Until(HasBonusSettled);
            // Runs alongside the wait below and is given the same time, so the popup's preparation
            // falls within the pause.
            StartRoutine(PopupGameClearNew.PrepareAhead(opensIn: SettledSeconds));
            yield return Wait.Seconds(SettledSeconds);
        }

        if (!isBonusTime)
            yield break;
        isBonusTime = false;
        PopupOpenWin(false);
    }

    private Routine RunBonusPasses()
    {
        // Counts across passes, so the specials keep their rotation: the fourth made is of the
        // first kind again.
        var made = 0;
        for (var pass = 0; isBonusTime; pass++)
        {
            while (!HasBonusSettled())
                yield return Wait.Frame;

            var (toFire, candidates) = (CrushableSlots(IsSpecial), CrushableSlots(IsPlain));
            Utils.Shuffle(candidates);
            // TakeWhile tests moveCount anew before each chip, after the last one was paid for.
            // With 10 moves and 6 plain chips, 6 are spent now and 4 wait for the next pass.
            foreach (var slot in candidates.TakeWhile(slot => moveCount > 0 && slot.Exists()))
            {
                TurnMoveIntoSpecial(slot, bonusSpecials[made++ % bonusSpecials.Length]);
                toFire.Add(slot);
                yield return Wait.Seconds(0.16f);
            }

            foreach (var slot in toFire)
            {
                // Specials fired earlier in this pass may have destroyed or changed this chip
                // since the list was made.
                if (!slot.Exists() || slot.GetChip() is not { destroing: false } chip || !IsSpecial(chip))
                    continue;
                chip.DestroyChip();
                if (pass == 0)
                    yield return Wait.Seconds(0.1f);
            }

            // Both must be zero: cascades can leave new specials after the last move is spent, and
            // moves can remain while no plain chip is free to take them.
            if (toFire.Count == 0 && moveCount == 0)
                yield break;
            yield return Wait.Seconds(0.4f);
        }
    }

    private void TurnMoveIntoSpecial(Slot slot, Powerup special)
    {
        MoveCount--;
        Score += ScoreManager.Instance.GetScoreUnit(ScoreType.RemainMove);
        SoundSFX.PlayCap(SFXIndex.Fusion);
        PlaceSpecial(slot, special);
    }
}
