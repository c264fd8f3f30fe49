namespace Quillora.Board;

/// <summary>The live board: builds it from the level's record, keeps the two in step and takes it down again.</summary>
public partial class BoardManager : Component
{
    /// <summary>The distance between two cells, in world units.</summary>
    public const float slotoffset = 68;

    /// <summary>From a cell's centre to its edge.</summary>
    public const float HalfSlot = slotoffset / 2;

    public const float MOVING_SLOT_TIME = 1;

    public static BoardManager main = null!;

    public static readonly string[] chipTypes = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple"];
    public static readonly string[] chipTypesSimple = ["R", "O", "Y", "G", "B", "P"];

    /// <summary>The record of the board in play. Play writes into it, so it always describes what is there.</summary>
    public MapBoardData boardData = null!;

    public int CurrentMapIndex;

    /// <summary>The parent of all cells; null while there is no board.</summary>
    public Node? slotGroup;

    /// <summary>The board that is being left behind during a change of boards.</summary>
    public Node? oldSlotGroup;

    /// <summary>By <see cref="SlotKey"/>. A cell that moved away leaves null under its old key.</summary>
    public Dictionary<int, Slot?> slots = [];

    // The board's own copies of the generator tables, since generators move with their cells.
    public Dictionary<BoardPosition, MapDataGeneratorDrop> dicGeneratorDrop = [];
    public Dictionary<BoardPosition, MapDataGeneratorSpecialDrop> dicGeneratorSpecialDrop = [];
    public bool[,] bringDownGenerator = new bool[MapData.MaxWidth, MapData.MaxHeight];

    // These lists own nothing, and an entry may have been destroyed with its cell: test it before use.
    public List<CandyFactory> listCandyFactory = [];
    public List<Crow> listCrowBlock = [];
    public List<PastryBag> listPastryBag = [];
    public List<GreenSlimeParent> listSlime = [];
    public List<MilkCarton> listMilkCarton = [];
    public List<NumberChocolateBlock> listNumberChocolate = [];
    public List<Node> listCowBell = [];
    public List<Wall> listWall = [];

    /// <summary>One cell of each rail loop.</summary>
    public List<Slot> listRailStartSlot = [];

    public int remainRescueFriendInBoard;
    public bool isProcessDigBoard;

    public int width => MapData.MaxWidth;
    public int height => MapData.MaxHeight;

    /// <summary>The board's share of the game scene.</summary>
    public static Node BuildNode() =>
        new Node("Board")
            .With(new ContentAssistant { cItems = [.. Templates.All.Select(item => new ContentAssistantItem(item))] })
            .With(new AnimationController())
            .With(new BoardManager());

    public static int SlotKey(int x, int y) => x * MapData.MaxHeight + y;

    public Slot? GetSlot(int x, int y) =>
        boardData is not null && boardData.GetSlot(x, y) && slots.TryGetValue(SlotKey(x, y), out var slot)
            ? slot
            : null;

    /// <summary>The next cell by position alone. A slot's own links are the ones that walls cut.</summary>
    public Slot? GetNearSlot(int x, int y, Side side) =>
        GetSlot(x + Utils.SideOffsetX(side), y + Utils.SideOffsetY(side));

    public BlockInterface? GetBlock(int x, int y) => GetSlot(x, y)?.GetBlock();

    /// <summary>The world position of a cell, also of one outside the grid.</summary>
    public Vector2 GetSlotPosition(int x, int y) => (slotGroup?.Position ?? Vector2.Zero) + LocalSlotPosition(x, y);

    public Vector2 LocalSlotPosition(int x, int y) =>
        new Vector2(x - (width - 1) / 2f, y - (height - 1) / 2f) * slotoffset;

    /// <summary>The cells that exist, column by column from the left and each column from the bottom.</summary>
    public IEnumerable<Slot> AllSlots() => MapBoardData.Cells.Select(cell => GetSlot(cell.x, cell.y)).OfType<Slot>();

    protected override void OnCreate() => main = this;
}
