namespace Quillora.Board.Levels;

/// <summary>One chip of a probability drop list, with its weight.</summary>
public class MapDataDropProbBlock(ChipType chipType, int chipColor, int prob) : MapDataDropBlock(chipType, chipColor)
{
    public int prob = prob;
}
