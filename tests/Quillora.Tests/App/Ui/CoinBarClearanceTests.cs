namespace Quillora.Tests.App.Ui;

public sealed class CoinBarClearanceTests : InterfaceStory
{
    public CoinBarClearanceTests() => StartInLobby();

    // A coin shop is as large as dialogs get, and the info popup is a small one.
    [Theory]
    [InlineData(1280, 720, PopupType.PopupShopCoin)]
    [InlineData(1280, 720, PopupType.PopupCommonInfo)]
    [InlineData(720, 1280, PopupType.PopupShopCoin)]
    [InlineData(720, 1280, PopupType.PopupCommonInfo)]
    public void ADialogOverWhichTheCoinBarShowsKeepsClearOfIt(int width, int height, PopupType type)
    {
        Resize(width, height);
        var panel = Open<Popup>(type).Node.Find("Panel")!;
        Ui.SetCoinCurrencyMenuLayer(true);
        Step(2);

        var (bar, shown) = (Find("AddCoin").ScreenRect(), panel.ScreenRect());
        Assert.False(bar.Overlaps(shown), $"coin bar {bar}, dialog {shown}");
        Assert.True(shown.Min.X >= 0 && shown.Max.X <= width && shown.Min.Y >= 0 && shown.Max.Y <= height, $"{shown}");
    }

    // A wide window has room beside the bar: a dialog narrow enough to clear it sideways takes the full height there
    // instead of shrinking below it, and one too wide for that still keeps below it.
    [Theory]
    [InlineData(PopupType.PopupCommonYesNo, true)]
    [InlineData(PopupType.PopupCommonInfo, true)]
    [InlineData(PopupType.PopupShopCoin, false)]
    public void ALandscapeDialogUsesTheHeightBesideTheCoinBar(PopupType type, bool isBeside)
    {
        Resize(1280, 720);
        var panel = Open<Popup>(type).Node.Find("Panel")!;
        Ui.SetCoinCurrencyMenuLayer(true);
        Step(2);

        var (bar, shown) = (Find("AddCoin").ScreenRect(), panel.ScreenRect());
        Assert.False(bar.Overlaps(shown), $"coin bar {bar}, dialog {shown}");
        Assert.Equal(isBeside, shown.Max.Y > bar.Min.Y);
    }
}
