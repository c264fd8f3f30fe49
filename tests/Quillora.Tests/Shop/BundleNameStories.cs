/*
 * Opens the coin shop in two languages and compares a bundle's shown name and duration with its
 * stored name, which must stay the same in both.
 */
namespace Quillora.Tests.Shop;

public sealed class BundleNameStories : Story
{
    [Theory]
    [InlineData("en", "Special Bundle 1", "1h")]
    [InlineData("de", "Spezialpaket 1", "1 Std.")]
    public void ABundleIsNamedAndTimedInThePlayersLanguage(string language, string name, string hours)
    {
        // Set before the lobby opens, so that the shop's texts are built in this language.
        Language = language;
        OpenLobby(Profile.MidGame with { Level = 60 });
        PopupManager.Instance.CloseAllPopup();
        PopupManager.Instance.Open(PopupType.PopupShopCoin);
        StepSeconds(1);

        var row = PopupManager.Instance.CurrentPopup!.Node.Find("SpecialBundle1")!.Get<ItemsShopCoinPackage>();
        Assert.Equal((name, hours), (row.TextName!.Text, row._txtInfiTime!.Text));
        // The row keeps its own name, by which purchases are reported.
        Assert.Equal("Special Bundle 1", row.coinPackageData.name);
    }
}
