using static Quillora.Board.Pieces.IBlockType;

namespace Quillora.Testing.Players;

/// <summary>What hitting each cell of the resting board would do for the level's open goals. A plain chip is worth 1.</summary>
internal sealed class BoardValues
{
    /// <summary>One step towards a goal.</summary>
    public const float Progress = 10;

    /// <summary>A hit on an obstacle that is no goal, but is in the way.</summary>
    private const float Clearing = 4;

    private static readonly (IBlockType First, IBlockType Last, CollectBlockType Goal)[] blockGoals =
    [
        (IBlockType.ChocolateJail, IBlockType.ChocolateJail, CollectBlockType.ChocolateJail),
        (Crunky_HP1, Crunky_HP3, CollectBlockType.Crunky),
        (IBlockType.Crow, IBlockType.Crow, CollectBlockType.Crow),
        (IBlockType.MagicalCrow, IBlockType.MagicalCrow, CollectBlockType.MagicalCrow),
        (Digging_HP1_Collect, Digging_HP3_Collect, CollectBlockType.DiggingCandy),
        (IBlockType.MilkCarton, IBlockType.MilkCarton, CollectBlockType.OreoCracker),
        (IBlockType.Pocket, IBlockType.Pocket, CollectBlockType.PocketCandy),
        (Digging_HP1_Treasure_G1, Digging_HP3_Treasure_G1, CollectBlockType.DiggingTreasure_G1),
        (Digging_HP1_Treasure_G2, Digging_HP3_Treasure_G2, CollectBlockType.DiggingTreasure_G2),
        (Digging_HP1_Treasure_G3, Digging_HP3_Treasure_G3, CollectBlockType.DiggingTreasure_G3),
        (SpriteDrink_1_HP1, SpriteDrink_6_HP3, CollectBlockType.CarbonatedDrink),
    ];

    private readonly HashSet<Slot> road = Routes.RoadCells();
    private readonly HashSet<Slot> beneathGoods = Routes.CellsBeneathGoods();

    public List<Slot> Slots { get; } = [.. BoardManager.main.AllSlots()];

    public static bool Wants(CollectBlockType goal) => GameMain.main.countOfEachTargetCountPreValue[(int)goal] > 0;

    /// <summary>The chip's removal, wherever it lies.</summary>
    public static float OfChip(Chip? chip) =>
        chip switch
        {
            null or { destroyable: false } => 0,
            { chipType: ChipType.NumberChocolate } when Wants(CollectBlockType.NumberChocolate) => 4 * Progress,
            { id: >= 0 } when Wants((CollectBlockType)chip.id) => Progress,
            _ => 1,
        };

    /// <summary>A hit on a cell without a block, apart from its chip.</summary>
    public float OfFloor(Slot slot, bool spreadsJelly)
    {
        var value = beneathGoods.Contains(slot) ? Progress : 0;
        if (spreadsJelly && !slot.IsPaintedJelly && !slot.isRailRoad && Wants(CollectBlockType.Jelly))
            value += 1.5f * Progress;
        if (slot.IsExistRockCandy())
            value += (Wants(CollectBlockType.RockCandy) ? 1.5f * Progress : 1) + OfUncovering(slot);
        return value;
    }

    /// <param name="color">Of what hits it, or -1.</param>
    public float OfBlock(Slot slot, int color)
    {
        var kind = slot.block!.blockType;
        if (kind is IBlockType.RescueFriend or DiggingBlank or >= IBlockType.NumberChocolate || !Answers(kind, color))
            return 0;

        var value = Clearing + OfUncovering(slot) + (beneathGoods.Contains(slot) ? Progress : 0);
        if (Array.Exists(blockGoals, row => kind >= row.First && kind <= row.Last && Wants(row.Goal)))
            value += 1.5f * Progress;
        if (
            kind
            is >= DiggingBlock
                and <= Digging_HP3_Bomb3
                or >= Digging_HP1_Treasure_G1
                and <= Digging_HP3_Treasure_G3
        )
            value += OfDigging(slot);
        if (
            slot.IsExistRockCandy() && Wants(CollectBlockType.RockCandy)
            || !slot.IsPaintedJelly && Wants(CollectBlockType.Jelly)
        )
            value += Clearing;
        return value;
    }

    /// <summary>A drink opens only to its own colour.</summary>
    private static bool Answers(IBlockType kind, int color) =>
        kind is < SpriteDrink_1_HP1 or > SpriteDrink_6_HP3 || color < 0 || (kind - SpriteDrink_1_HP1) / 3 == color;

    /// <summary>The board scrolls once the earth farthest from its entering edge is gone.</summary>
    private static float OfDigging(Slot slot) =>
        2
        * MapData.main.diggingScrollDirection switch
        {
            2 => MapData.MaxHeight - 1 - slot.y,
            3 => slot.x,
            4 => MapData.MaxWidth - 1 - slot.x,
            _ => slot.y,
        };

    private float OfUncovering(Slot slot)
    {
        var hidesGingerman = BoardManager.main.boardData.rescueGinerManSize[slot.x, slot.y] != 0;
        return (hidesGingerman && Wants(CollectBlockType.RescueGingerMan)) || road.Contains(slot) ? 2 * Progress : 0;
    }
}
