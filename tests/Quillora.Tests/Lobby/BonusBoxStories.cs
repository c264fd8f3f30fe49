/*
 * Checks the bonus box popup: the weighted draw behind each box, what the three boxes cost in
 * coins or ads, and which presses are refused while one is opening. The draw is tested directly on
 * the shipped table, while the popup tests go through Open, which swaps the popup's own table for
 * a single hammer row. From there each test calls the popup's press handlers, steps time until the
 * box has opened, and compares coins, hammers and boxes left.
 */
using BoosterType = Quillora.Game.Boosters.Booster.BoosterType;

namespace Quillora.Tests.Lobby;

public sealed class BonusBoxStories : Story
{
    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static int Hammers => Player.BoosterCount[(int)BoosterType.Hammer];

    /// <summary>
    /// Rolls 0 to 299 fall to the first row, so 300 is the first roll of the next one. 430, 431 and
    /// 432 give three different rows, which means the 20 coins are won by roll 431 alone.
    /// </summary>
    [Theory]
    [InlineData(0, ServerItemIndex.Coin, 2)]
    [InlineData(299, ServerItemIndex.Coin, 2)]
    [InlineData(300, ServerItemIndex.Coin, 3)]
    [InlineData(430, ServerItemIndex.Coin, 10)]
    [InlineData(431, ServerItemIndex.Coin, 20)]
    [InlineData(432, ServerItemIndex.BoosterHammer, 1)]
    [InlineData(999, ServerItemIndex.PreBoosterSimpleBomb, 1)]
    public void ABoxDrawsByTheRunningSumOfItsWeights(int roll, ServerItemIndex item, int value)
    {
        var row = RewardBoxProbData.Pick(RewardBoxProbData.Table(), roll)!.Value;
        Assert.Equal((item, value), ((ServerItemIndex)row.item_index, row.value));
        // The weights add up to 1000, so 999 is the last roll that finds a row and 1000 runs off
        // the end.
        Assert.Null(RewardBoxProbData.Pick(RewardBoxProbData.Table(), 1000));
    }

    [Fact]
    public void TheFirstBoxIsFreeAndTheLastTwoTogetherCostFive()
    {
        var popup = Open(Profile.Paying with { Coins = 100 });
        int hammers = Hammers;
        // The popup can't be left before the free box has been opened; the close button appears
        // after that.
        Assert.False(popup.ObjCloseButton.Active);

        popup.OnOpenRewardBox(popup.ObjRewardBox[1]);
        StepSeconds(3);
        Assert.Equal(
            (100, hammers + 1, true, true),
            (Player.Coin, Hammers, popup.buttonOpenAll.Active, popup.ObjCloseButton.Active)
        );

        // Opening both remaining boxes takes 5 coins, from 100 to 95, and adds one hammer for
        // each.
        popup.OnOpenAll();
        StepSeconds(3);
        Assert.Equal(
            (95, hammers + 3, 0, false),
            (Player.Coin, Hammers, popup.remainRewardBoxCount, popup.buttonOpenAll.Active)
        );
        Assert.Contains(popup.ObjRewardBox, box => box.Name == "blank");
    }

    [Fact]
    public void FourCoinsOpenOneMoreBoxButNotTheLastTwo()
    {
        // After the free box, 4 coins are too few for the pair at 5 but enough for one box at 3.
        // That leaves 1 coin, so the last box stays shut.
        var popup = Open(Profile.Paying with { Coins = 4 });
        popup.OnOpenRewardBox(popup.ObjRewardBox[0]);
        StepSeconds(3);

        popup.OnOpenAll();
        Assert.Equal((4, 2), (Player.Coin, popup.remainRewardBoxCount));
        popup.OnOpenRewardBox(popup.ObjRewardBox[2]);
        StepSeconds(3);
        Assert.Equal((1, 1, false), (Player.Coin, popup.remainRewardBoxCount, popup.buttonOpenAll.Active));

        popup.OnOpenRewardBox(popup.ObjRewardBox[1]);
        StepSeconds(3);
        Assert.Equal((1, 1), (Player.Coin, popup.remainRewardBoxCount));
    }

    [Fact]
    public void InAdModeBoxesCostAnAdAndACancelledAdOpensNothing()
    {
        var popup = Open(Profile.MidGame with { Level = 230 });
        int hammers = Hammers;
        Assert.True(popup.IsPriceTypeAD);
        popup.OnOpenRewardBox(popup.ObjRewardBox[0]);
        StepSeconds(3);
        Assert.False(popup.buttonOpenAll.Active);

        // A cancelled ad must leave the box closed and still openable, as the same box is pressed
        // again below and then pays out.
        popup.OnOpenRewardBox(popup.ObjRewardBox[1]);
        StepSeconds(0.5);
        AbandonOpenAd();
        StepSeconds(1);
        Assert.Equal((2, hammers + 1), (popup.remainRewardBoxCount, Hammers));

        popup.OnOpenRewardBox(popup.ObjRewardBox[1]);
        StepSeconds(0.5);
        WatchOpenAd();
        StepSeconds(3);
        // The coin balance is still the profile's 240, since ads paid for the boxes.
        Assert.Equal((1, hammers + 2, 240), (popup.remainRewardBoxCount, Hammers, Player.Coin));
    }

    [Fact]
    public void APressWhileABoxOpensIsIgnoredAndSoIsClosing()
    {
        var popup = Open(Profile.Paying);
        // No time passes between these calls, so the later ones arrive while the first box is
        // opening. The first press has already lowered the count to 2, and it must stay there.
        popup.OnOpenRewardBox(popup.ObjRewardBox[0]);
        popup.OnOpenRewardBox(popup.ObjRewardBox[1]);
        popup.OnOpenAll();
        popup.OnEventClose();
        Assert.Equal((2, false), (popup.remainRewardBoxCount, popup.IsClosed));
        StepSeconds(3);
        popup.OnEventClose();
        Assert.True(popup.IsClosed);
    }

    // Every box holds a hammer, so that what is paid and what is won stay apart.
    private PopupBonusLevelClearReward Open(Profile profile)
    {
        OpenLobby(profile);
        PopupManager.Instance.CloseAllPopup();
        var popup = (PopupBonusLevelClearReward)PopupManager.Instance.Open(PopupType.PopupBonusLevelClearReward)!;
        // The list belongs to the popup, so it can be replaced only once the popup exists.
        popup.listProbTable.Clear();
        popup.listProbTable.Add(new RewardBoxProbData((int)ServerItemIndex.BoosterHammer, 1, 5));
        StepSeconds(1);
        return popup;
    }
}
