/*
 * Builds a board from the level's record and takes it down again. StartBoard begins with the first
 * board; CreateBoard clears away the old one, then adds cells, blocks, walls, chips and powerups
 * before the extras of the level's goal. RemoveBoard can also run when no board stands.
 */
namespace Quillora.Board;

public partial class BoardManager
{
    public void StartBoard()
    {
        CurrentMapIndex = 0;
        CreateBoard();
    }

    /// <summary>Builds the level's current board. Each step leans on those before it.</summary>
    public void CreateBoard()
    {
        RemoveBoard();
        var level = MapData.main;
        boardData = level.CurrentMapBoardData;
        boardData.InitForGamePlay();
        GameMain.ResetBoard();
        // Only the first board resets the whole game; later boards of the level reset just the
        // board's part.
        if (CurrentMapIndex == 0)
            GameMain.Reset();

        GenerateSlots();
        GenerateBlocks();
        SetYarnBlocks();
        RefreshTunnelWall();
        GenerateWalls();
        GenerateDropWalls();
        // Comes after the blocks, whose kinds in the record decide which cells get a chip, and
        // before the powerups, which replace chips made here.
        GenerateChips();
        GeneratePowerups();
        SetRailSlot();

        if (level.target == GoalTarget.Quillora)
            GenerateQuilloraGate();
        else if (level.target == GoalTarget.Jelly)
            GenerateJelly();
        else if (level.target == GoalTarget.CollectCracker)
            GenerateMilkTileFirst();
        // Stands apart from the goal chain above, so gingermen can join any goal.
        if (level.GetRescueGingerManCount() > 0)
            GenerateRescueGingerMan();
        if (level.target == GoalTarget.Digging)
            CPanelGameUI.Instance.InitGameCameraMasking(CPanelGameUI.GameCameraMaskingType.Digging);

        DrawTutorialOutlineEffect();
        GameMain.main.Enabled = true;
        GameMain.main.eventCount++;
    }

    public void RemoveBoard()
    {
        if (GameMain.main.Exists())
            GameMain.main.isGameEnd = true;
        RemoveTutorialOutlineEffect();
        listRailStartSlot.Clear();

        if (slotGroup.Exists())
        {
            // Pooled nodes go back before the cells are destroyed, or they would perish with them.
            GamePools.PoolGameEffect?.ReturnAll();
            if (GamePools.IsEnablePoolGameBlocks)
                GamePools.PoolGameBlocks.ReturnAll();
            // At once: a generator that lived to the frame's end would drop its chip into the next board.
            slotGroup.DestroyNow();
            slots = [];
        }
        slotGroup = null;

        rescueGingerManGroup?.Destroy();
        rescueGingerManGroup = null;
    }

    public void GenerateChips()
    {
        // Settles the record's chips first; the loop then reads each cell's colour from it.
        boardData.FirstChipGeneration();
        foreach (var slot in AllSlots())
        {
            var block = boardData.blocks[slot.x, slot.y];
            if (block == IBlockType.None || MapData.IsBlockTypeIncludingChip(block))
                GetNewSimpleChip(slot.x, slot.y, slot.Node.Position, boardData.GetChip(slot.x, slot.y));
        }
    }

    public void GeneratePowerups()
    {
        // Zero or less means no powerup. The -1 lets the powerup take the colour of the chip that
        // GenerateChips put there.
        foreach (var slot in AllSlots())
            if (boardData.powerUps[slot.x, slot.y] is > 0 and var kind)
                AddPowerup(slot.x, slot.y, (Powerup)kind, -1);
    }

    /// <summary>A fresh piece under a parent, at that local position and turn.</summary>
    private static Node Place(string template, Node parent, Vector2 at = default, float degrees = 0) =>
        parent.AddChild(ContentAssistant.main.GetItem(template)).Placed(at, degrees);
}
