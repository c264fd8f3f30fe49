/*
 * Runs the player's swap of two chips as a routine spread over frames. SwapTwoItem checks the
 * session, both chips and the popups, then starts SwapTwoItemRoutine, which slides the chips
 * across. If neither is lost on the way, a pair known to BombMixEffect goes on to Combine, a plain
 * swap that matches stays, and one that doesn't slides back. Meanwhile Swaping refuses a second
 * swap and session.animate stays raised by one.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quillora.Game.Input;

public partial class AnimationAssistant
{
    public float swapDuration = 0.2f;

    /// <summary>Keeps a swap that makes no match.</summary>
    public bool forceSwap;

    public bool Swaping { get; private set; }

    /// <param name="a">The chip that was dragged.</param>
    public void SwapTwoItem(Chip? a, Chip? b, Side swapDirection)
    {
        if (GameMain.main is not { isPlaying: true, moveCount: > 0 } session || !session.CanIAnimate())
            return;
        if (!Swaping && CanBeSwapped(a) && CanBeSwapped(b) && !PopupManager.Instance.IsOpenPopupNow())
            StartRoutine(SwapTwoItemRoutine(a, b, swapDirection));
    }

    /// <summary>
    /// A null chip, or one without a cell, fails the pattern, so a true answer also vouches for the
    /// parentSlot that the routine reads.
    /// </summary>
    private static bool CanBeSwapped([NotNullWhen(true)] Chip? chip) =>
        chip is { chipType: not ChipType.MouseChip, parentSlot.slot: { canBeControl: true } slot }
        && !slot.block.Exists();

    /// <summary>Whether the level's first move followed the tutorial: 1 or -1, and 0 without one.</summary>
    private static void NoteTutorialMove(Slot a, Slot b)
    {
        // Once the count differs from the map's own, the answer already recorded is left alone.
        if (GameMain.main.moveCount != MapData.main.moveCount)
            return;
        var record = BoardManager.main.boardData;
        AppEventManager.m_TempBox.didAreaTutorialPlay =
            !record.HasTutorial ? 0
            : record.IsTutorialSwap(a.x, a.y, b.x, b.y) ? 1
            : -1;
    }

    /// <summary>A flying piece can crush a chip in mid-swap, and others can fall after it. The swap ends there.</summary>
    private static bool IsStillOn(Chip chip, SlotForChip holder) =>
        chip is { destroing: false, isCombineBomb: false } && chip.parentSlot == holder;

    private Routine SwapTwoItemRoutine(Chip a, Chip b, Side swapDirection)
    {
        var session = GameMain.main;
        var (slotA, slotB) = (a.parentSlot!, b.parentSlot!);
        NoteTutorialMove(slotA.slot, slotB.slot);
        session.EventCounter();
        session.TurnStart();

        var mix = BombMixEffect.ContainsPair(a.chipType, b.chipType);
        var (posA, posB) = (slotA.Node.Position, slotB.Node.Position);
        // Chips with the same x swap up or down, so they step aside along X; others step aside
        // along Y.
        var normal = slotA.slot.x == slotB.slot.x ? Vector2.UnitX : Vector2.UnitY;
        session.animate++;
        Swaping = true;
        try
        {
            SoundSFX.Play(SFXIndex.BlockSwap);
            var progress = 0f;
            // The count outlives the loop, because a refused swap runs back down from where it
            // ended.
            for (; progress < swapDuration; progress += Clock.Delta)
            {
                Draw(progress, normal);
                yield return Wait.Frame;
                if (!IsStillOn(a, slotA) || !IsStillOn(b, slotB))
                    yield break;
            }

            // The last frame was drawn short of the goal, so the dragged chip is set on it
            // exactly.
            a.Node.Position = posB;
            a.movementID = b.movementID = session.GetMovementID();
            if (!mix)
            {
                a.swapDirection = b.swapDirection = SwapDiagonalType.None;
                // MatchAnaliz is asked of the cells, so the chips must have traded before the
                // test.
                TradePlaces(a, b);
                if (forceSwap || slotA.MatchAnaliz() is not null || slotB.MatchAnaliz() is not null)
                {
                    if (session.currentTurn == VSTurn.Player)
                        session.TurnEnd(false);
                    yield break;
                }

                SoundSFX.Play(SFXIndex.BlockMismatch);
                AppEventManager.m_TempBox.GameUnMatchedMoveBlockCount++;
                for (; progress > 0; progress -= Clock.Delta)
                {
                    Draw(progress, -normal);
                    yield return Wait.Frame;
                    // The chips have traded by now, so each is looked for on the other's cell.
                    if (!IsStillOn(a, slotB) || !IsStillOn(b, slotA))
                        yield break;
                }
                a.movementID = b.movementID = session.GetMovementID();
                TradePlaces(a, b);
                yield break;
            }
        }
        finally
        {
            // Each yield break above passes through here, so a swap cut short still lowers the
            // count and frees Swaping.
            session.animate--;
            Swaping = false;
        }

        // Only a combination gets this far: a plain swap always leaves by yield break.
        Combine(a, b);
        session.TurnEnd(true);

        // The chips pass on opposite sides. In a combination only the dragged one moves.
        void Draw(float seconds, Vector2 side)
        {
            // Clamped because the last step can overshoot: with a duration of 0.2, a way back that
            // starts at 0.21 still gives 1.
            var t = Math.Clamp(seconds / swapDuration, 0, 1);
            // About zero at both ends and widest halfway: at 0.1 of 0.2 seconds the sine of 1.57
            // is about 1, a sidestep of 0.2.
            var sidestep = side * MathF.Sin(seconds * 3.14f / swapDuration) * 0.2f;
            a.Node.Position = Vector2.Lerp(posA, posB, t) + sidestep;
            if (!mix)
                b.Node.Position = Vector2.Lerp(posB, posA, t) - sidestep;
        }
    }

    private static void TradePlaces(Chip a, Chip b)
    {
        Exchange(a, b);
        a.Node.LocalPosition = b.Node.LocalPosition = Vector2.Zero;
    }

    private static void Combine(Chip a, Chip b)
    {
        var (from, onto) = (a.parentSlot!, b.parentSlot!);

        // The target is the colour that a rainbow acts on.
        var aIsLoneRainbow = a.chipType == ChipType.RainbowBomb && b.chipType != ChipType.RainbowBomb;
        // A rainbow dragged onto a plain chip targets b.id; a plain chip dragged onto a rainbow,
        // or a rainbow onto another, targets a.id.
        var (targetId, subId) = aIsLoneRainbow ? (b.id, a.id) : (a.id, b.id);
        a.HideChip(true);
        b.HideChip(true);
        BombMixEffect.Mix(a.chipType, b.chipType, onto, from, targetId, subId);
    }
}
