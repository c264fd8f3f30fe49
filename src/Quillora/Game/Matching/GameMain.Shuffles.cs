using System.Diagnostics.CodeAnalysis;

namespace Quillora.Game;

// Shuffles hold isPlaying off while they run, which stops input, matching and the chips' own motion.
public partial class GameMain
{
    private const int ShuffleAttempts = 1001;
    private const float ShufflePause = 0.2f;

    private bool CanStartShuffle => isPlaying && CanIShuffle();

    /// <summary>Rearranges the plain chips of a board that has no move.</summary>
    /// <param name="f">Even if it has one.</param>
    public Routine Shuffle(bool f)
    {
        if (CanStartShuffle)
            yield return Wait.Seconds(ShufflePause);
        if (!CanStartShuffle)
        {
            // The check is still owed. Without a move, the player could never cause the event that asks for another.
            shuffleOrder = Math.Min(shuffleOrder, eventCount - 1);
            yield break;
        }
        if ((!f && FindMoves().Count > 0) || IsCanMixMoves() || isGameResult)
            yield break;

        isPlaying = false;
        yield return Wait.For(ShowTextEffect(SpawnStringEffectType.TextEffectShuffle));
        var chips = LooseChips();
        var centre = BoardManager.main.slotGroup!.Position;
        yield return Wait.For(MoveChips(chips, 3, (chip, t) => Vector2.Lerp(HomeOf(chip), centre, t)));
        if ((f || !IsPlayable()) && !Rearrange())
        {
            yield return Wait.For(LoseToTheShuffleLimit(chips));
            yield break;
        }
        yield return Wait.For(MoveChips(chips, 3, (chip, t) => Vector2.Lerp(centre, HomeOf(chip), t)));
        SeatChips(chips);
        isPlaying = true;
        shuffleOccurredCount++;
    }

    /// <param name="onShuffled">Called only if the board was really dealt anew.</param>
    public Routine ShuffleBooster(Action? onShuffled = null)
    {
        if (!CanStartShuffle)
            yield break;
        yield return Wait.Seconds(ShufflePause);
        if (!CanStartShuffle || isGameResult)
            yield break;

        isPlaying = false;
        if (!Rearrange())
        {
            yield return Wait.For(LoseToTheShuffleLimit(LooseChips()));
            yield break;
        }
        yield return Wait.Frame;

        var chips = LooseChips();
        var starts = chips.ToDictionary(chip => chip, chip => chip.Node.Position);
        var centre = BoardManager.main.slotGroup!.Position;
        yield return Wait.For(MoveChips(chips, 1, (chip, t) => Swirl(starts[chip], centre, t)));
        yield return Wait.For(MoveChips(chips, 2, (chip, t) => Vector2.Lerp(centre, HomeOf(chip), t)));
        SeatChips(chips);
        isPlaying = true;
        bestMove = null;
        onShuffled?.Invoke();
    }

    /// <summary>Brings the chips home before the level is lost, so that its popup opens over a board at rest.</summary>
    private Routine LoseToTheShuffleLimit(List<Chip> chips)
    {
        var starts = chips.ToDictionary(chip => chip, chip => chip.Node.Position);
        yield return Wait.For(MoveChips(chips, 3, (chip, t) => Vector2.Lerp(starts[chip], HomeOf(chip), t)));
        SeatChips(chips);
        ResultGameLose(GameFailResultReason.ShuffleLimit);
    }

    private static bool IsLoose([NotNullWhen(true)] Chip? chip) =>
        chip is { chipType: ChipType.SimpleChip, parentSlot: { } holder } && !holder.slot.block.Exists();

    private static List<Chip> LooseChips() => [.. BoardManager.main.slotGroup!.FindAllBelow<Chip>().Where(IsLoose)];

    private static Vector2 HomeOf(Chip chip) => chip.parentSlot!.Node.Position;

    /// <summary>Half a circle about a point just beside the middle of the way, which decides the side it bulges to.</summary>
    private static Vector2 Swirl(Vector2 from, Vector2 to, float t)
    {
        var pivot = (from + to) / 2 + new Vector2(from.Y >= 0 ? -1 : 1, 0);
        var (start, end) = (from - pivot, to - pivot);
        var turn = float.Ieee754Remainder(end.Angle() - start.Angle(), 360);
        return pivot + Geometry.Direction(start.Angle() + turn * t) * float.Lerp(start.Length(), end.Length(), t);
    }

    /// <param name="speed">Runs a second, in real time.</param>
    private static Routine MoveChips(List<Chip> chips, float speed, Func<Chip, float, Vector2> place)
    {
        for (var t = 0f; t < 1; )
        {
            t = Math.Min(t + speed * Clock.UnscaledDelta, 1);

            // A flying piece can take a chip out of the shuffle.
            foreach (var chip in chips)
                if (IsLoose(chip))
                    chip.Node.Position = place(chip, t);
            yield return Wait.Frame;
        }
    }

    private static void SeatChips(List<Chip> chips)
    {
        foreach (var chip in chips.Where(IsLoose))
            chip.Node.LocalPosition = Vector2.Zero;
    }

    private bool IsPlayable() => FindSolutions().Count == 0 && FindMoves().Count > 0;

    /// <summary>Deals until there is a move and no ready-made match.</summary>
    /// <returns>False when the board allows neither, which loses the level.</returns>
    private bool Rearrange()
    {
        var holders = BoardManager.main.slotGroup!.FindAllBelow<SlotForChip>();
        for (var attempt = 0; attempt < ShuffleAttempts; attempt++)
        {
            EventCounter();
            for (var i = 0; i < holders.Count; i++)
            {
                var (chip, partner) = (holders[i].chip, holders[Chance.Play.Range(0, i - 1)].chip);
                if (IsLoose(chip) && IsLoose(partner))
                    AnimationAssistant.main.SwapTwoItemNow(chip, partner);
            }
            if (IsPlayable())
                return true;
        }
        return false;
    }
}
