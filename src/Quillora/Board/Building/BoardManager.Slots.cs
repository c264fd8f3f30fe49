/*
 * Builds the slots of the current map from boardData and dresses each with its background, drop
 * rules, generators, teleport and goal marks. GenerateSlots sets up the group and the shared
 * tables, then CreateSlot makes one node for each open cell and MarkGoodsRoute adds the signs for
 * goods. Outlines and Slot.Initialize wait for a second stage, when the slots dictionary is
 * complete. The other steps of board building look their cells up in that dictionary, so this one
 * has to run before them.
 */
namespace Quillora.Board;

public partial class BoardManager
{
    private const float MarkerDistance = 48;
    private const float CowBellHeight = 23;

    /// <summary>The two squares of the chequered ground.</summary>
    public Sprite[] SpritesSlotBackground =
    [
        Sprite.Named("board/cells/cell-light"),
        Sprite.Named("board/cells/cell-dark"),
    ];

    // The chequered ground alternates its two squares cell by cell: drawn in one call, not one for each.
    private SpriteSheet? slotBackgrounds;

    /// <summary>
    /// Built on first use and then kept, so a later change to SpritesSlotBackground does not reach
    /// it.
    /// </summary>
    public SpriteSheet? SlotBackgrounds => slotBackgrounds ??= SpriteSheet.Of(SpritesSlotBackground);

    public void GenerateSlots()
    {
        slotGroup = Node.AddChild("Slots");
        var position = CPanelGameUI.Instance.GetBoardPosition();
        slotGroup.Position = IsOffCentreByHalfACell() ? position.WithX(HalfSlot) : position;

        dicGeneratorDrop = new(boardData.dicGeneratorDropBlock);
        dicGeneratorSpecialDrop = new(boardData.dicGeneratorSpecialDropBlock);
        bringDownGenerator = new bool[boardData.width, boardData.height];
        // Starts empty so that no cell of an earlier map can be looked up. The table of bring-down
        // generators above is new for the same reason.
        slots = [];
        listCowBell.RemoveAll(bell => !bell.Exists());

        foreach (var (x, y) in MapBoardData.Cells)
        {
            // A dig board scrolls as a whole, so its holes are cells too, filled with bedrock.
            if (MapData.main.target == GoalTarget.Digging && !boardData.slots[x, y])
                (boardData.slots[x, y], boardData.blocks[x, y]) = (true, IBlockType.DiggingBlank);
            if (boardData.slots[x, y])
                slots[SlotKey(x, y)] = CreateSlot(slotGroup, x, y);
        }

        DrawBoardOutline();
        boardData.listMovingSlot.ForEach(DrawMovingSlotOutlineEffect);
        boardData.listRotationSlot.ForEach(DrawRotationSlotOutlineEffect);
        // A separate pass, because during the loop above a slot's later neighbours are not in the
        // dictionary yet.
        foreach (var slot in AllSlots())
            slot.Initialize();
    }

    private bool IsOffCentreByHalfACell()
    {
        var columns = MapBoardData.Cells.Where(cell => boardData.slots[cell.x, cell.y]).Select(cell => cell.x).ToList();
        // Compares the empty columns right and left of the used ones; an odd difference puts the
        // middle half a cell off. At width 9, columns 0 to 7 give 8 - 7 - 0 = 1, so the board
        // shifts, while columns 1 to 7 give 0. First and last stand for the edges only as long as
        // Cells runs in order of x.
        return columns.Count > 0 && (width - 1 - columns[^1] - columns[0]) % 2 != 0;
    }

    private Slot CreateSlot(Node group, int x, int y)
    {
        bool isRail = boardData.rail[x, y];
        var node = Place(isRail ? "SlotEmptyRail" : "SlotEmpty", group, LocalSlotPosition(x, y));
        node.Name = $"Slot_{x}x{y}";
        var slot = node.Get<Slot>();
        (slot.x, slot.y) = (x, y);

        if (!isRail)
        {
            // Neighbours differ by one in x + y, so they get different squares: (2,2) gives 0 and
            // (3,2) gives 1. Rails have neither square nor rock candy.
            slot.SetSlotBackground((x + y) % 2);
            slot.GenerateRockCandy(boardData.rockCandyTile[x, y]);
        }
        slot.SetDropDirection(boardData.dropDirection[x, y]);
        slot.SetDropLock(boardData.dropLock[x, y]);
        if (slot.DropLock)
            SlotMarks.AddDropLock(node);
        SlotMarks.AddTrack(node, isRail ? boardData.railImage[x, y] : 0, boardData.tunnel[x, y]);

        var cell = new BoardPosition(x, y);
        // The total is worked out here from the entries: weights of 30 and 70 make 100. It has to
        // change with them.
        if (dicGeneratorSpecialDrop.TryGetValue(cell, out var weighted))
            weighted.totalProb = weighted.dropBlocks.Sum(entry => entry.prob);
        // A cell in both tables still gets a single generator.
        if (weighted is not null || dicGeneratorDrop.ContainsKey(cell))
            node.Add<SlotGenerator>();
        bringDownGenerator[x, y] = boardData.bringDownGenerator[x, y];
        if (boardData.teleport[x, y] > 0)
            node.Add(new SlotTeleport { targetID = boardData.teleport[x, y] });

        // Has to follow the copy into bringDownGenerator above, which it reads to place the start
        // sign.
        MarkGoodsRoute(slot);
        slot.isSafeObs = boardData.safeObsSlot[x, y];
        return slot;
    }

    /// <summary>Shows where bring-down objects and crackers enter and leave.</summary>
    private void MarkGoodsRoute(Slot slot)
    {
        var goal = MapData.main.target;
        if (goal is not (GoalTarget.BringDown or GoalTarget.CollectCracker))
            return;

        var flow = Flow.Of(slot.DropDir);
        // BringDownChip checks this flag on its parent slot to know when it may be collected.
        slot.bringDownEndSlot = boardData.bringDownGoal[slot.x, slot.y];
        if (slot.bringDownEndSlot && goal == GoalTarget.BringDown)
            Place("BringDownEndInfo", slot.Node, flow.Down.Step() * MarkerDistance, flow.Degrees);
        // The signs follow the slot's own drop direction: the start stands upstream of the cell,
        // the exit downstream.
        if (bringDownGenerator[slot.x, slot.y])
            Place("BringDownStartInfo", slot.Node, flow.Up.Step() * MarkerDistance, flow.Degrees);
        if (slot.bringDownEndSlot && goal == GoalTarget.CollectCracker)
        {
            // The highest cracker exit sets the milk's target: exits at y 5 and 7 give 7, unless
            // the value was already larger.
            GameMain.main.targetOreoMilkHeight = Math.Max(GameMain.main.targetOreoMilkHeight, slot.y);
            listCowBell.Add(Place("CowBell", slot.Node, new Vector2(0, CowBellHeight)));
        }
    }
}
