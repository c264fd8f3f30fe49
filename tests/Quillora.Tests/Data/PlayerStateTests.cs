/*
 * Checks what the player's saved state holds on a fresh install, what comes through a restart, a
 * kill or damaged values, and where the stocks stop. Tests of persistence change Player, call
 * Restart and then assert, so that they see stored values and not those left in memory. Without a
 * stored profile the player is new: level 1, no coins and one of each booster. With
 * Profile.MidGame the expected numbers build on level 42, 240 coins and 3 hammers.
 */
using static Quillora.Game.Boosters.Booster;

namespace Quillora.Tests.Data;

public class PlayerStateTests : StateStory
{
    private const AppEventManager.ItemEarnedBy Cause = AppEventManager.ItemEarnedBy.Event_Reward;

    /// <summary>
    /// Two marks of a new player end at different moments: IsFirstAppInstall with the second call
    /// of LoadLastLoginDateTime, even without a restart between, and IsFirstPlayer with the next
    /// start.
    /// </summary>
    [Fact]
    public void OnlyTheFirstLobbyOfAFreshInstallIsAFirstInstall()
    {
        Assert.Equal(
            (0, 1, 20, true),
            (Player.Coin, Player.CurrentLevelNo, Player._currentSalePrice, Player.IsFirstPlayer)
        );
        Assert.All(Player.BoosterCount, count => Assert.Equal(1, count));
        int launched = PlayerDataManager.firstGameLaunchTick;

        Player.LoadLastLoginDateTime();
        Assert.True(Player.IsFirstAppInstall);
        Player.LoadLastLoginDateTime();
        Assert.False(Player.IsFirstAppInstall);

        // Two days pass so that a launch tick written anew at each start would differ from the
        // first one.
        Restart(away: TimeSpan.FromDays(2));
        Assert.False(Player.IsFirstPlayer);
        Assert.Equal(launched, PlayerDataManager.firstGameLaunchTick);
    }

    /// <summary>
    /// The pairs differ in date order and decimal sign. A price saved as "4.99" and parsed under
    /// German rules would come back as 499, because the point separates thousands there.
    /// </summary>
    [Theory]
    [InlineData("en-US", "de-DE")]
    [InlineData("de-DE", "en-US")]
    [InlineData("ja-JP", "fr-FR")]
    public void StateSurvivesARestartIntoAnotherDateOrderAndDecimalComma(string before, string after)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(before);
        // Taken before the bonus is marked and later compared exactly, so the clock must not
        // advance between here and SetDailyBonusReceived.
        var today = Clock.Now;
        Player.UpdateLevelScore(1, 900, 2);
        Player.IncreaseCoin(75);
        Player.IncreaseBoosterData(BoosterType.VBomb, 4, Cause);
        Player.PayTotalDollar = 4.99f;
        Player.SavePayInfo();
        Player.SetDailyBonusReceived();
        Player.GetData<StartPackData>()!.FirstOpen();
        TXTimer.Instance.SaveSecondTime(1, 14400);

        Restart(away: TimeSpan.FromHours(1));
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(after);
        Player.LoadLastDailyBonusDate();
        Step(2);

        // From a fresh install, winning level 1 opens level 2, 0 + 75 coins make 75, and 1 + 4
        // bombs make 5.
        Assert.Equal(
            (2, 75, 5, 4.99f),
            (Player.CurrentLevelNo, Player.Coin, Player.BoosterCount[(int)BoosterType.VBomb], Player.PayTotalDollar)
        );
        Assert.Equal(today, Player.lastRecvDailyBonusDateTime);
        // The timer runs on while the game is closed: 14400 less the 3600 seconds away is 10800,
        // and the frames stepped since then bring it to 10799.
        Assert.Equal(10799, TXTimer.Instance.GetSpendTime(1));
        // The pack's duration is in minutes, so the hour away takes 60 from it before the change
        // to seconds. One second of tolerance covers the frames stepped.
        Assert.Equal((Tables.StarterPackDurationTime - 60) * 60.0, Player.GetData<StartPackData>()!.RemainTime, 1.0);
    }

    /// <summary>
    /// With no frame between the purchase and the kill, both changes are lost: 240 coins and 3
    /// hammers. After one frame both are stored: 240 - 40 = 200 and 3 + 1 = 4. A mix such as 200
    /// and 3 would mean a payment without its goods.
    /// </summary>
    [Theory]
    [InlineData(0, 240, 3)]
    [InlineData(1, 200, 4)]
    public void ACrashKeepsBothAPaymentAndItsGoodsOrNeither(int framesBeforeCrash, int coins, int hammers)
    {
        Profile.MidGame.Store();
        Player.DecreaseCoin(40);
        Player.IncreaseBoosterData(BoosterType.Hammer, 1, Cause);
        Step(framesBeforeCrash);
        // A killed game gets no chance to save on its way out, so only what a frame has already
        // written comes back.
        Restart(killed: true);
        Assert.Equal((coins, hammers), (Player.Coin, Player.BoosterCount[0]));
    }

    /// <summary>
    /// Only a win at the current level moves the player: 7 and 25 leave level 20 as it is. At or
    /// past the last level the number stays and the all-cleared flag is set, even for 91 of 40. A
    /// last level of "soon" or "-5" is not used, and the one that applies instead lies above 91, so
    /// that win opens 92.
    /// </summary>
    [Theory]
    [InlineData(20, 20, "40", 21, false, true)]
    [InlineData(20, 7, "40", 20, false, false)]
    [InlineData(20, 25, "40", 20, false, false)]
    [InlineData(40, 40, "40", 40, true, true)]
    [InlineData(91, 91, "40", 91, true, false)]
    [InlineData(91, 91, "soon", 92, false, false)]
    [InlineData(91, 91, "-5", 92, false, false)]
    public void AWinOpensTheNextLevelAndNeverTakesOneAway(
        int at,
        int won,
        string maxLevel,
        int then,
        bool allCleared,
        bool bonus
    )
    {
        (Profile.MidGame with { Level = at }).Store();
        SetOptions($"MAX_LEVEL={maxLevel}");

        // The return value tells whether a new level opened, so winning 40 of 40 returns false
        // although the win counts.
        Assert.Equal(then > at, Player.UpdateLevelScore(won, 1000, 3));
        Assert.Equal(bonus, Player.isBonusLevelClear);
        // The levels stay as few after the restart, or a player who had cleared them all would be moved on.
        LocalDataManager.SaveFile(
            false,
            LocalDataManager.FILE_NAME_TABLE_OPTION,
            $$"""[{"option_id":"MAX_LEVEL","option_value":"{{maxLevel}}"}]"""
        );
        Restart();
        // The score count is one below the current level in each case, also when all are cleared:
        // 39 at level 40.
        Assert.Equal(
            (then, allCleared, then - 1),
            (Player.CurrentLevelNo, Player.AllLevelCleared, Player.dicPlayedLevelScore.Count)
        );
    }

    /// <summary>
    /// Unreadable text under one key must cost only the value kept there, and must not stop the
    /// rest of the profile from loading.
    /// </summary>
    [Fact]
    public void ADamagedValueFallsBackAlone()
    {
        Profile.MidGame.Store();
        // The damage is written before this test first uses Player, so that loading the state runs
        // into it.
        foreach (
            string key in new[]
            {
                "Booster_0",
                "LvS",
                "LastReview",
                "OfferData",
                "partyTime",
                "saintTime",
                "EpisodeData",
                "Ad1",
            }
        )
            Prefs.SetString(key, "x_[");
        // This one is readable but out of range, as the step stops at 2 in
        // StocksStopAtTheirLimits. The call below has to cope with it.
        Prefs.SetInt("PiggyBankStep", 9);

        Player.IncPiggyBankCoin();

        // Booster 0 falls back to 1, the count of a fresh install, while its neighbour keeps 3,
        // and the level and coins are untouched.
        Assert.Equal(
            (42, 240, 1, 3),
            (Player.CurrentLevelNo, Player.Coin, Player.BoosterCount[0], Player.BoosterCount[1])
        );
        Assert.Equal((0, -1), (Player.offerData.PurchaseOfferId, Player.offerData.LevelOfferAppear));
        // The episode starts again at 1, but the star list still has 41 entries, one for each
        // level below 42, although the text under LvS is unreadable.
        Assert.Equal((1, 41), (TXPuzzleData.Instance.currentEpisode, TXPuzzleData.Instance._starList.Count));
        Assert.Equal(0, TXTimer.Instance.GetSpendTime(1));
    }

    [Fact]
    public void EachKindOfRewardReachesItsOwnStock()
    {
        foreach (
            var (item, count) in new[] { (1, 30), (16, 2), (20, 3), (30, 15), (39, 600), (9, 5), (31, 5), (40, 5) }
        )
            Player.RewardServerItem((ServerItemIndex)item, count, Cause);

        Assert.Equal((30, 15), (Player.Coin, Player.GetShopSalePoint()));
        // Each count starts at 1, so item 16 with 2 gives 3 at index 3, and item 20 with 3 gives 4
        // at index 8. Items 9, 31 and 40 leave no trace in any stock checked here.
        Assert.Equal([1, 1, 1, 3, 1, 1, 1, 1, 4, 1, 1, 1], Player.BoosterCount);
        // Item 39 is timed: its 600 goes to in-game timer 9 and leaves timers 7 and 8 at zero.
        Assert.Equal([0, 0, 600], ((int[])[7, 8, 9]).Select(TXTimer.Instance.GetSpendInGameTime));
    }

    [Fact]
    public void StocksStopAtTheirLimits()
    {
        // 100 + 250 would be 350, but the pig coins stop at 300. The two calls after these try to
        // push the sale points and the hammers below zero.
        Player.SavePigCoin(100);
        Player.SavePigCoin(250);
        Player.SaveShopSalePoint(-50);
        Player.UpdateBoosterData(BoosterType.Hammer, -3);
        // Six rounds are more than either counter takes: the package index ends at 4 and the piggy
        // bank step at 2.
        for (int i = 0; i < 6; i++)
        {
            Player.IncStepPackageIndex();
            Player.OutPiggyBankCoin();
        }
        for (int i = 0; i < 200; i++)
            Player.IncPiggyBankCoin();

        // The asserts follow a restart, so the limits are shown to hold for the stored values too.
        Restart();
        Assert.Equal(
            (300, 0, 0, 4, 2, 110),
            (
                Player._pigCoin,
                Player._salePoints,
                Player.BoosterCount[0],
                Player.StepPackageIndex,
                Player.PiggyBankStep,
                Player.PiggyBankCoin
            )
        );
    }

    [Fact]
    public void OnlyTheNamedDeviceIsRestoredAndOnlyOnce()
    {
        Player.SettingUser();
        Assert.Equal(1, Player.CurrentLevelNo);

        // Until this setting names the present device, SettingUser leaves the player at level 1.
        Settings.Override("player", "restoredDeviceId", PlatformServices.Current.Device.UniqueIdentifier);
        Player.SettingUser();
        Player.SettingUser();
        // The coins would give away a second grant that was added to the first. The pig coins
        // could not, because 300 is also their limit.
        Assert.Equal((3080, 650, 300), (Player.CurrentLevelNo, Player.Coin, Player._pigCoin));
    }

    /// <summary>
    /// The three failures are a well-formed body under an error status, whose XX must not be
    /// believed, JSON that breaks off, and JSON of the wrong shape.
    /// </summary>
    [Theory]
    [InlineData(500, """{"countryCode":"XX"}""")]
    [InlineData(200, """{"countryCode":""")]
    [InlineData(200, "[1]")]
    public void TheCountryIsLookedUpAtEachStartUntilItIsKnown(int status, string answer)
    {
        Network.Serve(CountryServer.Host, _ => ServerReply.Json(answer, status));
        Assert.False(TryStepUntil(() => Player.countryCode != "", 1));

        Restart();
        Network.Serve(CountryServer.Host, _ => ServerReply.Json("""{"countryCode":"PT"}"""));
        StepUntil(() => Player.countryCode == "PT");

        Restart();
        // The wait would end with true if the code were empty while a new lookup ran, so false
        // shows that PT was kept from the last session.
        Assert.False(TryStepUntil(() => Player.countryCode != "PT", 1));
    }
}
