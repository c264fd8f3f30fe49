/*
 * Carries out one found match on the live board through a single call to Resolve; the lists are
 * never cleared, so each match needs its own instance. The cells of boxes and runs are gathered
 * afresh into two lists, and the chip that moved last decides where a special goes. SpecialRecipe
 * tells whether the match earns one: if so, it is made first and the other chips merge into it,
 * otherwise the line is crushed. The steps share the lists, the trackers and paintJelly, so their
 * order matters.
 */
namespace Quillora.Game.Matching;

/// <summary>Resolves one match on the live board: makes the special it earns, then crushes or merges the rest.</summary>
internal sealed class MatchResolution(GameMain session, GameMain.Solution solution, Slot centre)
{
    private readonly BoardManager board = BoardManager.main;
    private readonly int color = solution.color;
    private readonly List<Slot> line = [];
    private readonly List<Slot> boxes = [];
    /// <summary>
    /// Neither tracker may be readonly: LastMoved is a mutable struct, and Consider would then
    /// change only a copy.
    /// </summary>
    private LastMoved lastInLine;
    private LastMoved lastInBoxes;
    private Slot? boxTarget;
    private bool paintJelly;

    public void Resolve()
    {
        GatherBoxes();
        GatherLine();
        var special = SpecialRecipe.For(solution);
        // Not null, since GatherLine adds the centre to every line.
        var target = lastInLine.Slot!;

        // Read before MakeSpecial, which hands paintJelly to its crush and then takes the target
        // out of the line.
        paintJelly = TouchesJelly();
        if (special is not null && special != SpecialRecipe.Flyer)
        {
            // Without this the target, gone from the line after MakeSpecial, would come back with
            // the boxes below and the new special would be crushed.
            boxes.RemoveAll(slot => slot == target);
            MakeSpecial(special, target, lastInLine.MovementID);
        }

        if (solution.boxCombinationCount > 0)
        {
            // Except also drops repeats: boxes up left and up right of the centre share the cell
            // above it, which would otherwise be crushed twice.
            line.AddRange([.. boxes.Except(line)]);
            // Added to the earlier finding, not put in its place, because a painted target may
            // have left the line by now.
            paintJelly |= TouchesJelly();
        }
        if (special == SpecialRecipe.Flyer)
        {
            // With no box still whole on the board there is nowhere to put the flyer, and the
            // match is crushed as a plain one.
            if (boxTarget is null)
                special = null;
            else
                MakeSpecial(special, target = boxTarget, lastInBoxes.MovementID);
        }

        if (special is null)
            CrushLine(target);
        else
            MergeLineInto(target);
    }

    private void GatherBoxes()
    {
        for (var i = 0; i < solution.boxCombinationPos.Length; i++)
        {
            if (!solution.boxCombinationPos[i])
                continue;
            // For a centre at (3, 3), i = 0 gives the diagonal (2, 4), and the box is (2, 4), (3,
            // 4), (2, 3) and (3, 3).
            var x = centre.x + GameMain.findBoxCombinationOffsetX[i];
            var y = centre.y + GameMain.findBoxCombinationOffsetY[i];
            List<Slot> box = [];
            foreach (
                var (cellX, cellY) in (ReadOnlySpan<(int, int)>)
                    [(x, y), (centre.x, y), (x, centre.y), (centre.x, centre.y)]
            )
                if (MatchingSlot(cellX, cellY) is { } slot)
                {
                    lastInBoxes.Consider(slot);
                    box.Add(slot);
                }

            if (box.Count < 4)
                continue;
            boxes.AddRange(box);
            // The first whole box fixes the target; later ones add their cells but do not move it.
            boxTarget ??= lastInBoxes.Slot;
        }
    }

    private void GatherLine()
    {
        if (solution.h)
        {
            Walk(1, 0);
            Walk(-1, 0);
        }
        if (solution.v)
        {
            Walk(0, 1);
            Walk(0, -1);
        }
        // Added last and unchecked: it must hold a chip, and on equal movement ids a chip of the
        // arms is preferred to it.
        line.Add(centre);
        foreach (var slot in line)
            lastInLine.Consider(slot);

        void Walk(int dx, int dy)
        {
            for (var step = 1; MatchingSlot(centre.x + dx * step, centre.y + dy * step) is { } slot; step++)
                line.Add(slot);
        }
    }

    private Slot? MatchingSlot(int x, int y) =>
        SlotForChip.MatchingChipAt(x, y, color) is null ? null : board.GetSlot(x, y);

    private bool TouchesJelly() => MapData.main.target == GoalTarget.Jelly && line.Exists(slot => slot.IsPaintedJelly);

    private void MakeSpecial(SpecialRecipe special, Slot target, int movementID)
    {
        session.IncCombo();
        Crush(target, special.Score, true, solution.count - 1, isSpecialBlock: special == SpecialRecipe.Flyer);
        target.GetChip()?.HideChip(true);
        special.Make(target, color);
        CombinationEffects.WarmAhead();
        session.DecreaseCollectMakeSpecialBlock(special.Goal, target.Node.Position, color);
        // The slot now holds the new special, which the merging of the line must not set off.
        line.Remove(target);
        SoundSFX.PlayCap(SFXIndex.Fusion);

        // Only what the player's own swap made is counted, not the luck of a cascade.
        if (movementID == session.lastMovementId && session.currentTurn == VSTurn.Player)
            special.Count(AppEventManager.m_TempBox);
    }

    private void CrushLine(Slot scoreAt)
    {
        foreach (var slot in line)
            Crush(slot, ScoreType.None, true);
        // One combo step and one score for the whole match, so the slots above are crushed with
        // ScoreType.None.
        session.IncCombo();
        board.SetScore(scoreAt.x, scoreAt.y, ScoreType.Match3, color, 0);
    }

    /// <summary>Plain chips fly into the new special unless a block held them; specials among them go off.</summary>
    private void MergeLineInto(Slot target)
    {
        foreach (var slot in line)
        {
            if (slot.GetChip() is not { } chip)
                continue;
            var isPlain = chip.chipType == ChipType.SimpleChip;
            if (!Crush(slot, ScoreType.None, includeChip: !isPlain) && isPlain)
                chip.CombineBomb(target.x, target.y);
        }
    }

    private bool Crush(Slot slot, ScoreType score, bool includeChip, int extraChips = 0, bool isSpecialBlock = false) =>
        board.SlotCrush(
            slot.x,
            slot.y,
            true,
            score,
            includeChip,
            extraChips,
            color,
            Side.Null,
            paintJelly,
            -1,
            isSpecialBlock
        );

    /// <summary>Of the cells considered, the first whose chip moved last.</summary>
    private struct LastMoved
    {
        public Slot? Slot { get; private set; }
        public int MovementID { get; private set; }

        public void Consider(Slot slot)
        {
            var id = slot.GetChip()!.movementID;
            // Strictly greater, so of the ids 5, 7, 7 the first 7 is kept.
            if (Slot is null || id > MovementID)
                (Slot, MovementID) = (slot, id);
        }
    }
}
