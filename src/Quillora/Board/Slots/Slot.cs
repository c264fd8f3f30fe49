namespace Quillora.Board.Slots;

/// <summary>One cell of the board: its neighbours, the way chips pass through it, and what stands and lies on it.</summary>
public partial class Slot : Component
{
    public int x;
    public int y;

    /// <summary>Chips may fall into and through the cell. A block that fills it turns this off.</summary>
    public bool gravity = true;
    public bool canBeCrush = true;
    public bool canBeControl = true;
    public bool generator;
    public bool teleportTarget;
    public bool bringDownEndSlot;
    public bool isSafeObs;
    public bool isRailRoad;
    public Slot? railNextSlot;

    /// <summary>A flying two-by-two piece has reserved the cell.</summary>
    public bool _isTargeting;

    public bool initialized;
    public DropDirection dropDirection;
    public BlockInterface? block;

    /// <summary>Null where there is no cell or a wall cuts the link.</summary>
    public readonly SideMap<Slot?> nearSlot = new();
    public readonly SideMap<bool> dropWallMask = new();

    public SlotForChip slotForChip = null!;
    public SlotGravity slotGravity = null!;
    public SpriteRenderer SlotSpriteRenderer = null!;

    /// <summary>Nothing falls or slides into the cell, and its generator rests.</summary>
    public bool isPausingGravity;
    public bool isInfinityPauseGravity;

    private RunningRoutine? pauseTimer;

    public DropDirection DropDir
    {
        get => dropDirection;
        set => dropDirection = value;
    }

    /// <summary>A chip leaves this cell only straight on, never diagonally.</summary>
    public bool DropLock { get; set; }

    public Slot? this[Side side] => nearSlot[side];

    private static MapBoardData Record => BoardManager.main.boardData;

    /// <summary>Links the neighbours, so it waits until all cells exist.</summary>
    public void Initialize()
    {
        if (initialized)
            return;
        foreach (var side in Utils.allSides)
            nearSlot[side] = BoardManager.main.GetNearSlot(x, y, side);
        if (MapData.main.target is GoalTarget.Quillora or GoalTarget.CollectCracker)
            GenerateMilkLayer();
        isPausingGravity = false;
        initialized = true;
    }

    public Chip? GetChip() => slotForChip.chip;

    /// <summary>Null empties the cell, but leaves the chip that was there pointing at it.</summary>
    public void SetChip(Chip? chip)
    {
        if (chip is not null)
            slotForChip.SetChip(chip);
        else
            (slotForChip.chip, Record.chips[x, y]) = (null, -1);
    }

    public BlockInterface? GetBlock() => block.Exists() ? block : null;

    public void SetBlock(BlockInterface? b)
    {
        b?.Node.SetParent(Node);
        block = b;
        Record.blocks[x, y] = b?.blockType ?? IBlockType.None;
    }

    public void SetSlotBackground(int index)
    {
        SlotSpriteRenderer.Sprite = BoardManager.main.SpritesSlotBackground[index];
        SlotSpriteRenderer.Sheet = BoardManager.main.SlotBackgrounds;
    }

    public void SetDropDirection(DropDirection dir) => DropDir = dir;

    public void SetDropLock(bool isLocked) => DropLock = isLocked;

    /// <summary>Cuts the link on that side, in both directions.</summary>
    public void SetWall(Side side)
    {
        if (nearSlot[side] is { } beyond)
            beyond.nearSlot[Utils.MirrorSide(side)] = null;
        nearSlot[side] = null;
    }

    /// <summary>A drop wall stops chips from falling straight across it. Swaps and slides pass.</summary>
    public void SetDropWall(Side side) => dropWallMask[side] = true;

    public bool IsExistDropWall() => dropWallMask[Flow.Of(dropDirection).Down];

    public Slot? GetNearSlotDropUp() => nearSlot[Flow.Of(dropDirection).Up];

    public Slot? GetNearSlotDropDown() => nearSlot[Flow.Of(dropDirection).Down];

    public Slot? GetNearSlotDropDownLeft() => nearSlot[Flow.Of(dropDirection).DownLeft];

    public Slot? GetNearSlotDropDownRight() => nearSlot[Flow.Of(dropDirection).DownRight];

    /// <summary>The first neighbour that drops into this cell. Where the flow turns, that is not the one "above".</summary>
    public Slot? GetNearSlotDropHead()
    {
        foreach (var side in Utils.straightSides)
            if (nearSlot[side] is { } near && Flow.Of(near.dropDirection).Up == side)
                return near;
        return null;
    }

    public bool GetShadow() => slotGravity.Exists() && slotGravity.shadow;

    /// <summary>Whether a chip upstream will fall straight into this cell. A flow that runs in a ring counts too.</summary>
    public bool GetChipShadow()
    {
        var first = GetNearSlotDropHead();
        for (var head = first; head is { gravity: true, isPausingGravity: false } && !head.IsExistDropWall(); )
        {
            if (head.GetChip() is not null)
                return true;
            head = head.GetNearSlotDropHead();
            if (head == first)
                return true;
        }
        return false;
    }

    /// <summary>Pauses the cell for that long, or with no time until <see cref="ResumeGravity"/>.</summary>
    public void PauseGravity(float time = 0)
    {
        pauseTimer?.Stop();
        (isPausingGravity, isInfinityPauseGravity) = (true, time <= 0);
        if (!isInfinityPauseGravity)
            pauseTimer = StartRoutine(ResumeAfter(time));
    }

    public void ResumeGravity()
    {
        pauseTimer?.Stop();
        isPausingGravity = isInfinityPauseGravity = false;
    }

    protected override void OnCreate()
    {
        slotForChip = Node.Get<SlotForChip>();
        slotGravity = Node.Get<SlotGravity>();
        SlotSpriteRenderer = Node.Get<SpriteRenderer>();
    }

    private Routine ResumeAfter(float time)
    {
        yield return Wait.Seconds(time);
        isPausingGravity = false;
    }

    private Node AddLayer(string template) => Node.AddChild(ContentAssistant.main.GetItem(template));
}
