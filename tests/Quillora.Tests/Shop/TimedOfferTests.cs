/*
 * Checks when timed offers open, end and return, by moving the simulated date or the player's
 * level and reading the state that results.
 */
namespace Quillora.Tests.Shop;

public class TimedOfferTests : StateStory
{
    /// <summary>
    /// The pack stays open for 10 minutes, so 599 seconds leave 1. A pause of 5 minutes makes it
    /// due once 900 seconds have passed: at 901 the time left is 600 - 901 = -301. With a pause of
    /// -1 it isn't due even after 99999 seconds.
    /// </summary>
    [Theory]
    [InlineData(5, 599, true, false, 1)]
    [InlineData(5, 600, false, false, 0)]
    [InlineData(5, 900, false, false, 0)]
    [InlineData(5, 901, true, true, -301)]
    [InlineData(-1, 99999, false, false, 0)]
    public void TheStarterPackOpensClosesAndFallsDueAgain(
        int pause,
        int secondsLater,
        bool isOpen,
        bool isDue,
        double left
    )
    {
        SetOptions("StarterPackDurationTime=10", $"StarterPackNextTime={pause}");
        var pack = Player.GetData<StartPackData>()!;
        Assert.True(pack.IsFirstOpen());
        pack.FirstOpen();
        Date += TimeSpan.FromSeconds(secondsLater);
        pack.Tick();

        Assert.Equal((isOpen, isDue, left), (pack.IsOpenStartPackTime(), pack.IsFirstOpen(), pack.RemainTime));
    }

    /// <summary>
    /// The stored text holds the offer, the level it was made at and the answer: 1 for bought, 0
    /// for refused. A refused offer returns 30 levels on, from 57 to 87; a bought one leads to the
    /// next after 20, from 57 to 77, and offer 3 repeats. Text that is too short or names offer 7
    /// starts afresh.
    /// </summary>
    [Theory]
    [InlineData("", 57, "2_57_-1_")]
    [InlineData("", 100, "1_100_-1_")]
    [InlineData("2_57", 57, "2_57_-1_")]
    [InlineData("7_57_1_", 57, "2_57_-1_")]
    [InlineData("2_57_0_", 86, "2_57_0_")]
    [InlineData("2_57_0_", 87, "2_87_0_")]
    [InlineData("2_57_1_", 76, "2_57_1_")]
    [InlineData("2_57_1_", 77, "3_77_1_")]
    [InlineData("3_77_1_", 97, "3_97_1_")]
    public void ABoughtOfferLeadsOnAndARefusedOneReturnsLater(string stored, int level, string then)
    {
        Prefs.SetString("OfferData", stored);
        if (Player.offerData.IsActiveOffer(level))
            Player.offerData.SetOffer(level);
        Assert.Equal(then, Prefs.GetString("OfferData"));
    }
}
