using static Quillora.Board.Levels.CollectBlockType;

namespace Quillora.Board.Levels;

/// <summary>One collect goal of a level: what to collect, as a goal code, and how many.</summary>
public class MapDataCollectBlock(string type, int n)
{
    // The first code of a goal is the one that is written.
    private static readonly Dictionary<CollectBlockType, string[]> codes = new()
    {
        [NormalRed] = ["N1"],
        [NormalOrange] = ["N2"],
        [NormalYellow] = ["N3"],
        [NormalGreen] = ["N4"],
        [NormalBlue] = ["N5"],
        [NormalPurple] = ["N6"],
        [RescueGingerMan] = ["RB"],
        [BringDown] = ["N0D"],
        [CollectBlockType.RockCandy] = ["B", "B1", "B2"],
        [CollectBlockType.Crow] = ["O4"],
        [CollectBlockType.RescueFriend] = ["O5"],
        [CollectBlockType.Crunky] = ["O2", "O2.1", "O2.2", "O2.3"],
        [CollectBlockType.ChocolateJail] = ["O1"],
        [Jelly] = ["J"],
        [Chameleon] = ["N0R"],
        [CollectBlockType.PastryBag] = ["O6"],
        [CollectBlockType.MagicalCrow] = ["O7"],
        [MakeSimpleBomb] = ["N0B"],
        [MakeHBomb] = ["N0H"],
        [MakeVBomb] = ["N0V"],
        [MakeCandyChip] = ["N0L"],
        [MakeRainbowChip] = ["N0W"],
        [DiggingCandy] = ["O8"],
        [DiggingTreasure_G3] = ["O8.3"],
        [DiggingTreasure_G2] = ["O8.2"],
        [DiggingTreasure_G1] = ["O8.1"],
        [CollectBlockType.OreoCracker] = ["N0O"],
        [CarbonatedDrink] = ["O11", "O11.1", "O11.2", "O11.3", "O11.4", "O11.5", "O11.6"],
        [PocketCandy] = ["N0P"],
        [NumberChocolate] = ["O13", "O13.0", "O13.1", "O13.2", "O13.3", "O13.4", "O13.5", "O13.6"],
    };

    private static readonly Dictionary<string, CollectBlockType> types = (
        from goal in codes
        from code in goal.Value
        select (code, goal.Key)
    ).ToDictionary();

    /// <summary>The goal code; empty when this place holds no goal.</summary>
    public string blockType = type;
    public int count = n;

    public static CollectBlockType GetCollectBlockTypeFromString(string blockType) =>
        types.GetValueOrDefault(blockType, Null);

    /// <summary>The code under which a goal is written; "N1" for a goal that has none.</summary>
    public static string CollectBlockTypePrimitive(CollectBlockType type) => codes.GetValueOrDefault(type)?[0] ?? "N1";

    public CollectBlockType GetCollectBlockType() => GetCollectBlockTypeFromString(blockType);

    public string GetJsonFormat() => blockType == "" || count == 0 ? "" : $"{blockType}:{LevelText.Of(count)}";
}
