namespace Quillora.Tests.Shop;

public sealed class CoinRowStories : Story
{
    private const float LeastTextSize = 22;

    // In a wide window the extra-coins tag of each row used to be squeezed onto two lines of tiny text, in the shop
    // popup and on the lobby's shop page alike, and the longest words ("en plus") were the worst.
    [Theory]
    [InlineData(720, 1280, "en", false)]
    [InlineData(1280, 720, "en", false)]
    [InlineData(1280, 720, "fr", false)]
    [InlineData(720, 1280, "fr", true)]
    [InlineData(1280, 720, "fr", true)]
    [InlineData(1280, 720, "de", true)]
    [InlineData(1280, 720, "ru", true)]
    [InlineData(1280, 720, "jp", true)]
    [InlineData(1024, 768, "fr", true)]
    public void EachRowsExtraCoinsTagReadsOnOneLine(int width, int height, string language, bool onLobbyPage)
    {
        Language = language;
        OpenLobby(Profile.MidGame);
        PopupManager.Instance.CloseAllPopup();
        Resize(width, height);
        Node shop;
        if (onLobbyPage)
        {
            TurnTo("Shop");
            shop = Find("ShopPage");
        }
        else
        {
            PopupManager.Instance.Open(PopupType.PopupShopCoin);
            StepSeconds(1);
            shop = PopupManager.Instance.CurrentPopup!.Node;
        }

        var tags = shop.FindAllBelow<Label>()
            .FindAll(label => label.Node.Parent?.Name == "GroupRateMore" && label.Node.IsLive);
        Assert.NotEmpty(tags);
        foreach (var tag in tags)
            Assert.True(
                tag.LineCount == 1 && tag.FittedFontSize >= LeastTextSize,
                $"\"{tag.Text}\": {tag.LineCount} line(s) at {tag.FittedFontSize}, {tag.Node.Size}"
            );
    }
}
