/*
 * Fills a dialog with the three-pack from a booster's shelf and sells it on a press. Layout
 * creates the frame, picture and labels that SetPopup writes to, so it has to run first. A booster
 * without a shelf closes the popup before anything is filled in.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Boosters;

/// <summary>Sells three of a booster that has run out.</summary>
[PopupFor(PopupType.PopupBoosterx3)]
public sealed class PopupBoosterx3 : Popup
{
    private BoosterShelf? shelf;
    private DialogFrame frame = null!;
    private Image bgItem = null!;
    private Label TextDesc = null!;
    private Label cnt = null!;
    private Label price = null!;

    public void SetPopup(Booster.BoosterType boosterType, bool isTutorial)
    {
        if ((shelf = BoosterShelf.Of(boosterType)) is null)
        {
            CloseSelf();
            return;
        }
        if (!isTutorial)
            UIManager.Instance.SetCoinCurrencyMenuLayer(true);
        (frame.Title.Text, TextDesc.Text) = (shelf.Title, shelf.Description);
        bgItem.Sprite = RewardPictures.SpriteOf(boosterType);
        (cnt.Text, price.Text) = ($"x{shelf.ThreePack.normal_cnt}", $"{shelf.ThreePack.normal_price}");
    }

    public void OnClickBuyItem()
    {
        // A press that arrives after the popup has closed sells nothing, and neither does one
        // without a shelf.
        if (!IsClosed)
            shelf?.Sell(shelf.ThreePack, "Pack");
    }

    /// <summary>
    /// The out arguments hand SetPopup the parts it writes to; it replaces the empty title and the
    /// price of 0.
    /// </summary>
    protected override Node Layout() =>
        Dialog(
                "",
                OnEventClose,
                Stack(
                        Rays(330),
                        Picture(null, 190).Into(out bgItem),
                        Title().Pinned(Pin.BottomRight, -6, 26).Into(out cnt)
                    )
                    .Sized(210),
                Body().Into(out TextDesc),
                PriceButton(0, OnClickBuyItem).Into("Price", out price).Pulsing()
            )
            .Into(out frame);
}
