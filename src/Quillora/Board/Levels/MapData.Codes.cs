namespace Quillora.Board.Levels;

// The level format's names for pieces. The tables behind them are ChipCodes and BlockCodes.
public partial class MapData
{
    /// <summary>The kind that a chip code names; None, with a warning, for any other text.</summary>
    public static ChipType GetChipTypeFromString(string blockName)
    {
        var kind = ChipCodes.KindOf(blockName);
        if (kind == ChipType.None)
            Logger.Warning($"not yet supported block name : {blockName}");
        return kind;
    }

    /// <summary>The colour digit of a chip code, 1 to 6; 0 stands for a random colour or none.</summary>
    public static int GetChipColorFromString(string chipName) =>
        chipName is ['N', var digit, ..] ? LevelText.Digit(digit) : 0;

    public static string GetChipJsonFormat(ChipType chipType, int chipID) => ChipCodes.CodeOf(chipType, chipID);

    /// <summary>The kind that a block code names; None for a code that is unknown, cut short or out of range.</summary>
    public static IBlockType GetBlockTypeFromString(string blockName) => BlockCodes.KindOf(blockName);

    /// <summary>A block's code; empty for the kinds that only arise in play.</summary>
    public static string GetBlockJsonFormat(IBlockType blockType) => BlockCodes.CodeOf(blockType);

    public static ChipType GetChipTypeFromPower(Powerup powerUp) =>
        powerUp == Powerup.None ? ChipType.SimpleChip : ChipCodes.Find(powerUp).Kind;

    public static Powerup ChipTypeToPowerup(ChipType chipType) => ChipCodes.Find(chipType).Power;

    /// <summary>Whether the block holds a chip inside it, where others take the chip's place.</summary>
    public static bool IsBlockTypeIncludingChip(IBlockType blockType) =>
        blockType is IBlockType.ChocolateJail or IBlockType.GreenSlimeChild;

    public static int GetBlockLayerNo(IBlockType blockType) => IsBlockTypeIncludingChip(blockType) ? 2 : 1;

    public static bool IsNumberChocolate(IBlockType blockType) =>
        blockType is >= IBlockType.NumberChocolate and <= IBlockType.NumberChocolate_6;
}
