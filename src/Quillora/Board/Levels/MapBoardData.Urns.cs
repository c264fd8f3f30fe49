namespace Quillora.Board.Levels;

// Getting ready for play, and the urns that random chips are drawn from.
public partial class MapBoardData
{
    private const int AddedColorUrnEntries = 20;
    private const int AddedColorWeight = 30;
    private const int LargestUrn = 100_000;

    /// <summary>The colour urn: each colour id as many times as its weight.</summary>
    public int[] dropRandomChipColor = [];

    /// <summary>How many colours the board starts with.</summary>
    public int chipCount;

    /// <summary>Runs once before the board is built, on a board of <see cref="MapData.main"/>.</summary>
    public void InitForGamePlay()
    {
        var level = MapData.main;
        // Weights that are all zero take the default ones by rule; a lone colour is a slip of the designer's.
        if (!IsPlayable(dropBlockProb) && dropBlockProb.Any(weight => weight > 0))
            Logger.Warning(
                $"Level {level.gid}: the colour weights {LevelText.Join(',', dropBlockProb)} give one colour, whose "
                    + "chips would match for ever; the board plays with the default weights."
            );
        var colorWeights = IsPlayable(dropBlockProb) ? dropBlockProb : [.. DefaultColorWeights];
        chipCount = colorWeights.Count(weight => weight > 0);
        GenerateRandomList(ref dropRandomChipColor, colorWeights);
        GenerateRandomList(
            ref level.dropRandomBringDown,
            OrDefault(level.dropBringDownProb, MapData.DefaultBringDownWeights)
        );
        foreach (var area in listMovingSlot.Concat<MapDataArea>(listRotationSlot))
            area.InitForGamePlay();
        if (level.target == GoalTarget.Digging)
            level.InitForDiggingMode();
    }

    public int GetChipCount() => dropBlockProb.Count(weight => weight > 0);

    /// <summary>Builds an urn that holds each index as many times as its weight.</summary>
    public void GenerateRandomList(ref int[] randomList, int[] objProb)
    {
        // A slip of the keyboard must not cost gigabytes: enormous weights shrink, keeping their proportions.
        double scale = Math.Min(1, LargestUrn / objProb.Sum(weight => Math.Max(0.0, weight)));
        randomList =
        [
            .. objProb.SelectMany(
                (weight, index) => Enumerable.Repeat(index, (int)Math.Ceiling(Math.Max(0, weight) * scale))
            ),
        ];
    }

    public int GetRandomChip() => Draw(dropRandomChipColor);

    /// <summary>Draws another colour than the given one, or gives that one back when the urn offers no choice.</summary>
    public int GetRandomChipExceptOneColor(int exceptColorId)
    {
        if (dropRandomChipColor.Length == 1 || !dropRandomChipColor.AsSpan().ContainsAnyExcept(exceptColorId))
            return exceptColorId;
        int color;
        do color = GetRandomChip();
        while (color == exceptColorId);
        return color;
    }

    public int GetRandomBringDown() => Draw(MapData.main.dropRandomBringDown);

    /// <summary>Brings one more colour into play. The urn and the probability generators each pick their own.</summary>
    public void AddChipTypeInRandomList()
    {
        if (PickMissingColor(dropRandomChipColor) is { } forUrn)
            dropRandomChipColor = [.. dropRandomChipColor, .. Enumerable.Repeat(forUrn, AddedColorUrnEntries)];
        AddColorTo(BoardManager.main.dicGeneratorSpecialDrop.Values);
    }

    private static void AddColorTo(IReadOnlyCollection<MapDataGeneratorSpecialDrop> lists)
    {
        var dropped = from list in lists from chip in list.dropBlocks where chip.prob > 0 select chip.chipColor - 1;
        if (lists.Count == 0 || PickMissingColor(dropped) is not { } color)
            return;
        foreach (var list in lists)
        {
            list.totalProb += AddedColorWeight;
            list.dropBlocks[color] = new MapDataDropProbBlock(ChipType.SimpleChip, color + 1, AddedColorWeight);
        }
    }

    private static int? PickMissingColor(IEnumerable<int> colorIds)
    {
        int[] missing = [.. Enumerable.Range(0, MapData.MaxBlockColor).Except(colorIds)];
        return missing.Length > 0 ? Draw(missing) : null;
    }

    /// <summary>
    /// Colour weights that a board can come to rest with: two colours or more. A board of one colour matches whatever
    /// falls into it, and cascades for ever; with none at all there is nothing to draw.
    /// </summary>
    public static bool IsPlayable(int[] colorWeights) => colorWeights.Count(weight => weight > 0) >= 2;

    private static int[] OrDefault(int[] weights, ReadOnlySpan<int> defaults) =>
        weights.Any(weight => weight > 0) ? weights : [.. defaults];

    private static int Draw(int[] urn) => urn[Chance.Play.Range(0, urn.Length)];
}
