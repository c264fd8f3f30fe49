namespace Quillora.Tests.Shop;

/// <summary>The package on the level-clear popup, bought through the store's own sheet.</summary>
public sealed class ClearOfferStories : Story
{
    // The sheet names the goods the row shows, since the row's heading is only its discount.
    [Theory]
    [InlineData(0, 0, "starterpack", "20 Coins, Hammer and Candy Pack")]
    [InlineData(2, 0, "step_package_1", "10 Coins and 4 Boosters")]
    [InlineData(5, 4, "step_package_5", "150 Coins and 8 Boosters")]
    public void TheStoreSheetNamesWhatTheClearPopupOffers(int payCount, int step, string product, string title)
    {
        new Profile
        {
            Level = 30,
            Coins = 25,
            Boosters = 3,
        }.Store();
        StartLevel(
            HeadlessHost.ThreeReds(30, "N1:3", 1),
            () => (PlayerDataManager.Instance.PayCount, PlayerDataManager.Instance.StepPackageIndex) = (payCount, step)
        );
        MatchThreeReds();
        var popup = AwaitPopup<PopupGameClearNew>(2);
        var row = popup.Node.FindAllBelow<ItemsShopCoinPackage>().Single(row => row.Node.IsLive);
        var shown = row.coinPackageData;
        var coins =
            shown.coinValue
            + shown.listRewardItemDatas.Where(r => r.item_index == ServerItemIndex.Coin).Sum(r => r.value);

        Click(row.ButtonPurchase);
        StepUntil(() => Store.OpenProduct is not null);
        Assert.Equal((product, title), (Store.OpenProduct!.Id, Store.OpenProduct.Title));
        Assert.StartsWith($"{coins} Coins", title);
    }
}
