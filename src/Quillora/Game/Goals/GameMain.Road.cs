namespace Quillora.Game;

// The road goal: milk flows from the entry gate through every open cell. Reaching the exit with no friend left on
// the board finishes the sub-map.
public partial class GameMain
{
    private const float RoadOpeningDelay = 0.6f;

    public Routine QuilloraRoutine()
    {
        yield return Wait.Seconds(RoadOpeningDelay);
        var board = BoardManager.main;
        while (true)
        {
            Array.Clear(isChecked);
            if (isConnectedQuillora && isTurnResultEnd)
                yield return Wait.For(waitConnectedQuillora());
            var record = board.boardData;
            if (!isConnectedQuillora && (CheckQuillora(record.gateEnterX, record.gateEnterY) || RemainCheckQuillora()))
                isConnectedQuillora = true;
            CheckRemainSlotHaveToFillMilk();
            yield return Wait.Frame;
        }
    }

    /// <summary>Floods on from a cell. A cell passes the milk on only once its own fill has run a step.</summary>
    /// <returns>The flood reached the exit, and no friend is left on the board.</returns>
    public bool CheckQuillora(int x, int y)
    {
        if (!isPlaying || (uint)x >= MapData.MaxWidth || (uint)y >= MapData.MaxHeight)
            return false;
        isChecked[x, y] = true;
        var board = BoardManager.main;
        if (board.GetSlot(x, y) is not { } slot || slot.IsExistRockCandy() || slot.isRailRoad)
            return false;

        slot.FillMilk();
        (slot.GetBlock() as RescueFriend)?.Rescue();
        foreach (var side in Utils.allSides)
        {
            var (nx, ny) = (x + Utils.SideOffsetX(side), y + Utils.SideOffsetY(side));
            if (slot[side] is null || board.GetSlot(nx, ny) is null || isChecked[nx, ny])
                continue;
            if (Utils.IsDiagonalSide(side) && !MilkCanTurnCorner(slot, side))
                continue;
            if (slot.IsEnableContinuousDiagonalFill() && CheckQuillora(nx, ny))
                return true;
        }

        if (!board.boardData.IsExitPosition(x, y))
            return false;
        isConnectedOnlyQuillora = true;
        return board.remainRescueFriendInBoard == 0;
    }

    /// <summary>Floods again from the filled cells that the last flood did not reach.</summary>
    public bool RemainCheckQuillora()
    {
        var board = BoardManager.main;
        foreach (var (x, y) in MapBoardData.Cells)
            if (!isChecked[x, y] && board.GetSlot(x, y) is { IsFilledSweet: true } && CheckQuillora(x, y))
                return true;
        return false;
    }

    /// <summary>Lets milk into the open cells beside filled ones.</summary>
    /// <returns>Nothing is left to fill.</returns>
    public bool CheckRemainSlotHaveToFillMilk()
    {
        var board = BoardManager.main;
        foreach (var slot in board.AllSlots())
        {
            if (!TakesMilk(slot) || slot.IsFilledSweet)
                continue;
            foreach (var side in Utils.allSides)
                if (
                    slot[side] is { IsFilledSweet: true }
                    && (!Utils.IsDiagonalSide(side) || MilkCanTurnCorner(slot, side))
                )
                {
                    slot.FillMilk();
                    break;
                }
        }

        foreach (var slot in board.AllSlots())
            if (TakesMilk(slot) && !slot.IsFilledSweet)
                foreach (var side in Utils.straightSides)
                    if (slot[side] is { IsFilledSweet: true })
                        return false;
        return true;
    }

    /// <summary>Finishes the sub-map once the milk has settled, every goal item has landed and no jam jar is going off.</summary>
    public Routine waitConnectedQuillora()
    {
        if (MapData.main.target == GoalTarget.Quillora)
            yield return Wait.For(Utils.WaitFor(CanIWait, RestTime));
        while (!(CheckRemainSlotHaveToFillMilk() && IsCompletedThrowCollectItem() && completeBombCandyFactory))
            yield return Wait.Frame;
        if (!isConnectedQuillora)
            yield break;
        yield return Wait.For(BoardManager.main.GoNextMapOrClear());
        isConnectedQuillora = isConnectedOnlyQuillora = false;
    }

    private static bool TakesMilk(Slot slot) => !slot.IsExistRockCandy() && !slot.isRailRoad;

    /// <summary>Milk goes round a corner only past a straight neighbour that it has reached.</summary>
    private static bool MilkCanTurnCorner(Slot slot, Side diagonal) =>
        slot[Utils.SideVertical(diagonal)] is { isFillSweet: true }
        || slot[Utils.SideHorizontal(diagonal)] is { isFillSweet: true };
}
