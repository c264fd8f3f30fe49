namespace Quillora.Tools.Monkey;

/// <summary>What a player owns and can spend, as the game holds it and as it has stored it.</summary>
public static class Balances
{
    private static readonly string[] storedCounts = ["StarPoint", "PigCoin"];

    public static IEnumerable<(string Name, int Amount)> Read()
    {
        if (PlayerDataManager.Existing is not { } player)
            yield break;
        yield return ("coins", player.Coin);
        for (var type = 0; type < player.BoosterCount.Length; type++)
            yield return (((Booster.BoosterType)type).ToString(), player.BoosterCount[type]);
        yield return ("stored coins", Prefs.GetInt(PlayerDataManager.KEY_COIN));
        for (var type = 0; type < player.BoosterCount.Length; type++)
            yield return (
                $"stored {(Booster.BoosterType)type}",
                Prefs.GetInt(PlayerDataManager.KEY_HEADER_BOOSTER + type)
            );
        foreach (var key in storedCounts)
            yield return (key, Prefs.GetInt(key));
    }

    /// <summary>The first balance below zero, if there is one.</summary>
    public static string? Negative()
    {
        foreach (var (name, amount) in Read())
            if (amount < 0)
                return $"{name} is {amount}";
        return null;
    }
}
