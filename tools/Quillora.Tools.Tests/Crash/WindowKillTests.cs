/*
 * Checks how the state a killed game leaves behind is judged against the reports it wrote.
 * TradeLedger turns report lines into a timed list of holdings, and Judge looks up the holdings
 * found after the kill in that list to say how long they had been out of date. The shared fields
 * describe one short history, from start to paid to bought, and the same history as report text.
 * The last tests cover reading holdings from stored preferences and finding the presses that make
 * such trades in a window.
 */
using Quillora.Tools.Crash;
using SkiaSharp;

namespace Quillora.Tools.Tests.Crash;

public sealed class WindowKillTests
{
    private static readonly DateTime purchase = new(2026, 6, 10, 12, 0, 1, DateTimeKind.Utc);
    private static readonly DateTime preBooster = purchase.AddSeconds(1);

    /// <summary>
    /// The reports name the same booster differently when it is bought and when it is used, so each
    /// has its own map to kind 7.
    /// </summary>
    private static readonly PreBoosterNames names = new(
        new() { ["Pre Booster : Move+3"] = 7 },
        new() { ["+3 MOVE"] = 7 }
    );

    /// <summary>
    /// Static fields are set in the order they are written, so start must stay above paid, and paid
    /// above bought.
    /// </summary>
    private static readonly Holdings start = new(240, 1, new int[12]);
    private static readonly Holdings paid = start with { Coins = 290, Purchases = 2 };
    private static readonly Holdings bought = paid with { Coins = 287, Boosters = Holding(7, 1) };

    // A purchase in the store, then a pre-booster bought with coins; the last line was cut short by the kill.
    private static readonly string report = string.Join(
        '\n',
        Line(purchase, "SHOP_AB_TEST_CLICK", "\"PLAYER_COIN\":240"),
        Line(purchase, TradeLedger.CoinsEarned, Coins(240, 290, purchases: 1)),
        Line(preBooster, TradeLedger.PreBoosterBought, "\"BOOSTER_TYPE\":\"Pre Booster : Move+3\""),
        Line(preBooster, TradeLedger.CoinsSpent, Coins(290, 287, purchases: 2)),
        "{\"time\":\"2026-06-10T12:00:03Z\",\"event\":\"PREBOOSTER_US"
    );

    [Fact]
    public void TheReportsRebuildEveryStateOfTheHoldingsAndATradeThatSpansTwoReportsIsOneState()
    {
        // Five lines give three states. The click changes nothing, the booster and its cost of 3
        // coins join into one state, and the line cut short is skipped. The earning line still
        // carries the purchase count from before, 1, while the state after it has 2.
        var states = TradeLedger.States(start, TradeLedger.Records(report), names);

        Assert.Equal([start, paid, bought], states.Select(state => state.State));
        Assert.Equal([purchase, preBooster], states.Skip(1).Select(state => state.At));
    }

    [Fact]
    public void ALevelThatUsesAPreBoosterTakesItFromTheStock()
    {
        var used = Line(preBooster.AddSeconds(5), TradeLedger.PreBoosterUsed, "\"BOOSTER_TYPE\":\"+3 MOVE\"");

        var states = TradeLedger.States(bought, TradeLedger.Records(used), names);

        Assert.Equal([bought, bought with { Boosters = new int[12] }], states.Select(state => state.State));
    }

    public static TheoryData<string, double, double?, bool> Kills =>
        new()
        {
            // What was found, the kill in seconds after the pre-booster's report, the age, whether it is a problem.
            { "bought", 2, 0, false },
            { "paid", 0.4, 400, false },
            { "paid", 1.5, 1500, true },
            { "start", 0.5, 1500, true },
            { "coins spent, no booster", 0.1, null, true },
            { "booster, coins not spent", 0.1, null, true },
        };

    /// <summary>
    /// The age runs from the moment a newer state replaced the one found. Paid was replaced by the
    /// pre-booster's report, so a kill 0.4 s later makes it 400 ms old, which is allowed. Start was
    /// replaced a second earlier, so a kill at 0.5 s makes it 1500 ms old, which is not. Half a
    /// trade matches no state and has no age.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kills))]
    public void WhatAKillLeavesMustBeOneStateThatWasNewestAtMostASecondBefore(
        string found,
        double killedAfter,
        double? ageMilliseconds,
        bool isProblem
    )
    {
        var states = TradeLedger.States(start, TradeLedger.Records(report), names);
        var holdings = found switch
        {
            "bought" => bought,
            "paid" => paid,
            "start" => start,
            "coins spent, no booster" => paid with { Coins = 287 },
            _ => paid with { Boosters = Holding(7, 1) },
        };

        var (age, problem) = TradeLedger.Judge(states, holdings, preBooster.AddSeconds(killedAfter));

        Assert.Equal(ageMilliseconds, age?.TotalMilliseconds);
        Assert.Equal(isProblem, problem is not null);
    }

    [Fact]
    public void HoldingsAreReadAsTheGameReadsThemAndPreferencesCutShortDoNotParse()
    {
        var json = "{\"CCC\": 290, \"P_Count\": 2, \"Booster_7\": 1, \"Booster_0\": 0}";

        var holdings = Holdings.Read(json);

        // A booster that was never stored counts one, as the game's fallback has it.
        Assert.Equal(new Holdings(290, 2, [0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1]), holdings);
        // Twenty characters end inside the name of the second property, so the text is not
        // complete JSON and gives null.
        Assert.Null(Holdings.Read(json[..20]));
    }

    [Fact]
    public void TheWayToTradeLandsInTheWindowAndLearnsWhatTheReportsCallEachPreBooster()
    {
        var way = TradeWay.Walk(new SKSizeI(540, 960));

        Assert.Equal(["shop", "buy", "pay", "home"], way.Earning.Select(press => press.What));
        Assert.Equal(
            ["start", "pre-booster", "pre-booster", "pre-booster", "play"],
            way.Spending.Select(press => press.What)
        );
        Assert.All(way.Earning.Concat(way.Spending), press => Assert.InRange(press.X, 0, 540));
        Assert.All(way.Earning.Concat(way.Spending), press => Assert.InRange(press.Y, 0, 960));
        // The three pre-booster presses teach the names of kinds 7, 8 and 9, in both the buying
        // and the using reports.
        Assert.Equal([7, 8, 9], way.Names.Bought.Values.Order());
        Assert.Equal([7, 8, 9], way.Names.Used.Values.Order());
        Assert.InRange(way.FirstUse, 1, 15);
    }

    private static int[] Holding(int kind, int count)
    {
        var boosters = new int[12];
        boosters[kind] = count;
        return boosters;
    }

    private static string Coins(int before, int after, int purchases) =>
        $"\"PLAYER_COIN_BALANCE_BEFORE_EVENT\":{before},\"PLAYER_COIN_BALANCE_AFTER_EVENT\":{after},"
        + $"\"PLAYER_TOTAL_PURCHASE_COUNT\":{purchases}";

    /// <summary>
    /// The fields go in as raw JSON members, so callers must quote names and texts themselves. The
    /// O format writes UTC times with a closing Z.
    /// </summary>
    private static string Line(DateTime time, string name, string fields) =>
        $"{{\"time\":\"{time:O}\",\"event\":\"{name}\",\"params\":{{{fields}}}}}";
}
