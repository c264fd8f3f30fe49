namespace Quillora.Board.Levels;

/// <summary>The ordered drop list of a generator cell: the first chips it makes.</summary>
public class MapDataGeneratorDrop(int genX, int genY)
{
    public MapDataDropBlock[] dropBlocks =
    [
        .. Enumerable.Range(0, MapData.MaxDropList).Select(_ => new MapDataDropBlock(ChipType.SimpleChip, 0)),
    ];

    public int generatorParseX = genX;
    public int generatorParseY = genY;

    public MapDataGeneratorDrop()
        : this(0, 0) { }

    public bool IsAllRandomValue() => Array.TrueForAll(dropBlocks, chip => chip.IsRandom);

    /// <summary>Such as "12=N1:0:0:0:0:0:0"; empty when the list leaves every chip to chance.</summary>
    public string GetJsonFormat()
    {
        if (IsAllRandomValue())
            return "";
        var chips = dropBlocks.Select(chip =>
            chip.IsRandom ? "0" : MapData.GetChipJsonFormat(chip.chipType, chip.chipColor)
        );
        return $"{generatorParseX}{generatorParseY}={string.Join(':', chips)}";
    }
}
