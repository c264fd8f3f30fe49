using System.Diagnostics;

namespace Quillora.Tools.Crash;

/// <summary>
/// The game on a real data folder, at the window's pace, with a player who earns coins, buys boosters with them and
/// spends the boosters, a little in most frames. It prints every state of the balances before the frame whose end
/// commits it, so that whoever kills it knows each state that the disk could hold.
/// </summary>
internal static class Trader
{
    public const string StartLine = "start";
    public const string ReadyLine = "ready";
    public const string StateLine = "state";
    private const int BoosterPrice = 30;

    public static int Run(string folder, int seed)
    {
        using var host = new HeadlessHost(seed);
        host.Files = new DiskStore(folder);
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        // What the last run left, as the game reads it before anything else happens.
        output.WriteLine($"{StartLine} {Balances()}");
        if (!Prefs.Has(PlayerDataManager.KEY_COIN))
            Profile.MidGame.Store();
        host.StartGame();
        host.WaitForLobby();
        output.WriteLine($"{ReadyLine} {Balances()}");

        var chance = new Chance(seed);
        var pace = Stopwatch.StartNew();
        for (var frame = 1; ; frame++)
        {
            Trade(chance);
            var before = Balances();
            output.WriteLine($"{StateLine} {before}");
            host.Step();
            if (Balances() is var after && after != before)
                output.WriteLine($"{StateLine} {after}");
            var ahead = TimeSpan.FromSeconds(frame / (double)HeadlessHost.FramesPerSecond) - pace.Elapsed;
            if (ahead > TimeSpan.Zero)
                Task.Delay(ahead).Wait();
        }
    }

    /// <summary>The coins and every kind of booster, as stored.</summary>
    public static string Balances()
    {
        var values = new List<int> { Prefs.GetInt(PlayerDataManager.KEY_COIN) };
        for (var type = 0; type < (int)Booster.BoosterType.Max; type++)
            values.Add(Prefs.GetInt(PlayerDataManager.KEY_HEADER_BOOSTER + type, 1));
        return string.Join(' ', values);
    }

    private static void Trade(Chance chance)
    {
        var player = PlayerDataManager.Instance;
        var kind = (Booster.BoosterType)chance.Range(0, (int)Booster.BoosterType.Max);
        var roll = chance.Value;
        if (roll < 0.4)
            player.IncreaseCoin(chance.Range(1, 60));
        else if (roll < 0.7 && player.Coin >= BoosterPrice)
        {
            // Paying and getting happen in one frame, so the disk must never hold the one without the other.
            player.DecreaseCoin(BoosterPrice);
            player.IncreaseBoosterData(kind, 1, AppEventManager.ItemEarnedBy.Purchased_with_Coins);
        }
        else if (roll < 0.85 && player.BoosterCount[(int)kind] > 0)
            player.UpdateBoosterData(kind, player.BoosterCount[(int)kind] - 1);
    }
}
