namespace Quillora.Board.Levels;

/// <summary>The probability drop list of a generator cell: a weight for each chip it could make.</summary>
public class MapDataGeneratorSpecialDrop(int genX, int genY)
{
    private static readonly string[] slotCodes =
    [
        .. EveryColor(""),
        .. EveryColor("H"),
        .. EveryColor("V"),
        .. EveryColor("B"),
        "N0W",
        "N0L",
        "N0R",
    ];

    /// <summary>One slot for each of <see cref="SlotCodes"/>.</summary>
    public MapDataDropProbBlock[] dropBlocks =
    [
        .. slotCodes.Select(_ => new MapDataDropProbBlock(ChipType.SimpleChip, 0, 0)),
    ];

    public int generatorParseX = genX;
    public int generatorParseY = genY;

    /// <summary>The sum of the weights. The board works it out when it is built; reading and editing do not.</summary>
    public int totalProb;

    public MapDataGeneratorSpecialDrop()
        : this(0, 0) { }

    /// <summary>The chip code of each slot. The plain chips come first, so their slot is their colour id.</summary>
    public static IReadOnlyList<string> SlotCodes => slotCodes;

    /// <summary>The slot of a chip code, or -1 when a list cannot hold that chip.</summary>
    public static int SlotOf(string code) => Array.IndexOf(slotCodes, code);

    /// <summary>Such as "GS|45=N2-40:N0W-10"; empty when no slot has a weight.</summary>
    public string GetJsonFormat()
    {
        // The slot names the code, not its chip: "N0L" has no chip type to be written from.
        var weighted = dropBlocks.Zip(slotCodes, (chip, code) => chip.prob > 0 ? $"{code}-{chip.prob}" : null);
        string chips = string.Join(':', weighted.OfType<string>());
        return chips == "" ? "" : $"GS|{generatorParseX}{generatorParseY}={chips}";
    }

    private static IEnumerable<string> EveryColor(string letter) =>
        Enumerable.Range(1, MapData.MaxBlockColor).Select(digit => $"N{digit}{letter}");
}
