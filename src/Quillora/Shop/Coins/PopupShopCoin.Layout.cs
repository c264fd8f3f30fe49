/*
 * Builds the node tree of the coin shop in two forms, a lobby panel and a dialog over a dimmed
 * background. Layout settles the shop's kind, then puts the coin rows and bundles in a scrolling
 * list, with the coupon bar and one extra card beside them. Along the way the builders store the
 * nodes and labels that the rest of the class updates later. Some of those fields stay null in the
 * forms that lack the part.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Shop.Coins;

public sealed partial class PopupShopCoin
{
    // Short enough that the dialog stays clear of the coin bar above it.
    private const float ListHeight = 600;

    /// <summary>The five coin rows, in catalogue order.</summary>
    public readonly List<CoinRow> listItem = [];
    /// <summary>
    /// Filled by Rows in the order of shopCoinPackageData; InitCoinPackageData pairs the two by
    /// position.
    /// </summary>
    public readonly List<ItemsShopCoinPackage> shopCoinPackageBehavior = [];
    public Node? objAdsFree;
    public Image? ImageBackBlocking;

    protected override Node Layout()
    {
        // Comes first because IsDoubleShop, read from here on, chooses the title, the pictures and
        // the side card.
        if (m_PopupType == PopupType.PopupCoinDoubleShop)
            coinShopType = CoinShopType.DoubleCoin;
        var title = Text(IsDoubleShop ? "SHOP_DOUBLE_TITLE" : "SHOP_TITLE");
        // The spread runs Rows to its end here, so the bundle list is full once this line is done.
        var list = ScrollList(isLobby ? 4000 : ListHeight, [.. Rows()]);
        // A wide window leaves room beside the rows for the treasure itself.
        var treasure = Stack(Rays(380), Picture(IsDoubleShop ? "items/coins-5" : "items/chest-open", 220).Pulsing())
            .Named("Treasure")
            .Sized(300, 220);
        // The shape callbacks sit on the wrapper and switch the treasure inside it. In the lobby
        // both of them hide it, since !isLobby is false there.
        var treasurePlace = Stack(treasure).ByShape(_ => treasure.Active = false, _ => treasure.Active = !isLobby);
        // The regular lobby shop gets no card here because Rows puts its ad row in the list
        // instead. ObjDailyFreeCoin therefore stays null in the lobby and in the double shop.
        var side = Column(
                treasurePlace,
                CouponBar(),
                IsDoubleShop ? DoubleNote()
                    : isLobby ? null
                    : FreeCoinRow()
            )
            .Spaced(10);
        // The lobby returns before the dimmer is made, so ImageBackBlocking stays null there.
        if (isLobby)
            return Layer(
                "ShopPanel",
                // The title heads the side column, so that in a wide window the rows have the page's whole height.
                Panes(
                        Column(Ribbon(title, IsDoubleShop ? Tone.Coins : Tone.Title), side).Spaced(8),
                        // A sunken tray gives the scrolling rows an edge to pass under, clear of the raised tab.
                        DarkWell(list.Flexible()).Flexible()
                    )
                    .Filling(new Insets(24, 116, 24, 30))
            );

        var backBlocking = new Node("BackBlocking").With(new Image { Color = Color.Rgb(0x000000, 0.3f) }).Filling();
        ImageBackBlocking = backBlocking.Get<Image>();
        return Layer("Shop", backBlocking, Dialog(title, OnEventClose, Panes(side, list)).Wide());
    }

    private void FadeInBackBlocking()
    {
        if (ImageBackBlocking is not { } dim)
            return;
        // Zeroed first, so that the tween up to BackDimming starts from clear.
        dim.Node.Opacity = 0;
        dim.Node.TweenOpacity(BackDimming, 0.9f);
    }

    private IEnumerable<Node> Rows()
    {
        // This row stands outside the k numbering, so the first coin row is 0 with or without it.
        if (isLobby && !IsDoubleShop)
            yield return AdCoinRow();
        for (var k = 0; k < 5; k++)
            yield return CoinRow.Build(this, k);
        foreach (var bundle in shopCoinPackageData)
        {
            // The node's name is the bundle's name without spaces: "Candy Bundle" becomes
            // "CandyBundle".
            var node = ItemsShopCoinPackage.Build(bundle.Row.name.Replace(" ", "", StringComparison.Ordinal), this);
            shopCoinPackageBehavior.Add(node.Get<ItemsShopCoinPackage>());
            yield return node;
        }
    }

    /// <summary>The coupon being collected: its icon, the points, and the way to learn how they work.</summary>
    private Node CouponBar()
    {
        Node Icon(int size) =>
            Tappable(OnClickCouponPoint, Picture($"items/coupon-{size}", 96)).Named($"Coupon{size}").Pulsing();
        var small = Icon(Coupon.Small);
        var large = Icon(Coupon.Large);
        // Small first, then large; code that picks an icon by position relies on this order.
        _saleCouponIcon = [small.Get<Button>(), large.Get<Button>()];
        var point = Line("", TextRole.Heading).Outlined(Tone.Title).Named("EarnedPoints").Hidden().Into(out _txtPoint);
        // The Into calls store the bar and the coin target while the row is being built. Also
        // comes last because it takes the label from the bar stored by then.
        return Card(
                Row(
                        Stack(small, large).Sized(100).Into(out _saleEndPos),
                        Column(
                                Line(Text("SHOP_COUPON_TITLE"), TextRole.Body).LeftAligned().Aligned(Align.Stretch),
                                ProgressBar(0, "", Tone.Title).Into(out _sldSalePoint)
                            )
                            .Spaced(4)
                            .Flexible(),
                        IconButton("question", OnClickCouponPoint, size: 72)
                    )
                    .Spaced(10)
            )
            .Named("CouponBar")
            .Padded(new Insets(12, 8))
            .Holding(point.Pinned(Pin.Left, 60, 40))
            .Also(_ => _txtSalePoint = _sldSalePoint.Label);
    }

    /// <summary>
    /// The whole ad button is stored as _objAdIcon, so CheckFreeCoin hides the button itself during
    /// the wait and leaves the timer in view.
    /// </summary>
    private Node FreeCoinRow() =>
        Card(
                Tone.Neutral,
                Row(
                        Reward("items/coins-1", "2", 84),
                        Column(
                                Line(Text("SHOP_FREE_COINS"), TextRole.Body).Outlined(Tone.Neutral),
                                Line("", TextRole.Caption).Outlined(Tone.Neutral).Into(out Label timer)
                            )
                            .Flexible(),
                        AdButton(Text("SHOP_WATCH"), OnPressDailyFreeCoin, ButtonSize.Small).Into(out var adButton)
                    )
                    .Spaced(8)
            )
            .Named("FreeCoin")
            .Padded(new Insets(14, 8))
            .Into(out ObjDailyFreeCoin)
            .Also(_ => (_objAdIcon, _txtAdTimer) = (adButton, timer));

    private static Node DoubleNote() =>
        Card(Tone.Coins, Row(Picture("items/coins-3", 84), Heading(Text("SHOP_DOUBLE_NOTE")).Flexible()).Spaced(8))
            .Named("DoubleNote")
            .Padded(new Insets(14, 8));

    /// <summary>
    /// The button starts with no handler because its target, CoinShopAdCoinItem, is attached to the
    /// finished card. Also then finds the button by name and connects the two, so the name given
    /// and the name searched must stay equal.
    /// </summary>
    private static Node AdCoinRow() =>
        Card(
                Tone.Neutral,
                Row(
                        Reward("items/coins-1", "2", 84),
                        Line(Text("SHOP_AD_COINS"), TextRole.Body).Outlined(Tone.Neutral).Flexible(),
                        AdButton(Text("SHOP_WATCH"), null, ButtonSize.Small).Named("OnRewardADButtonEvent")
                    )
                    .Spaced(8)
            )
            .Named("AdCoin")
            .Padded(new Insets(14, 8))
            .With(new CoinShopAdCoinItem())
            .Also(row =>
            {
                var item = row.Get<CoinShopAdCoinItem>();
                row.Find("OnRewardADButtonEvent")!.Get<Button>().Clicked = item.OnRewardADButtonEvent;
            });
}
