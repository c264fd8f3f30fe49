namespace Quillora.Game;

/// <summary>One cell's move in a moving area's step.</summary>
public readonly record struct FromToCoordinate(int FromX, int FromY, int ToX, int ToY);

// A moving area that a crush reached in the turn slides to its other place, and back the next time.
public partial class GameMain
{
    /// <summary>The cells moved in the last step, from where to where, in the order they moved.</summary>
    public Dictionary<BoardPosition, BoardPosition> moveGeneratorPosition = [];

    /// <summary>The time of the last cell's slide in the last step.</summary>
    public float waitingTimeOfMoveBoard = 0.2f;

    /// <summary>The moves of an area's cells, the leading edge first, so each cell is left before one moves in.</summary>
    public static List<FromToCoordinate> GetMovingPathEachSlot(MapDataMovingSlot movingSlot)
    {
        var (sx, sy, tx, ty) = (movingSlot.startX, movingSlot.startY, movingSlot.targetX, movingSlot.targetY);
        if (movingSlot.isMoveReverse)
            (sx, sy, tx, ty) = (tx, ty, sx, sy);
        var (width, height) = (movingSlot.width, movingSlot.height);
        List<FromToCoordinate> path = [];
        for (int i = 0; i < width; i++)
        {
            int x = tx > sx ? sx + width - 1 - i : sx + i;
            for (int j = 0; j < height; j++)
            {
                int y = ty < sy ? sy - height + 1 + j : sy - j;
                path.Add(new FromToCoordinate(x, y, x + tx - sx, y + ty - sy));
            }
        }
        return path;
    }

    public Routine DoMoveBoard(bool firstMove)
    {
        yield return Wait.For(WaitForRest());
        if (isGameResult)
            yield break;

        var board = BoardManager.main;
        using (HoldForMover())
        {
            moveGeneratorPosition.Clear();
            List<MapDataMovingSlot> moved = [];
            foreach (var area in board.boardData.listMovingSlot)
            {
                if (!area.isTrigger && !firstMove)
                    continue;
                SoundSFX.Play(SFXIndex.GameBoardMove);
                moved.Add(area);
                foreach (var (fromX, fromY, toX, toY) in GetMovingPathEachSlot(area))
                {
                    waitingTimeOfMoveBoard = board.MoveSlot(
                        fromX,
                        fromY,
                        toX,
                        toY,
                        waitingTimeMovingBoardByOne,
                        Ease.OutQuad
                    );
                    moveGeneratorPosition[new BoardPosition(fromX, fromY)] = new BoardPosition(toX, toY);
                }
            }
            if (moveGeneratorPosition.Count == 0)
                yield break;

            board.OffBoardOutline();
            yield return Wait.Seconds(waitingTimeOfMoveBoard);
            board.DrawBoardOutline();
            board.FadeBoardOutline(true);
            foreach (var area in moved)
            {
                area.MoveEndGamePlay();
                board.DrawMovingSlotOutlineEffect(area);
            }
            foreach (var (from, to) in moveGeneratorPosition)
                MoveGenerator(board, from, to);
            board.RefreshNearSlots();
            CheckRescueGingerManEverywhere();
        }
        yield return Wait.For(WaitForRest());
    }

    /// <summary>A moving area takes its generators along.</summary>
    private static void MoveGenerator(BoardManager board, BoardPosition from, BoardPosition to)
    {
        if (board.bringDownGenerator[from.x, from.y])
            (board.bringDownGenerator[to.x, to.y], board.bringDownGenerator[from.x, from.y]) = (true, false);
        MoveEntry(board.dicGeneratorDrop, from, to);
        MoveEntry(board.dicGeneratorSpecialDrop, from, to);

        static void MoveEntry<T>(Dictionary<BoardPosition, T> table, BoardPosition from, BoardPosition to)
        {
            if (!table.ContainsKey(to) && table.Remove(from, out var entry))
                table[to] = entry;
        }
    }

    /// <summary>After cells have moved, a gingerman may lie uncovered.</summary>
    private void CheckRescueGingerManEverywhere()
    {
        if (countOfEachTargetCount[(int)CollectBlockType.RescueGingerMan] <= 0)
            return;
        foreach (var (x, y) in MapBoardData.Cells)
            CheckRescueGingerMan(x, y);
    }

    private Routine DoScaleMovingBoard(MapDataMovingSlot movingSlot) =>
        ScaleArea(movingSlot, movingSlot.startX, movingSlot.startY);
}
