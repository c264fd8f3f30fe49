using System.Text.Json;

namespace Quillora.Tools.Crash;

/// <summary>One line of the analytics report, which the game appends the moment it happens.</summary>
public sealed record TradeRecord(DateTime Time, string Event, JsonElement Fields)
{
    public string Text(string name) =>
        Fields.TryGetProperty(name, out var value) ? value.ToString() : throw Missing(name);

    public int Number(string name) =>
        Fields.TryGetProperty(name, out var value) && value.TryGetInt32(out var number) ? number : throw Missing(name);

    private InvalidDataException Missing(string name) => new($"The report {Event} at {Time:O} has no number {name}.");
}

/// <summary>What the player owns, as stored: coins, the count of store purchases and every kind of booster.</summary>
public sealed record Holdings(int Coins, int Purchases, int[] Boosters)
{
    public const string CoinKey = PlayerDataManager.KEY_COIN;
    public const string PurchaseKey = "P_Count";

    /// <summary>As the game reads the stored preferences; null if they do not parse.</summary>
    public static Holdings? Read(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            int Get(string key, int fallback) =>
                root.TryGetProperty(key, out var value) && value.TryGetInt32(out var number) ? number : fallback;
            var boosters = Enumerable
                .Range(0, (int)Booster.BoosterType.Max)
                .Select(type => Get(PlayerDataManager.KEY_HEADER_BOOSTER + type, 1));
            return new Holdings(Get(CoinKey, 0), Get(PurchaseKey, 0), [.. boosters]);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public bool Equals(Holdings? other) =>
        other is not null
        && (Coins, Purchases) == (other.Coins, other.Purchases)
        && Boosters.SequenceEqual(other.Boosters);

    public override int GetHashCode() => HashCode.Combine(Coins, Purchases, Boosters.Length);

    public override string ToString() => $"{Coins} coins, {Purchases} purchases, boosters {string.Join(' ', Boosters)}";
}

/// <summary>What the reports call each pre-booster when it is bought and when a level uses it.</summary>
public sealed record PreBoosterNames(Dictionary<string, int> Bought, Dictionary<string, int> Used);

/// <summary>
/// Every state the holdings passed through, rebuilt from where a run began and the reports of its trades. A report is
/// written in the frame of its trade, before the frame ends and commits it, so each state is one that the end of a frame
/// could store, and the report that ended it says when it stopped being the newest.
/// </summary>
public static class TradeLedger
{
    public const string CoinsEarned = "COIN_EARNED_M";
    public const string CoinsSpent = "COIN_CONSUMED_M";
    public const string PreBoosterBought = "PREBOOSTER_PURCHASED";
    public const string PreBoosterUsed = "PREBOOSTER_USED";
    public const string BoosterTypeField = "BOOSTER_TYPE";
    private const string CoinsAfter = "PLAYER_COIN_BALANCE_AFTER_EVENT";
    private const string PurchaseCount = "PLAYER_TOTAL_PURCHASE_COUNT";

    /// <summary>The report's lines with an event, in order; a line cut short by the kill is left out.</summary>
    public static List<TradeRecord> Records(string text)
    {
        List<TradeRecord> records = [];
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                using var document = JsonDocument.Parse(line);
                var root = document.RootElement;
                if (root.TryGetProperty("event", out var name) && root.TryGetProperty("params", out var fields))
                    records.Add(
                        new TradeRecord(
                            root.GetProperty("time").GetDateTime().ToUniversalTime(),
                            name.GetString()!,
                            fields.Clone()
                        )
                    );
            }
            catch (JsonException) { }
        }
        return records;
    }

    /// <summary>The first state, then one for each report that changed the holdings, with that report's time.</summary>
    /// <remarks>
    /// A store purchase is reported before it is counted; a pre-booster's purchase is reported just before the coins
    /// it cost, in the same frame, and the two make one trade.
    /// </remarks>
    public static List<(DateTime At, Holdings State)> States(
        Holdings start,
        IEnumerable<TradeRecord> records,
        PreBoosterNames names
    )
    {
        List<(DateTime, Holdings)> states = [(DateTime.MinValue, start)];
        var now = start;
        int? bought = null;
        foreach (var record in records)
        {
            var next = now;
            switch (record.Event)
            {
                case CoinsEarned:
                    next = now with { Coins = record.Number(CoinsAfter), Purchases = record.Number(PurchaseCount) + 1 };
                    break;
                case PreBoosterBought:
                    bought = Kind(names.Bought, record);
                    continue;
                case CoinsSpent:
                    next = now with
                    {
                        Coins = record.Number(CoinsAfter),
                        Purchases = record.Number(PurchaseCount),
                        Boosters = bought is { } kind ? Changed(now.Boosters, kind, +1) : now.Boosters,
                    };
                    bought = null;
                    break;
                case PreBoosterUsed:
                    next = now with { Boosters = Changed(now.Boosters, Kind(names.Used, record), -1) };
                    break;
            }
            if (next != now)
                states.Add((record.Time, now = next));
        }
        return states;
    }

    /// <summary>
    /// The holdings found after a kill must be one of the states, and the one after it, if any, must have begun at most
    /// the allowed age before the kill.
    /// </summary>
    /// <returns>How long before the kill the found state stopped being the newest, or the problem.</returns>
    public static (TimeSpan? Age, string? Problem) Judge(
        List<(DateTime At, Holdings State)> states,
        Holdings found,
        DateTime killedAt
    )
    {
        var match = states.FindLastIndex(state => state.State == found);
        if (match < 0)
            return (
                null,
                $"After a kill the game found holdings it never had: {found}; the last it had were {states[^1].State}."
            );
        var age = match == states.Count - 1 ? TimeSpan.Zero : killedAt - states[match + 1].At;
        age = age < TimeSpan.Zero ? TimeSpan.Zero : age;
        return age <= KillTool.AllowedAge
            ? (age, null)
            : (
                age,
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"After a kill the game found holdings {age.TotalMilliseconds:0} ms old: {found}; "
                        + $"the last it had were {states[^1].State}."
                )
            );
    }

    private static int Kind(Dictionary<string, int> names, TradeRecord record) =>
        names.TryGetValue(record.Text(BoosterTypeField), out var kind)
            ? kind
            : throw new InvalidDataException($"The report {record.Event} names an unknown booster.");

    private static int[] Changed(int[] boosters, int kind, int change)
    {
        int[] changed = [.. boosters];
        changed[kind] = Math.Max(changed[kind] + change, 0);
        return changed;
    }
}
