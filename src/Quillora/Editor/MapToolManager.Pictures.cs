/*
 * Builds one table from tool key to picture when the class is first used, and answers lookups from
 * it. OnSelectItem reads the same table to decide whether a key can be picked at all, so a key
 * left out here is a tool that does nothing on the board. Block and chip lookups first turn their
 * kind into the level format's code and then go through the string lookup. Pictures that differ
 * only by direction share one sprite and carry a rotation.
 */
namespace tobrinth.ql.maptool;

// The picture of every tool key. The keys are the level format's own codes wherever it has one.
public sealed partial class MapToolManager
{
    /// <summary>
    /// These counts are the inclusive upper ends of the loops in BuildPictures, which start at 1:
    /// RBN01 to RBN06, RI1 to RI16, TN1 to TN6, and so on. Raising one adds keys whose sprites must
    /// exist.
    /// </summary>
    public const int RibbonKinds = 6;
    public const int RailImageKinds = 16;
    public const int TunnelKinds = 6;
    public const int KnotLevels = 3;
    public const int ButtonLevels = 3;

    /// <summary>The gingerman sizes that the level format knows, width then height.</summary>
    public static readonly string[] RescueSizes = ["RB12", "RB21", "RB24", "RB42", "RB36", "RB63", "RB48", "RB84"];

    /// <summary>
    /// Must stay above dicSpriteBlockList: static fields are initialised in the order they are
    /// written, and BuildPictures reads this one and RescueSizes. Moved below, it would still be
    /// null when the table is built.
    /// </summary>
    private static readonly string[] chipPalettes = BoardArt.Palettes;

    public static readonly IReadOnlyDictionary<string, ToolPicture> dicSpriteBlockList = BuildPictures();

    /// <summary>The picture of a tool key; null, with a warning, when there is none.</summary>
    public static ToolPicture? GetBlockSprite(string spriteKey)
    {
        if (dicSpriteBlockList.TryGetValue(spriteKey, out var picture))
            return picture;
        // A missing key is only logged, so callers have to cope with null.
        Logger.Warning(spriteKey + " : key is not contain");
        return null;
    }

    /// <summary>
    /// Goes through the level format's code, so a chip has a picture only if that exact code is a
    /// key in the table.
    /// </summary>
    public static ToolPicture? GetBlockSprite(ChipType chipType, int chipID) =>
        GetBlockSprite(MapData.GetChipJsonFormat(chipType, chipID));

    public static ToolPicture? GetBlockSprite(IBlockType blockType) =>
        GetBlockSprite(MapData.GetBlockJsonFormat(blockType));

    /// <summary>The drop arrow points down; the other directions turn it.</summary>
    public static ToolPicture DropArrow(DropDirection direction) =>
        new(
            "board/cells/drop-arrow",
            direction switch
            {
                DropDirection.Right => 90,
                DropDirection.Up => 180,
                DropDirection.Left => -90,
                _ => 0,
            }
        );

    /// <summary>
    /// Entries are set through the indexer, so a key that occurs twice keeps the later picture
    /// instead of throwing. An exception in here would surface as a failed type initialiser and
    /// make the whole class unusable.
    /// </summary>
    private static Dictionary<string, ToolPicture> BuildPictures()
    {
        var pictures = new Dictionary<string, ToolPicture>
        {
            ["E"] = new("editor/no-chip"),
            ["N0W"] = new("board/chips/rainbow-bomb"),
            ["N0D"] = new("board/goods/hat"),
            ["N0R"] = new("board/chips/chameleon"),
            ["N0O"] = new("board/goods/cracker"),
            ["Eraser"] = new("editor/eraser"),
            ["SLOT"] = new("board/cells/cell-light"),
            ["B1"] = new("board/layers/rock-candy-1"),
            ["B2"] = new("board/layers/rock-candy-2"),
            ["J"] = new("board/layers/jelly"),
            ["MK"] = new("board/layers/milk"),
            ["G"] = new("board/cells/generator"),
            ["GS"] = new("editor/generator-weighted"),
            ["GateEnter"] = new("board/cells/entry"),
            ["GateExit"] = new("board/cells/exit"),
            ["BDS"] = new("editor/bring-down-start"),
            ["BDE"] = new("editor/bring-down-end"),
            ["YARN"] = new("board/obstacles/yarn"),
            ["Rail"] = new("board/cells/cell-rail"),
            ["Tutorial"] = new("board/cells/hand"),
            ["Safe"] = new("board/cells/safe"),
            // The wall stands upright; one above a cell lies along its top.
            ["WH"] = new("board/cells/wall", 90),
            ["WV"] = new("board/cells/wall"),
            ["RB"] = new("goals/gingerman"),
        };
        // Each direction gets two keys, "D" plus its letter and the same with "L" for a locked
        // one. Both share one arrow; the red of a locked preview comes from OnSelectDropItem. The
        // letter is found by the enum's number, the reverse of what ApplyDirectionTool does.
        foreach (var direction in Enum.GetValues<DropDirection>())
        {
            string key = "D" + CellReader.DirectionLetters[(int)direction];
            pictures[key] = pictures[key + "L"] = DropArrow(direction);
        }
        // Colours count from 1 but palettes from 0, so colour 1 takes chipPalettes[0]. The palette
        // list needs at least MaxBlockColor entries. Each colour yields five keys, for example N1,
        // N1H, N1V, N1B and N1C.
        for (int color = 1; color <= MapData.MaxBlockColor; color++)
        {
            string palette = chipPalettes[color - 1];
            pictures[$"N{color}"] = new($"board/chips/chip-{palette}");
            pictures[$"N{color}H"] = new($"board/chips/line-h-{palette}");
            pictures[$"N{color}V"] = new($"board/chips/line-v-{palette}");
            pictures[$"N{color}B"] = new($"board/chips/bomb-{palette}");
            pictures[$"N{color}C"] = new($"board/chips/flyer-{palette}");
        }
        // A kind is left out when it has no picture or when its code is empty, and so cannot be
        // picked as a tool.
        foreach (var kind in Enum.GetValues<IBlockType>())
            if (BlockPicture(kind) is { } sprite && MapData.GetBlockJsonFormat(kind) is not "" and var code)
                pictures[code] = new(sprite);
        // Ribbon numbers are padded to two digits, unlike the other numbered keys. The corners 3
        // to 6 come out at 45, 135, 225 and 315 degrees.
        for (int n = 1; n <= RibbonKinds; n++)
            pictures[$"RBN{n:00}"] = RibbonPiece(n);
        // The level shows as size, with one sprite for all: 0.65, 0.8 and 0.95 for levels 1 to 3.
        for (int n = 1; n <= KnotLevels; n++)
            pictures[$"KNOT.{n}"] = new("board/obstacles/knot", Size: 0.5f + 0.15f * n);
        for (int n = 1; n <= ButtonLevels; n++)
            pictures[$"CBTN.{n}"] = new($"board/obstacles/button-{n}");
        for (int n = 1; n <= RailImageKinds; n++)
            pictures[$"RI{n}"] = new($"board/rails/rail-{n}");
        for (int n = 1; n <= TunnelKinds; n++)
            pictures[$"TN{n}"] = new($"board/tunnels/tunnel-{n}");
        // The sizes serve both as keys and as the source of the sprite name, so each must have its
        // two digits right after "RB".
        foreach (string size in RescueSizes)
            pictures[size] = new(GingerManPicture(size));
        return pictures;
    }

    /// <summary>Ribbon 1 runs across and 2 up and down; 3 to 6 are the corners, turning a quarter each.</summary>
    public static ToolPicture RibbonPiece(int kind) =>
        new(
            "board/obstacles/ribbon",
            kind switch
            {
                1 => 0,
                2 => 90,
                _ => 45 + 90 * (kind - 3),
            }
        );

    /// <summary>Only a straight ribbon can carry a knot.</summary>
    public static bool IsStraightRibbon(int kind) => kind is 1 or 2;

    /// <summary>
    /// Upright and lying sizes share a sprite named by the shorter side: RB36 and RB63 both give
    /// gingerman-3x6. This holds only while the longer side is twice the shorter, as in every entry
    /// of RescueSizes.
    /// </summary>
    private static string GingerManPicture(string sizeKey)
    {
        int width = LevelText.Digit(sizeKey[2]);
        int height = LevelText.Digit(sizeKey[3]);
        int small = Math.Min(width, height);
        return $"board/rescue/gingerman-{small}x{small * 2}";
    }

    /// <summary>
    /// The ranges and subtractions rely on the enum's members being consecutive, so a member
    /// inserted inside a range would shift the pictures after it. Drinks run through three HP steps
    /// per colour: offset 7 gives drink-2 (7 % 3 + 1) with palette 2 (7 / 3). The digging finds use
    /// one picture for all their HP steps. Null keeps a kind out of the table.
    /// </summary>
    private static string? BlockPicture(IBlockType kind) =>
        kind switch
        {
            IBlockType.ChocolateJail => "board/obstacles/chocolate-jail",
            >= IBlockType.Crunky_HP1 and <= IBlockType.Crunky_HP3 =>
                $"board/obstacles/crunky-{kind - IBlockType.Crunky_HP1 + 1}",
            >= IBlockType.CandyFactory_1 and <= IBlockType.CandyFactory_6 =>
                $"board/obstacles/jam-jar-0@{BoardArt.Palettes[kind - IBlockType.CandyFactory_1]}",
            IBlockType.Crow => "board/obstacles/crow",
            IBlockType.MagicalCrow => "board/obstacles/magic-crow",
            IBlockType.RescueFriend => "board/rescue/friend",
            IBlockType.PastryBag => "board/obstacles/pastry-bag",
            >= IBlockType.Digging_HP1 and <= IBlockType.Digging_HP3 =>
                $"board/obstacles/dig/earth-{kind - IBlockType.Digging_HP1 + 1}",
            >= IBlockType.Digging_HP1_Collect and <= IBlockType.Digging_HP3_Collect => "board/obstacles/dig/find-candy",
            >= IBlockType.Digging_HP1_Bomb1 and <= IBlockType.Digging_HP3_Bomb3 => "board/obstacles/dig/find-bomb",
            >= IBlockType.Digging_HP1_Treasure_G1 and <= IBlockType.Digging_HP3_Treasure_G1 =>
                "board/obstacles/dig/find-gold",
            >= IBlockType.Digging_HP1_Treasure_G2 and <= IBlockType.Digging_HP3_Treasure_G2 =>
                "board/obstacles/dig/find-silver",
            >= IBlockType.Digging_HP1_Treasure_G3 and <= IBlockType.Digging_HP3_Treasure_G3 =>
                "board/obstacles/dig/find-bronze",
            IBlockType.GreenSlime => "board/obstacles/slime",
            IBlockType.MilkCarton => "board/obstacles/milk-carton",
            >= IBlockType.SpriteDrink_1_HP1 and <= IBlockType.SpriteDrink_6_HP3 =>
                $"board/obstacles/drink-{(kind - IBlockType.SpriteDrink_1_HP1) % 3 + 1}@{BoardArt.Palettes[(kind - IBlockType.SpriteDrink_1_HP1) / 3]}",
            IBlockType.Pocket => "board/obstacles/pocket",
            IBlockType.NumberChocolate => "board/obstacles/number-chocolate/active-1@chocolate",
            >= IBlockType.NumberChocolate_1 and <= IBlockType.NumberChocolate_6 =>
                $"board/obstacles/number-chocolate/active-1@{BoardArt.Palettes[kind - IBlockType.NumberChocolate_1]}",
            _ => null,
        };
}
