/*
 * Writes a made-up player's progress and history into Prefs, where a game started afterwards finds
 * it. The presets build on one another through "with", so a change to MidGame reaches Paying and
 * OlderLobby wherever they don't override it. Store dates the history from Clock.Now, so set the
 * host's Date first; OpenLobby then calls Store just before StartGame.
 */
namespace Quillora.Testing.Hosting;

/// <summary>
/// A player to start from: <c>(Profile.MidGame with { Coins = 0 }).Store()</c>, before the game starts. All but
/// <see cref="New"/> have been here today and have had their daily spin.
/// </summary>
public sealed record Profile
{
    private const int StarsPerLevel = 2;

    /// <summary>A fresh install, for which nothing is stored.</summary>
    public static Profile New => new();
    public static Profile MidGame =>
        new()
        {
            Level = 42,
            Coins = 240,
            Boosters = 3,
            StarPoints = 12,
        };
    public static Profile Paying =>
        MidGame with
        {
            Level = 112,
            Coins = 1250,
            Boosters = 8,
            Purchases = 3,
            PigCoins = 180,
        };
    public static Profile OlderLobby => MidGame with { HasOlderLobby = true };

    public int Level { get; init; } = 1;
    public int Coins { get; init; }

    /// <summary>Of each kind.</summary>
    public int Boosters { get; init; } = 1;
    public int StarPoints { get; init; }
    public int Purchases { get; init; }
    public int PigCoins { get; init; }
    public bool HasOlderLobby { get; init; }

    public void Store()
    {
        // Records compare by value, so any profile whose properties all have their defaults counts
        // as New and leaves Prefs untouched.
        if (this == New)
            return;
        StoreHistory();
        Prefs.SetInt(PlayerDataManager.KEY_LEVEL, Level);
        Prefs.SetInt(PlayerDataManager.KEY_COIN, Coins);
        for (int type = 0; type < (int)Booster.BoosterType.Max; type++)
            Prefs.SetInt(PlayerDataManager.KEY_HEADER_BOOSTER + type, Boosters);

        // Levels below the current one count as won, odd ones with 3 stars and even ones with 2:
        // Level 42 fills 1 to 41, Level 1 gives an empty list, and Level 0 would throw in Range.
        var stars = Enumerable.Range(1, Level - 1).Select(lv => new StarInfo { lv = lv, cnt = StarsPerLevel + lv % 2 });
        Prefs.SetString("StarData", WireJson.Write(new MainStarInfo([.. stars])));
        Prefs.SetInt("StarPoint", StarPoints);
        Prefs.SetInt("PigCoin", PigCoins);
        Prefs.SetInt("P_Count", Purchases);
        Prefs.SetFloat("P_Total", Purchases * 4.99f);
        // A buyer last paid three days ago; 0 goes with no purchases.
        Prefs.SetInt("P_Date", Purchases > 0 ? Utils.ConvertToTimestamp(Clock.Now.AddDays(-3)) : 0);
        Prefs.Commit();
    }

    private void StoreHistory()
    {
        Prefs.SetInt("FirstPlay", 0);
        Prefs.SetInt("FirstGameLaunchTick_2", Utils.ConvertToTimestamp(Clock.Now.AddDays(-14)));
        StoredTime.Save("LastLoginDateTime", Clock.Now);
        StoredTime.Save("LastDailyBonus", Clock.Now);
        // Both lobby keys follow the one flag, so they cannot disagree.
        Prefs.SetString("AbTestType", HasOlderLobby ? "a" : "b");
        Prefs.SetBool("NewLobbyPlayer", !HasOlderLobby);
        Prefs.SetBool("NewLobbyPopUp", true);
        Prefs.SetInt("InitBlock", 1);
    }
}
