namespace Quillora.Board.Levels;

/// <summary>One chip of a generator's drop list.</summary>
public class MapDataDropBlock(ChipType chipType, int chipColor)
{
    public ChipType chipType = chipType;

    /// <summary>The colour digit, 1 to 6; 0 for a random colour.</summary>
    public int chipColor = chipColor;

    internal bool IsRandom => chipType == ChipType.SimpleChip && chipColor == 0;

    internal void SetFromCode(string code)
    {
        chipType = MapData.GetChipTypeFromString(code);
        chipColor = MapData.GetChipColorFromString(code);
    }
}
