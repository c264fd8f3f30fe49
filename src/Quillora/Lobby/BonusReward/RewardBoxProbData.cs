namespace Quillora.Lobby.BonusReward;

/// <summary>One prize a bonus box may hold, and its weight.</summary>
public readonly record struct RewardBoxProbData(int item_index, int value, int prob)
{
    /// <summary>In draw order; the weights add up to 1000.</summary>
    public static RewardBoxProbData[] Table() =>
        [
            new(1, 2, 300),
            new(1, 3, 100),
            new(1, 5, 30),
            new(1, 10, 1),
            new(1, 20, 1),
            new(7, 1, 45),
            new(18, 1, 20),
            new(17, 1, 20),
            new(8, 1, 3),
            new(19, 1, 160),
            new(20, 1, 160),
            new(21, 1, 160),
        ];

    /// <summary>The first row whose running sum of weights passes <paramref name="roll"/>; null past the end.</summary>
    public static RewardBoxProbData? Pick(IReadOnlyList<RewardBoxProbData> table, int roll)
    {
        foreach (var row in table)
        {
            roll -= row.prob;
            if (roll < 0)
                return row;
        }
        return null;
    }
}
