namespace Quillora.Board;

// A road level plays its boards one after another: the next is built beyond the exit and the camera follows it.
public partial class BoardManager
{
    private const float SubMapChangeDelay = 0.75f;

    /// <summary>How long the camera takes to follow the board to the next sub-map.</summary>
    public const float SubMapPanTime = 1;

    /// <summary>Moves on to the next board, or leaves the last one for the goals to end the level.</summary>
    public Routine GoNextMapOrClear()
    {
        if (++CurrentMapIndex >= MapData.main.SubMapCount)
            yield break;
        yield return Wait.For(MoveNextMap());
    }

    public Routine MoveNextMap()
    {
        var game = GameMain.main;
        yield return Wait.For(Utils.WaitFor(game.CanIWait, 0.1f));
        game.IsMovingNextMap = true;
        try
        {
            yield return Wait.Seconds(SubMapChangeDelay);

            // The old board stands still from here: nothing falls on it or comes out of its generators.
            CPanelGameUI.Instance.EnableGameCameraMasking(CPanelGameUI.GameCameraMaskingType.Quillora);
            foreach (var gravity in slotGroup!.FindAllBelow<SlotGravity>(includeInactive: true))
                gravity.RemoveNow();
            (oldSlotGroup, slotGroup) = (slotGroup, null);
            yield return Wait.Frame;

            game.bestMove = null;
            var exit = GetGateDirection(boardData.gateExitX, boardData.gateExitY);
            var level = MapData.main;
            level.currentBoardDataIndex++;
            level.currentLineDataIndex = 0;
            var oldFrame = BoardOutlineGroup;
            BoardOutlineGroup = null;
            CreateBoard();

            var shift = exit.Step() * (slotoffset * (exit is Side.Top or Side.Bottom ? height : width) + slotoffset);
            slotGroup!.Position = oldSlotGroup.Position + shift;
            yield return Wait.Seconds(SubMapPanTime);

            oldFrame?.Destroy();
            ReturnPooledPieces(oldSlotGroup);
            oldSlotGroup.Destroy();
            oldSlotGroup = null;
        }
        finally
        {
            if (game.Exists())
            {
                CPanelGameUI.Instance.DisableGameCameraMasking();
                game.IsMovingNextMap = false;

                // Building the new board marked the level as ended, which would stop the block-collect count.
                game.isGameEnd = game.isGameResult;
            }
        }
    }
}
