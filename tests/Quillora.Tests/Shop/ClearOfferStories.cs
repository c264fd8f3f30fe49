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
        Assert.StartsWith($"{coins} Coins", title, StringComparison.Ordinal);
    }

    // On its own on the popup the card shows its goods at a size to read, as tall as the buy button at least, each
    // inside the card and clear of the others and of the button, however many the package holds.
    [Theory]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(1280, 720, 5, 4)]
    [InlineData(720, 1280, 5, 4)]
    public void TheClearPopupsCardShowsItsGoodsLargeAndApart(int width, int height, int payCount, int step)
    {
        Resize(width, height);
        new Profile { Level = 30 }.Store();
        StartLevel(
            HeadlessHost.ThreeReds(30, "N1:3", 1),
            () => (PlayerDataManager.Instance.PayCount, PlayerDataManager.Instance.StepPackageIndex) = (payCount, step)
        );
        MatchThreeReds();
        var popup = AwaitPopup<PopupGameClearNew>(2);
        StepSeconds(1);
        var row = popup.Node.FindAllBelow<ItemsShopCoinPackage>().Single(row => row.Node.IsLive);
        var (card, price) = (row.Node.ScreenRect(), row.ButtonPurchase.ScreenRect());
        var goods = row.Node.FindAllBelow<RewardCell>().Select(cell => cell.Icon.Node.ScreenRect()).ToList();

        Assert.True(goods.Count >= 2, $"{goods.Count} goods");
        foreach (var (good, index) in goods.Select((good, index) => (good, index)))
        {
            Assert.True(good.Height >= price.Height, $"{good.Height} against the button's {price.Height}");
            Assert.True(Inside(good, card) && !good.Overlaps(price), $"{good} in {card}, button {price}");
            Assert.All(goods.Skip(index + 1), other => Assert.False(good.Overlaps(other), $"{good} and {other}"));
        }
    }

    private static bool Inside(Box inner, Box outer) =>
        inner.Min.X >= outer.Min.X
        && inner.Min.Y >= outer.Min.Y
        && inner.Max.X <= outer.Max.X
        && inner.Max.Y <= outer.Max.Y;
}
