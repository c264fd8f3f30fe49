namespace Quillora.Tests.Shop;

public sealed class CoinRowStories : Story
{
    private const float LeastTextSize = 22;

    // In a wide window the extra-coins tag of each row used to be squeezed onto two lines of tiny text.
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void EachRowsExtraCoinsTagReadsOnOneLine(int width, int height)
    {
        OpenLobby(Profile.MidGame);
        PopupManager.Instance.CloseAllPopup();
        Resize(width, height);
        PopupManager.Instance.Open(PopupType.PopupShopCoin);
        StepSeconds(1);

        var tags = PopupManager
            .Instance.CurrentPopup!.Node.FindAllBelow<Label>()
            .FindAll(label => label.Node.Parent?.Name == "GroupRateMore" && label.Node.IsLive);
        Assert.NotEmpty(tags);
        foreach (var tag in tags)
            Assert.True(
                tag.LineCount == 1 && tag.FittedFontSize >= LeastTextSize,
                $"\"{tag.Text}\": {tag.LineCount} line(s) at {tag.FittedFontSize}, {tag.Node.Size}"
            );
    }
}
