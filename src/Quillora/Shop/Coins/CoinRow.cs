/*
 * Builds one coin row of the shop and later fills it from a table entry. Build lays out the card,
 * keeps the parts that change in the row object, and adds the row and its old-price label to the
 * shop's lists. Show then writes an entry's amount, points, price and tag into those parts. The
 * dollar price it writes is a first value: the shop's SetSaleText overwrites it with the store's
 * own price when the store is initialised.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Shop.Coins;

/// <summary>One of the coin shop's five coin rows, filled from an entry of the server's coin table.</summary>
public sealed class CoinRow
{
    public Node Row { get; private init; } = null!;
    public Label Price { get; private init; } = null!;
    public Button Buy { get; private init; } = null!;

    private Label coins = null!;
    private Label doubled = null!;
    private Node doubledGroup = null!;
    private Node rateGroup = null!;
    private Label ratePercent = null!;
    private Label points = null!;
    private RewardCell pile = null!;

    private const float PileSize = 96;

    // A wide window gives the rows a narrower pane, the popup's narrowest: a smaller pile and tighter tag ends keep the
    // extra-coins tag on one line at a readable size, in the longest language too. The pile has no amount beside it, so
    // it needs no room past its picture there.
    private const float WidePile = 0.75f;
    private const float WidePopupPile = 0.6f;
    private const float TagEnds = 14;
    private const float WideTagEnds = 8;

    /// <summary>
    /// The index k counts from zero: it names the row and its picture (k = 0 gives Coin1 and
    /// coins-1) and is what the buy button passes to the shop. The caller gets the node only; the
    /// row object is reached through shop.listItem.
    /// </summary>
    public static Node Build(PopupShopCoin shop, int k)
    {
        var row = new CoinRow
        {
            Row = Card(
                    Row(
                            Reward($"items/coins-{k + 1}", "", PileSize)
                                .Named("Pile")
                                .ByShape(
                                    tall => FitPile(tall, 1),
                                    wide => FitPile(wide, shop.isLobby ? WidePile : WidePopupPile)
                                ),
                            Column(
                                    Number("").Named("Text_Price2").Outlined().Into(out Label coins),
                                    // The badge stands beside the doubled amount, raised, so that it never hides a digit.
                                    Row(
                                            Line("", TextRole.Title).Outlined(Tone.Coins).Into(out Label doubled),
                                            Badge("x2", Tone.Coins).Aligned(Align.End).Tilted(8)
                                        )
                                        .Spaced(2)
                                        .Named(k == 0 ? "Text_X2" : $"Text_X2_0{k + 1}")
                                        .Into(out Node doubledGroup)
                                        .Hidden(),
                                    Tag("", Tone.Coins)
                                        .ByShape(
                                            tall => TagWithEnds(tall, TagEnds),
                                            wide => TagWithEnds(wide, WideTagEnds)
                                        )
                                        .Named("GroupRateMore")
                                        .Into(out Node rateGroup)
                                        .Into(out Label rate)
                                )
                                .Spaced(2)
                                .Flexible(),
                            Column(
                                    ShopPieces.Points(out var pointsLabel),
                                    ShopPieces.OldPrice(out var oldPrice).Hidden(),
                                    PriceButton("", () => shop.OnPressPurchaseButton(k), ButtonSize.Small)
                                        .Named("Button_Buy")
                                        .Into("Price", out Label price)
                                        .Into(out Button buy)
                                )
                                .Spaced(2)
                        )
                        .Spaced(8)
                )
                .Named($"Coin{k + 1}")
                .Padded(new Insets(14, 10)),
            Price = price,
            Buy = buy,
        };
        (row.coins, row.doubled, row.doubledGroup, row.rateGroup, row.ratePercent, row.points) = (
            coins,
            doubled,
            doubledGroup,
            rateGroup,
            rate,
            pointsLabel
        );
        // Found by the name given in the layout above, so the two must change together. Show needs
        // the cell to swap its picture.
        row.pile = row.Row.Find("Pile")!.Get<RewardCell>();
        // The shop reads both lists by position, taking entry k as product Coin1 + k in
        // ChangeItemPrice and SetSaleText. Rows must therefore be built once each, in order from k
        // = 0, or prices land on the wrong rows.
        shop._txtItemSaleList.Add(oldPrice);
        shop.listItem.Add(row);
        return row.Row;
    }

    private static void TagWithEnds(Node tag, float ends) => tag.Padded(new Insets(ends, 0, ends, 10));

    /// <summary>
    /// Sets the width of the pile's box along with the scale of its picture. Scale 0.75 gives 96 *
    /// 0.75 = 72 and 0.6 gives 57.6, while full size gives 96 + 24 = 120, which leaves room past
    /// the picture.
    /// </summary>
    private static void FitPile(Node pile, float scale)
    {
        pile.Width(scale < 1 ? PileSize * scale : PileSize + 24);
        pile.Child(0).LocalScale = new Vector2(scale);
    }

    public void Show(PacketDataSpecCoin entry, bool isDoubled, int k)
    {
        Row.Active = true;
        coins.Text = Utils.GetCurrencyNumberString(entry.coin);
        points.Text = $"+{entry.reward_point}";
        // The invariant culture keeps a point as the decimal mark whatever the device's language.
        Price.Text = "USD " + entry.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Capped at the fifth picture: k = 2 shows coins-3, and k = 4 or more shows coins-5.
        pile.Icon.Sprite = Sprite.Named($"items/coins-{Math.Min(k + 1, 5)}");
        doubledGroup.Active = isDoubled;
        // The doubled amount takes the place of both the plain amount and the extra-coins tag, so
        // the tag's text is not needed: an entry of 500 coins puts 1000 in the doubled label.
        if (isDoubled)
        {
            doubled.Text = Utils.GetCurrencyNumberString(entry.coin * 2);
            coins.Node.Active = false;
            rateGroup.Active = false;
            return;
        }
        // A rate of 0 means no extra coins to announce, so the tag is hidden; a rate of 20 puts
        // "20%" into the SHOP_MORE text.
        rateGroup.Active = entry.rate != 0;
        ratePercent.Text = Lang.Get(
            "SHOP_MORE",
            entry.rate.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%"
        );
    }
}
