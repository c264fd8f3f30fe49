/*
 * Builds the node tree of the game-over offers and hands the item components to the controller.
 * StarterPack, PiggyBank and Coin each create an item and its content, and Frame wraps both in a
 * card with a price button. Node names join layout and logic: the items look up names such as
 * btn_buy, txt_btnPrice and Coin_Text, so a rename here leaves their labels null.
 */
using static Quillora.App.Ui.Theme.Kit;
using Product = Quillora.Shop.Store.IAPManager.StoreProductType;

namespace Quillora.Shop.GameOver;

/// <summary>The seven offers of the game-over popup, one shown at a time, each laid out with the parts it looks for.</summary>
internal static class GameOverItems
{
    /// <summary>
    /// Width and Height size both the cards and the masked stack around them, so one centred card
    /// fills the stack exactly.
    /// </summary>
    private const float Width = 500;
    private const float Height = 178;

    private static readonly string[] coinPiles = ["items/coins-1", "items/coins-2", "items/coins-3", "items/coins-4"];

    public static Node Build(GameOverIAPController controller)
    {
        var piles = coinPiles.Select(Sprite.Named).ToArray();
        // This order becomes the index order of controller.iapItems: 0 is the starter pack, 1 the
        // piggy bank and 2 to 6 the coin offers.
        Node[] items =
        [
            StarterPack(),
            PiggyBank(),
            Coin("CoinPink", "items/coins-1", piles),
            Coin("Coin110", "items/coins-2", piles),
            Coin("Coin600", "items/coins-5", piles),
            Coin("Coinx2", "items/coins-3", piles),
            Coin("Coin600x2", "items/coins-5", piles),
        ];
        // Filled before the controller is attached to the stack below. Get asks for the base type,
        // which matches each derived item that Frame attached.
        controller.iapItems = [.. items.Select(item => item.Get<GameOverIAPItemBase>())];
        return Stack(items).Named("GameOverOffers").Sized(Width, Height).With(new RectMask()).With(controller);
    }

    private static Node StarterPack()
    {
        var item = new GameOverStaterPackItem { productType = Product.StarterPack };
        // These amounts are only drawn. A purchase grants the list in the item's coinPackageData,
        // so a change here alters the picture and not the goods.
        RewardItemData[] rewards =
        [
            new(ServerItemIndex.Coin, 20),
            new(ServerItemIndex.BoosterHammer, 1),
            new(ServerItemIndex.BoosterCandyPack, 1),
        ];
        return Frame(
            "StarterPack",
            item,
            // As in the level-clear popup's offer, each amount sits under its picture, all on one line.
            Column(
                    Line(Lang.Get("SHOP_STARTER_TITLE"), TextRole.Heading),
                    Grid(0).Named("Rewards").Spaced(12).ShowRewards(rewards, 56, asGoods: true).Into(out Node row)
                )
                .Spaced(0)
                .Flexible(),
            row
        );
    }

    private static Node PiggyBank()
    {
        var item = new GameOverPiggyBankItem { productType = Product.Piggy_Bank };
        // Kept in a variable because the same node is shown in the row and passed to Frame as the
        // spot for the coin effect.
        var pig = Picture("items/pig-full", 120);
        return Frame(
            "PiggyBank",
            item,
            Row(
                    pig,
                    Column(
                        Line(Lang.Get("SHOP_PIGGY_TITLE"), TextRole.Heading),
                        Row(Picture("items/coin", 48), Number("").Outlined().Named("Text")).Named("Coin_Text").Spaced(4)
                    )
                )
                .Spaced(8)
                .Flexible(),
            pig
        );
    }

    private static Node Coin(string name, string pile, Sprite[] piles)
    {
        // Unlike the two offers above, productType is not set here, so it holds the enum's default
        // until something assigns it.
        var item = new GameOverCoinItem { SpriteCoin = piles };
        // Large enough that "10%" stays readable in the shrunken popup of a wide window.
        var sale = SaleTag("", 96).Named("sale");
        // Relies on the text being the tag's first child; another child placed before it would get
        // the name instead.
        sale.Children[0].Name = "text_percent";
        var picture = Stack(Picture(pile, 120).Named("coin"), sale.Pinned(Pin.TopRight, 6, -4)).Sized(130);
        var points = ShopPieces.Points(out var pointLabel);
        pointLabel.Node.Name = "Text";
        var originCoin = ShopPieces.OldPrice(out var originLabel);
        // Two nodes are called num, one under Title and one under SalePrice, so a lookup has to go
        // through the parent to get the right one.
        originLabel.Node.Name = "num";
        return Frame(
            name,
            item,
            Row(
                    picture,
                    Column(
                            Stack(Number("").Outlined().Named("num")).Named("Title"),
                            Stack(originCoin).Named("SalePrice").Hidden(),
                            points
                        )
                        .Spaced(2)
                )
                .Spaced(6)
                .Flexible(),
            picture
        );
    }

    /// <summary>A card with the content on the left and the price, and a coupon's old price, on the right.</summary>
    private static Node Frame(string name, GameOverIAPItemBase item, Node content, Node coinSpot)
    {
        // OnPurchaseSuccess passes this node to ShowGetCoinEffect.
        item.tfCoin = coinSpot;
        // The price button is made without an action, because CachingObj takes the first button
        // below the card and assigns its click. Another button placed earlier in the card would
        // get the purchase instead.
        var card = Card(
                Tone.Coins,
                Row(
                        content,
                        Column(
                                Stack(ShopPieces.OldPrice(out var oldPrice)).Named("SalePrice_coupon").Hidden(),
                                PriceButton("", null, ButtonSize.Small)
                                    .Named("btn_buy")
                                    .Also(button => button.Find("Price")!.Name = "txt_btnPrice")
                            )
                            .Spaced(2)
                    )
                    .Spaced(8)
            )
            .Named(name)
            .Padded(new Insets(14, 10))
            .Sized(Width, Height)
            .Pinned(Pin.Center)
            .With(item);
        oldPrice.Node.Name = "Text02";
        return card;
    }
}
