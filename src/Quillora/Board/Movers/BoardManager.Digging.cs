namespace Quillora.Board;

// A dig board scrolls: every cell moves one line on, the far line leaves, and a line of the dig grid comes in.
public partial class BoardManager
{
    /// <summary>Scrolls by a line, and on while the player has dug near enough to the entering edge.</summary>
    public Routine ProcessDigMoveNextLine()
    {
        if (isProcessDigBoard)
            yield break;
        yield return Wait.Frame;
        DigAddUpLineDataIndex();
        if (DigCheckLineDataIndexEnd())
            yield break;

        CPanelGameUI.Instance.EnableGameCameraMasking(CPanelGameUI.GameCameraMaskingType.Digging);
        yield return Wait.For(ProcessDigBoard());
        if (GameMain.main.CheckDiggingCondition())
            yield return Wait.For(ProcessDigMoveNextLine());
    }

    public Routine ProcessDigBoard()
    {
        isProcessDigBoard = true;
        try
        {
            SoundSFX.Play(SFXIndex.DigLine);
            foreach (var (x, y) in DigOrder(MapData.main.diggingScrollDirection))
                DigExecuteForLoopContents(x, y);
            yield return Wait.Seconds(GameMain.main.movingSlotTime);

            // Generators on the entering edge stay there too, rather than travel into the board.
            foreach (var slot in AllSlots())
                FollowGeneratorPosition(slot);
        }
        finally
        {
            CPanelGameUI.Instance.DisableGameCameraMasking();
            isProcessDigBoard = false;
        }
    }

    public void DigExecuteForLoopContents(int x, int y)
    {
        var (dx, dy) = MapData.main.GetDiggingDirectionXYDelta();
        var game = GameMain.main;
        if (DigCheckRangeOut(x, y))
        {
            StartRoutine(ProcessDigDestroySlot(x, y));
            return;
        }
        MoveSlot(x, y, x + dx, y + dy, game.movingSlotTime, game.movingSlotEase);
        if (!MapData.main.DigCheckLastLine(x, y))
            return;

        var slot = DigCreateSlot(x, y);
        DigCreateBlock(x, y);
        DigCreateChip(x, y);
        DigCreatePowerups(x, y);
        RefreshNearSlots();
        SlotGravity.Reshading();
        slot?.Node.TweenPosition(GetSlotPosition(x, y), game.movingSlotTime).Ease(game.movingSlotEase);
    }

    /// <summary>The cell one step on lies off the grid, so this one leaves the board.</summary>
    public bool DigCheckRangeOut(int x, int y)
    {
        var (dx, dy) = MapData.main.GetDiggingDirectionXYDelta();
        return (uint)(x + dx) >= MapData.MaxWidth || (uint)(y + dy) >= MapData.MaxHeight;
    }

    public Routine ProcessDigDestroySlot(int x, int y)
    {
        var (dx, dy) = MapData.main.GetDiggingDirectionXYDelta();
        var (fromSlot, toSlot) = (GetSlot(x, y), GetSlot(x - dx, y - dy));
        DigDestroySlotData(x, y);
        var game = GameMain.main;
        fromSlot?.Node.TweenPosition(GetSlotPosition(x + dx, y + dy), game.movingSlotTime).Ease(game.movingSlotEase);
        yield return Wait.Seconds(game.movingSlotTime);
        DigDestroySlot(fromSlot, toSlot);
    }

    public void DigDestroySlotData(int x, int y)
    {
        slots[SlotKey(x, y)] = null;
        (boardData.slots[x, y], boardData.chips[x, y]) = (false, 0);
        (boardData.blocks[x, y], boardData.tunnel[x, y]) = (IBlockType.None, 0);
    }

    /// <summary>Takes a leaving cell down; a generator on the leaving edge passes to the cell that took its place.</summary>
    public void DigDestroySlot(Slot? fromSlot, Slot? toSlot)
    {
        if (!fromSlot.Exists() || !toSlot.Exists())
            return;
        var cell = new BoardPosition(fromSlot.x, fromSlot.y);
        bool isGenerator = dicGeneratorDrop.ContainsKey(cell) || dicGeneratorSpecialDrop.ContainsKey(cell);
        if (fromSlot.Node.Find<SlotGenerator>() is not null && isGenerator && toSlot.Node.Find<SlotGenerator>() is null)
            toSlot.Node.Add<SlotGenerator>();
        ReturnPooledPieces(fromSlot.Node);
        fromSlot.Node.DestroyNow();
    }

    public Slot? DigCreateSlot(int x, int y)
    {
        if (boardData.slots[x, y])
            return null;
        var level = MapData.main;
        var (gx, gy) = level.TransformXYConsiderCurrentLineDataIndex(x, y);
        boardData.rockCandyTile[x, y] = level.rockCandyTileDig[gx, gy];
        boardData.dropDirection[x, y] = level.dropDirectionDig[gx, gy];
        boardData.dropLock[x, y] = level.dropLockDig[gx, gy];

        var (dx, dy) = level.GetDiggingDirectionXYDelta();
        var slot = CreateSlot(slotGroup!, x, y);
        slot.SetSlotBackground((gx + gy) % 2);
        slot.Node.LocalPosition = LocalSlotPosition(x - dx, y - dy);
        slot.Initialize();
        boardData.slots[x, y] = true;
        slots[SlotKey(x, y)] = slot;
        return slot;
    }

    public void DigCreateBlock(int x, int y)
    {
        if (!boardData.slots[x, y])
            return;
        var level = MapData.main;
        var (gx, gy) = level.TransformXYConsiderCurrentLineDataIndex(x, y);
        CompatibleCreateBlock(x, y, level.blocksDig[gx, gy], level.param1Dig[gx, gy], level.param2Dig[gx, gy]);
    }

    /// <summary>A new line's chips always get a random colour; the dig grid says only whether there is one.</summary>
    public void DigCreateChip(int x, int y)
    {
        var level = MapData.main;
        var (gx, gy) = level.TransformXYConsiderCurrentLineDataIndex(x, y);
        var block = level.blocksDig[gx, gy];
        bool holdsChip = MapData.IsBlockTypeIncludingChip(block);
        var slot = GetSlot(x, y);
        if (slot is null || !(block == IBlockType.None || holdsChip))
            level.chipsDig[gx, gy] = -1;
        if (holdsChip && level.chipsDig[gx, gy] == -1)
            level.chipsDig[gx, gy] = 0;

        int chip = level.chipsDig[gx, gy];
        if (slot is null || chip < 0 || chip is 9 or 10 || !(block == IBlockType.None || holdsChip))
            return;
        (GetNewSimpleChip(x, y, slot.Node.Position) as SimpleChip)?.AttachOCCToken();
    }

    public void DigCreatePowerups(int x, int y)
    {
        var level = MapData.main;
        var (gx, gy) = level.TransformXYConsiderCurrentLineDataIndex(x, y);
        if (level.powerUpsDig[gx, gy] > 0 && boardData.slots[x, y])
            AddPowerup(x, y, (Powerup)level.powerUpsDig[gx, gy], -1);
    }

    /// <summary>True once the dig grid has no line left for the count taken in.</summary>
    public bool DigCheckLineDataIndexEnd()
    {
        var level = MapData.main;
        return level.diggingScrollDirection switch
        {
            1 or 2 => level.heightDig < level.currentLineDataIndex,
            3 or 4 => level.widthDig < level.currentLineDataIndex,
            _ => false,
        };
    }

    public void DigAddUpLineDataIndex() => MapData.main.currentLineDataIndex++;

    public bool IsDigBlock(int x, int y) => boardData.GetSlot(x, y) && IsDigBlockType(boardData.blocks[x, y]);

    /// <summary>How far from the entering edge the farthest line with earth in it lies; 0 when there is none.</summary>
    public int SearchHighestDigBlock()
    {
        int highest = 0;
        foreach (var (x, y) in MapBoardData.Cells)
        {
            if (!IsDigBlock(x, y))
                continue;
            int distance = MapData.main.diggingScrollDirection switch
            {
                1 => y,
                2 => MapData.MaxHeight - 1 - y,
                3 => x,
                4 => MapData.MaxWidth - 1 - x,
                _ => 0,
            };
            highest = Math.Max(highest, distance);
        }
        return highest;
    }

    private static bool IsDigBlockType(IBlockType type) =>
        type
            is >= IBlockType.Digging_HP1
                and <= IBlockType.Digging_HP3_Bomb3
                or >= IBlockType.Digging_HP1_Treasure_G1
                and <= IBlockType.Digging_HP3_Treasure_G3;

    // Each cell before the one that moves into it, so that no cell is pushed out of the registry.
    private static IEnumerable<(int x, int y)> DigOrder(int direction)
    {
        for (int i = 0; i < MapData.MaxWidth; i++)
        for (int j = 0; j < MapData.MaxHeight; j++)
            yield return direction switch
            {
                1 => (i, MapData.MaxHeight - 1 - j),
                3 => (MapData.MaxWidth - 1 - i, j),
                _ => (i, j),
            };
    }

    /// <summary>Sends back to their pools the pieces under a node that is about to go.</summary>
    private static void ReturnPooledPieces(Node root)
    {
        List<Node> below = [];
        Collect(root);
        foreach (var node in below)
        foreach (var pool in (Pool?[])[GamePools.PoolGameBlocks, GamePools.PoolGameEffect, GamePools.PoolGamePlaying])
            if (pool is not null && pool.IsTaken(node))
            {
                pool.Return(node);
                break;
            }

        void Collect(Node node)
        {
            foreach (var child in node.Children)
            {
                below.Add(child);
                Collect(child);
            }
        }
    }
}
