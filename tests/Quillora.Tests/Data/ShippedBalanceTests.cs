/*
 * Holds the shipped tables and levels to the rules of a game that can be played without a server.
 * The tests read Tables and mostly check relations, such as order, coverage and ranges, so that a
 * number can be tuned without breaking them. Tests about rewards compare their items with
 * grantable. AssertCovers and AssertRising hold the shared checks for ranges without gaps and for
 * strict growth, and LoadShippedLevels has to fill MapData before a level can be looked into.
 */
namespace Quillora.Tests.Data;

// With no server the shipped tables are the whole game: a switch left off or a gate past the last level kills a feature.
public class ShippedBalanceTests : StateStory
{
    /// <summary>Selling starts only once a player has settled in.</summary>
    private const int FirstLevelForAnOffer = 11;

    // Every kind a reward row may name: the coins, the boosters, the coupon points and the timed pre-boosters.
    private static readonly ServerItemIndex[] grantable =
    [
        .. Enum.GetValues<ServerItemIndex>().Where(item => item is > ServerItemIndex.None and < ServerItemIndex.R_2x2),
    ];

    /// <summary>
    /// Each feature is one row with its switch and its first level, and one rule judges them all.
    /// Where the table's gate is taken as the last level without the feature, 1 is added.
    /// </summary>
    [Fact]
    public void EveryFeatureIsSwitchedOnAndMetWithinTheLevels()
    {
        var options = Tables;
        var party = options.CServerDataTable.GetData<ServerDataPartyTime>()!;
        int last = ServerDataTable.MAX_LEVEL;
        // A missing setting gives an empty list, which turns both festival rows into dead features
        // instead of an exception.
        var festival = Settings.Get<List<int>>("festival", "levels", []);

        // What keeps each feature alive, and the first level at which a player meets it (0 for no level gate).
        (string Feature, bool On, int Level, bool IsOffer)[] features =
        [
            (
                "starter pack",
                options.StarterPackView && options.StarterPackDurationTime > 0,
                options.StarterPackViewLevel,
                true
            ),
            ("starter pack again", options.StarterPackNextTime > 0, 0, false),
            ("special offers", options.SpecialOfferView, 0, false),
            ("game-over purchase offer", options.TEST_IAP_DISPLAY == 1, 0, false),
            ("rewarded ads", AllOn(options), options.AD_REWARD_LEVEL, true),
            ("ads for players who never paid", true, options.AD_REWARD_GAME_LEVEL, true),
            ("the same before any download", true, Player.NonPayingUserLevelThreshold, true),
            ("interstitials", options.InterstitalGameClearCount > 0, options.AD_INT_START_LEVEL + 1, true),
            ("ad booster at the start", options.POP_READY_BOOST == 1, 0, false),
            ("ad booster on the retry popup", options.POP_FAILURE_BOOST == 1, 0, false),
            ("free booster offer", options.POP_BONUS_BOOST == 1, 0, false),
            ("cross-promotion icon", options.EnableTobrinthCrossPromotion, 0, false),
            (
                "party time",
                party.PartyTimeOnOff && party.PartyTimeProgressTime > 0,
                party.PartyTimeStartLevel + 1,
                false
            ),
            ("sale", options.LIVE_OPS_ONOFF != 0 && SaleDays(options) is > 0 and <= 31, 0, false),
            ("block collect", BlockCollectRuns(options), 0, false),
            ("festival", festival.Count > 0, festival.DefaultIfEmpty().Min(), false),
            ("last festival", festival.Count > 0, festival.DefaultIfEmpty().Max(), false),
        ];

        // A feature is dead if it is off, starts past the last level or below 0, or is an offer
        // made before level 11. The texts name the culprits when the assert fails.
        var dead = features
            .Where(feature =>
                !feature.On
                || feature.Level > last
                || (feature.IsOffer && feature.Level < FirstLevelForAnOffer)
                || feature.Level < 0
            )
            .Select(feature => $"{feature.Feature} (level {feature.Level})");

        Assert.Empty(dead);
        // The first festival level must be one that ships. Min would throw on an empty list, but
        // the assert above has already ruled that out.
        Assert.Contains(festival.Min(), ShippedTables.Levels.Select(level => level.Header.gid));
        Assert.Distinct(festival);
    }

    [Fact]
    public void EachTutorialPageOpensWhereItsSubjectArrives()
    {
        var levels = LoadShippedLevels();
        // Takes the first match in shipped order and throws if no level fits, which fails the test
        // as well.
        int FirstLevelWhere(Func<MapData, bool> shows) => levels.First(shows).gid;
        var opens = Tables.TutorialOpenLevel;

        // Level 1 teaches the swap with the hand, and the flying chip's page opens on level 3 by itself.
        Assert.Equal((0, 0), (opens[0], opens[7]));
        Assert.Equal(FirstLevelWhere(level => level.listBoardData.Any(HasRockCandy)), opens[5]);
        Assert.Equal(FirstLevelWhere(level => level.target == GoalTarget.BringDown), opens[6]);

        // The four specials, one level each and in order, before the first obstacle.
        int[] specials = opens[1..5];
        // Equality with the sorted copy still lets neighbours be equal. The Distinct check that
        // follows makes the order strict.
        Assert.Equal(specials.Order(), specials);
        Assert.Distinct(specials);
        Assert.All(specials, level => Assert.InRange(level, 2, opens[5] - 1));
        // Level 3 already opens the flying chip's page, so a special there would put two pages on
        // one level.
        Assert.DoesNotContain(3, specials);
    }

    [Fact]
    public void TheMovesAddedAndTakenCoverEveryLevelAndGrowWithTheStreak()
    {
        var options = Tables;
        var help = options.m_dicTableDynamicTry.Values.OrderBy(row => row.id).ToList();
        var squeeze = options.m_dicTableDynamicSuc.Values.OrderBy(row => row.id).ToList();

        // AssertCovers compares neighbours, which is why the rows were sorted by id first.
        AssertCovers([.. help.Select(row => (row.id, row.min_level, row.max_level))]);
        AssertCovers([.. squeeze.Select(row => (row.id, row.min_level, row.max_level))]);
        foreach (var row in help)
        {
            // Eleven values for streaks of 0 to 10. No streak adds no moves, a longer one never
            // adds fewer, and a streak of 10 adds between 1 and 5.
            var moves = Enumerable.Range(0, 11).Select(row.MovesAfter).ToList();
            Assert.Equal(0, moves[0]);
            Assert.Equal(moves.Order(), moves);
            Assert.InRange(moves[^1], 1, 5);
        }
        foreach (var row in squeeze)
        {
            // Starts at a streak of 1, unlike the help above. The moves taken may stay at 0 and
            // reach at most 2.
            var moves = Enumerable.Range(1, 10).Select(row.MovesAfter).ToList();
            Assert.Equal(moves.Order(), moves);
            Assert.InRange(moves[^1], 0, 2);
        }
        // A beginner is never squeezed, and help shrinks as the game goes on.
        Assert.All(Enumerable.Range(1, 10), wins => Assert.Equal(0, squeeze[0].MovesAfter(wins)));
        // Compares the rows at the same streak of 5: each later range of levels gives as many
        // moves as the one before or fewer.
        Assert.Equal(help.Select(row => row.MovesAfter(5)).OrderDescending(), help.Select(row => row.MovesAfter(5)));
    }

    [Fact]
    public void BiggerCoinPacksCostMoreAndGiveMoreForTheMoney()
    {
        var packs = Tables.m_dicTableCoin.Values.OrderBy(row => row.lid).ToList();

        // Exactly the ids 1 to 5. This also rules out an empty table, which the rising checks
        // below would let pass.
        Assert.Equal(Enumerable.Range(1, 5), packs.Select(row => row.lid));
        Assert.All(packs, row => Assert.Equal(1, row.view));
        AssertRising(packs.Select(row => (double)row.price));
        // Coins per unit of price must grow strictly, so two packs with the same value for money
        // fail. The rate further down may repeat.
        AssertRising(packs.Select(row => row.coin / (double)row.price));
        AssertRising(packs.Select(row => (double)row.reward_point));
        Assert.Equal(packs.Select(row => row.rate).Order(), packs.Select(row => row.rate));
    }

    /// <summary>
    /// Table 2 is the paid spin. Both tables of each machine must have at least six prizes, all
    /// with a chance and an amount above zero.
    /// </summary>
    [Fact]
    public void EachSlotMachineHasTwoTablesAndItsPaidSpinCostsMoreCoinsThanItPays()
    {
        foreach (
            var machine in new ServerDataSlotMachine[] { Machine<ServerDataHalloween>(), Machine<ServerDataSaint>() }
        )
        {
            Assert.Equal("y", machine.SpecEvent?.open_yn);
            Assert.True(machine.StartTime < machine.EndTime, $"{machine.KEY} never opens");
            foreach (int table in new[] { 1, 2 })
            {
                var rows = machine.SpecEventReward.Where(row => row.table_type == table).ToList();
                Assert.True(rows.Count >= 6, $"{machine.KEY} table {table} has {rows.Count} prizes");
                Assert.All(rows, row => Assert.True(row.prob > 0 && row.item_amount > 0));
                // Assert.Subset takes the larger set first: the prizes have to lie within what can
                // be granted.
                Assert.Subset(
                    grantable.Select(item => (int)item).ToHashSet(),
                    rows.Select(row => row.item_index).ToHashSet()
                );
            }

            // Spun for coins, the machine gives back mostly boosters; its coins alone never repay the spin.
            var paid = machine.SpecEventReward.Where(row => row.table_type == 2).ToList();
            // The average coins per spin. The chances are weights and need not add up to 1: 100
            // coins at weight 1 beside boosters with a total weight of 3 give 100 / 4 = 25.
            double coinsBack =
                paid.Where(row => row.item_index == (int)ServerItemIndex.Coin)
                    .Sum(row => (double)row.prob * row.item_amount) / paid.Sum(row => row.prob);
            // For a spin that costs 100 coins the average has to lie between 30 and 80.
            Assert.InRange(coinsBack, 0.3 * machine.costCoin, 0.8 * machine.costCoin);
        }
    }

    [Fact]
    public void EveryBlockCollectStepCountsSomethingTheBoardCountsAndAsksForMoreThanTheLast()
    {
        var steps = Tables.m_dicTableCollectData_New.Values.GroupBy(row => row.event_type).ToList();

        // Both event types must be there and no other. Each group is then checked as a series of
        // its own.
        Assert.Equal([0, 1], steps.Select(period => period.Key).Order());
        foreach (var period in steps)
        {
            var rows = period.OrderBy(row => row.block_order).ToList();
            Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.block_order));
            // One period counts one kind of goal from its first step to its last, so checking the
            // first row's goal below covers them all.
            Assert.Single(rows.Select(row => row.goal_type).Distinct());
            // The pattern reads as "0 to 5, or R_2x2". R_2x2 may be a goal here but not a reward,
            // because grantable ends just before it.
            Assert.True(rows[0].goal_type is >= 0 and <= 5 or (int)ServerItemIndex.R_2x2);
            AssertRising(rows.Select(row => (double)row.collect_count));
            Assert.All(rows, row => Assert.Contains((ServerItemIndex)row.reward_type, grantable));
        }
    }

    [Fact]
    public void PuzzlePiecesNeverGetCheaperAndEveryPictureRewardPays()
    {
        var pieces = Tables.m_dicTableCollectPiece.Values.OrderBy(row => row.id).ToList();

        // Sorting by id and comparing with the sorted stars allows equal neighbours, so a price
        // may stay the same but not fall. The episodes follow the same rule.
        Assert.Equal(pieces.Select(row => row.star).Order(), pieces.Select(row => row.star));
        Assert.Equal(pieces.Select(row => row.episode).Order(), pieces.Select(row => row.episode));
        foreach (var reward in Tables.m_dicTablePuzzleReward.Values)
        {
            // A reward row has four slots, and type 0 marks an empty one. Empty slots are dropped,
            // and at least one must be left.
            var items = new[]
            {
                (reward.reward_type_1, reward.reward_count_1),
                (reward.reward_type_2, reward.reward_count_2),
                (reward.reward_type_3, reward.reward_count_3),
                (reward.reward_type_4, reward.reward_count_4),
            }.Where(item => item.Item1 != 0);
            Assert.NotEmpty(items);
            Assert.All(items, item => Assert.True(grantable.Contains((ServerItemIndex)item.Item1) && item.Item2 > 0));
        }
    }

    /// <summary>
    /// Each switch has to be exactly 1, so a single other value makes the whole row of rewarded ads
    /// count as off.
    /// </summary>
    private static bool AllOn(ServerDataTable options) =>
        new[]
        {
            options.AD_REWARD_SPIN_ONOFF,
            options.AD_REWARD_COINSHOP_ONOFF,
            options.AD_REWARD_FAILPOPUPFREEMOVE_ONOFF,
            options.AD_REWARD_INGAMEITEM_ONOFF,
            options.AD_REWARD_GAMESTARTBOOSTER_ONOFF,
        }.All(value => value == 1);

    /// <summary>
    /// Days between start and end, such as 14 from the 1st to the 15th. A date that cannot be read
    /// gives 0 and swapped dates give less, and the caller accepts neither.
    /// </summary>
    private static double SaleDays(ServerDataTable options) =>
        StoredTime.Parse(options.LIVE_OPS_PROGRESS_STARTDATETIME) is { } start
        && StoredTime.Parse(options.LIVE_OPS_PROGRESS_ENDDATETIME) is { } end
            ? (end - start).TotalDays
            : 0;

    /// <summary>
    /// All four conditions are needed: the switch, a start time that can be read, and both DATE
    /// values above 0.
    /// </summary>
    private static bool BlockCollectRuns(ServerDataTable options) =>
        options.BLOCK_COLLECT_ONOFF != 0
        && StoredTime.Parse(options.BLOCK_COLLECT_STARTTIME) is not null
        && options.BLOCK_COLLECT_DATE > 0
        && options.BLOCK_COLLECT_NEXT_DATE > 0;

    /// <summary>
    /// The table is assumed to be there. If it were missing, the test would fail with a null
    /// reference at its first use.
    /// </summary>
    private static T Machine<T>()
        where T : ServerDataSlotMachine => Tables.CServerDataTable.GetData<T>()!;

    private static List<MapData> LoadShippedLevels()
    {
        // Headers and boards of all levels go into MapData first, because the constructor used
        // below gets only a level's gid and looks up the rest.
        MapData.ReceiveServerGameData([.. ShippedTables.Levels.Select(level => level.Header)]);
        MapData.ReceiveServerMapData([.. ShippedTables.Levels.SelectMany(level => level.Boards)]);
        return [.. ShippedTables.Levels.Select(level => new MapData(level.Header.gid))];
    }

    /// <summary>
    /// Looks through the full width and height of the board and stops at the first tile above 0.
    /// </summary>
    private static bool HasRockCandy(MapBoardData board) =>
        Enumerable
            .Range(0, MapData.MaxWidth)
            .Any(x => Enumerable.Range(0, MapData.MaxHeight).Any(y => board.rockCandyTile[x, y] > 0));

    /// <summary>Rows from id 1 without a gap, whose ranges run on from level 1 past the last level.</summary>
    private static void AssertCovers(List<(int Id, int From, int To)> rows)
    {
        // Expects rows already sorted by id. A gap or a duplicate id breaks the equality with 1,
        // 2, 3 and so on.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.Id));
        Assert.Equal(1, rows[0].From);
        // Each range starts right after the one before: 1 to 20 must be followed by 21. An overlap
        // fails just as a gap does.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.Equal(pair.First.To + 1, pair.Second.From));
        // The last range may end beyond the last level, which leaves room for more levels without
        // a change of the table.
        Assert.True(rows[^1].To >= ServerDataTable.MAX_LEVEL);
    }

    /// <summary>
    /// Strict growth: 5 followed by 5 fails. An empty list or a single value passes, so callers
    /// that need a certain number of rows check that themselves.
    /// </summary>
    private static void AssertRising(IEnumerable<double> values)
    {
        var list = values.ToList();
        Assert.All(
            list.Zip(list.Skip(1)),
            pair => Assert.True(pair.First < pair.Second, $"{pair.First} then {pair.Second}")
        );
    }
}
