namespace Quillora.Board;

public partial class BoardManager
{
    /// <summary>The one way in which anything hits a cell. Tells whether a block took the hit.</summary>
    /// <param name="radius">Also hit the blocks beside the cell, unless it holds a block itself.</param>
    /// <param name="includeCrushChip">False hits only the floor and the block.</param>
    /// <param name="fromCrushId">The colour of what hits, or -1; <paramref name="subId"/> is a second one.</param>
    /// <param name="crushDir">The direction of a sweep.</param>
    public bool SlotCrush(
        int x,
        int y,
        bool radius,
        ScoreType scoreType,
        bool includeCrushChip = true,
        int addScoreBlockCount = 0,
        int fromCrushId = -1,
        Side crushDir = Side.Null,
        bool doPaintJelly = false,
        int subId = -1,
        bool isSpecialBlock = false
    )
    {
        foreach (var area in boardData.listMovingSlot)
            area.CheckTriggerCrushSlot(x, y);
        foreach (var area in boardData.listRotationSlot)
            area.CheckTriggerCrushSlot(x, y);

        if (GetSlot(x, y) is { } slot)
        {
            if (!slot.canBeCrush)
                return false;
            if (slot.GetBlock() is not { } block)
                CrushFloor(slot, doPaintJelly);
            else if (block is ChocolateJail or GreenSlimeChild)
                radius = false;

            if (includeCrushChip && slot.GetChip() is { IsMuteki: false } chip)
            {
                SetScore(x, y, scoreType, chip.id, addScoreBlockCount);
                if (chip.Node.Active)
                    TurnAcross(chip, slot, crushDir).DestroyChip(fromCrushId, crushDir, false, isSpecialBlock);
            }
        }
        return BlockCrush(x, y, radius, fromCrushId, subId);
    }

    public void DelaySlotCrush(
        int x,
        int y,
        bool radius,
        ScoreType scoreType,
        bool includeCrushChip,
        int addScoreBlockCount,
        int fromCrushId,
        float delay,
        Side crushDir = Side.Null,
        bool doPaintJelly = false,
        int subId = -1
    )
    {
        StartRoutine(CrushLater());

        Routine CrushLater()
        {
            yield return Wait.Seconds(delay);
            SlotCrush(
                x,
                y,
                radius,
                scoreType,
                includeCrushChip,
                addScoreBlockCount,
                fromCrushId,
                crushDir,
                doPaintJelly,
                subId
            );
        }
    }

    /// <summary>The block half of a crush. False when there is no block or it was already on its way out.</summary>
    public bool BlockCrush(int x, int y, bool radius, int fromCrushId = -1, int subId = -1)
    {
        if (GetSlot(x, y) is { canBeCrush: false })
            return false;
        if (radius && GetBlock(x, y) is null)
            foreach (var side in Utils.straightSides)
                if (
                    GetNearSlot(x, y, side) is { canBeCrush: true } near
                    && near.GetBlock() is { } beside
                    && beside.CanBeCrushedByNearSlot()
                )
                    beside.BlockCrush(fromCrushId, subId);

        if (GetBlock(x, y) is not { } block)
            return false;
        bool wasStanding = !block.destroying;
        block.BlockCrush(fromCrushId, subId);
        return wasStanding;
    }

    public void SetScore(int x, int y, ScoreType scoreType, int colorId, int addScoreBlockCount = 0)
    {
        var game = GameMain.main;
        if (MapData.main.target == GoalTarget.RescueVS && game.currentTurn == VSTurn.CPU)
            return;
        if (scoreType == ScoreType.None || GetSlot(x, y) is not { } slot)
            return;

        int points =
            ScoreManager.Instance.GetScoreUnit(scoreType)
            + Math.Max(0, addScoreBlockCount) * ScoreManager.baseBlockScore;
        if (!game.isBonusTime && game.ComboCount >= 2)
            points *= game.ComboCount;
        game.Score += points;
        ScoreEffect.SetScoreEffect(points, slot.Node.Position, colorId);
    }

    private static void CrushFloor(Slot slot, bool doPaintJelly)
    {
        var goal = MapData.main.target;
        if (goal == GoalTarget.RescueVS && GameMain.main.currentTurn != VSTurn.Player)
            slot.RockCandyFill();
        else if (goal != GoalTarget.Jelly)
            slot.RockCandyCrush();
        else if (doPaintJelly)
            slot.PaintJelly(decreaseCollect: true);
    }

    /// <summary>A line bomb caught by a sweep along its own axis is exchanged for one that fires across it.</summary>
    private Chip TurnAcross(Chip chip, Slot slot, Side crushDir)
    {
        var across = (chip.chipType, crushDir) switch
        {
            (ChipType.HBomb, Side.Left or Side.Right) => Powerup.ColorVBomb,
            (ChipType.VBomb, Side.Top or Side.Bottom) => Powerup.ColorHBomb,
            _ => Powerup.None,
        };
        // One that is firing already must finish its sweep, and not go off a second time.
        return across == Powerup.None || chip.destroing ? chip : AddPowerup(slot.x, slot.y, across, -1) ?? chip;
    }
}
