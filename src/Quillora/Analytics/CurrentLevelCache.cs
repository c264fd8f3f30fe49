namespace Quillora.Analytics;

/// <summary>What happened around the level being played that the level logs need and the turn engine does not hold.</summary>
public static class CurrentLevelCache
{
    public static bool HadPaidBefore { get; set; }
    public static int InitialCoin { get; set; }

    /// <summary>How often extra moves were bought with coins, and how often they were granted for an ad.</summary>
    public static int CoinMoveCount { get; set; }
    public static int ADMoveCount { get; set; }

    public static Stack<int> IAPProductStack { get; } = [];
    public static Stack<int> CoinItemStack { get; } = [];

    /// <summary>Uses by slot: 3 shuffle, 4 vertical bomb, 5 horizontal bomb, 6 candy pack, 7 hammer.</summary>
    public static int[] UsedBoosterCounts { get; } = new int[8];

    /// <summary>The level summary is not reported at present.</summary>
    public static void LogAppEvent(bool IsLevelCleared) { }

    internal static void BeginLevel()
    {
        CoinMoveCount = ADMoveCount = 0;
        IAPProductStack.Clear();
        CoinItemStack.Clear();
        Array.Clear(UsedBoosterCounts);
    }
}
