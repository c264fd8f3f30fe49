/*
 * Builds the update notice, a card with an icon, a text and a button that opens the store page;
 * Banner does the sliding and closing.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.App.Ui.Notices;

/// <summary>Tells that the store has a newer version of the game.</summary>
public sealed class BannerUpdateNotification : Banner
{
    public void PressGoToMarketButton() => PlatformServices.Current.Device.OpenUrl(UIManager.StoreURL);

    internal static Node Build()
    {
        // Created before the row because the button's handler is bound to this instance, which
        // Carrying then attaches to the node.
        var banner = new BannerUpdateNotification();
        var row = Row(
            Picture("brand/icon", 68),
            Body(Text("UI_UPDATE_READY")).LeftAligned().Flexible(),
            Button(Tone.Go, Text("UI_UPDATE"), banner.PressGoToMarketButton, ButtonSize.Small)
        );
        var card = Surface("ui/card").Named("Card").Blocking().Holding(row.Filling(new Insets(22, 8, 18, 14)));
        return banner.Carrying(card);
    }
}
