/*
 * Builds the seasonal wheel's dialog: the wheel with its discounts, the pack on sale with its
 * price, and the buttons. Layout fills the node fields once, and OnStart then calls ShowTables to
 * write the chosen tables into them. After each spin SpinResult changes the discounted price and
 * the retry price and swaps the buttons through ShowSpinButtons. A season's subclass supplies the
 * title and the overlay for the result effect.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Wheels;

public abstract partial class PopupSeasonSpinEventBase
{
    /// <summary>
    /// The number of cells is fixed. ShowTables hides those a shorter pack leaves over, while a
    /// longer pack would show its first seven items and still be paid in full.
    /// </summary>
    private const int PackItems = 7;
    /// <summary>
    /// The size at scale 1. At WideScale the wheel comes to 300 * 1.4 = 420.
    /// </summary>
    private const float WheelSize = 300;

    // A tall window stacks the wheel over the pack; a wide one has room for a larger wheel beside it.
    private const float WideScale = 1.4f;

    public readonly Label[] TextSpinItemDiscountRate = new Label[PrizeWheel.MaxItem];
    public Node[] ObjsSpinButton = [];
    public Label TextRetryCoinCount = null!;
    public Node objCloseButton = null!;
    public Label TextDescription = null!;
    public Label TextRewardCoin = null!;
    public readonly Image[] ImageRewardItems = new Image[PackItems];
    public readonly Label[] TextRewardItems = new Label[PackItems];
    public Label TextSaleCoin = null!;
    public Label TextDiscountSaleCoin = null!;
    public Node ObjDiscount = null!;
    public Node ObjEventRemainTime = null!;
    public Label TextEventRemainTime = null!;
    /// <summary>
    /// Set by PrizeWheel.Build inside Layout; the forwarding properties below fail before that.
    /// </summary>
    protected PrizeWheel wheel = null!;
    /// <summary>
    /// The grid of pack cells, a row of four and a row of three.
    /// </summary>
    private Node packItems = null!;

    public Node rouletteBody => wheel.rouletteBody;
    public Node selectBar => wheel.selectBar;
    public float duration => wheel.duration;
    public int numOfRotation => wheel.numOfRotation;
    public PrizeWheel Wheel => wheel;

    /// <summary>The title of the season this popup stands for.</summary>
    protected abstract string TitleKey { get; }

    /// <summary>Laid over the wheel by the result effect.</summary>
    protected abstract Node ResultOverlay();

    protected override Node Layout()
    {
        // Built ahead of the dialog, because the expression below places the finished grid beside
        // the coin picture.
        packItems = Grid(4).Spaced(4);
        for (int index = 0; index < PackItems; index++)
            packItems.AddChild(
                Column(
                        Picture(null, 60).Into(out ImageRewardItems[index]),
                        Line("", TextRole.Caption).Sized(80, 28).Into(out TextRewardItems[index])
                    )
                    .Spaced(0)
            );
        // The overlay follows the wheel in the stack so that it lies on top, raised by half of
        // WheelSize, 150. ByShape hands the same stack to Scaled for either window shape, so
        // turning the window resizes the wheel instead of building a new one. The retry button
        // starts at a price of 1, the same as the first value of retryCoinValue.
        var dialog = Dialog(
            Text(TitleKey),
            OnEventClose,
            Panes(
                Stack(
                        PrizeWheel.Build("events/wheel-face", WheelSize, out wheel, Segment),
                        ResultOverlay().Pinned(Pin.Bottom, 0, WheelSize / 2)
                    )
                    .ByShape(tall => Scaled(tall, 1), wide => Scaled(wide, WideScale)),
                Column(
                    Row(Glyph("clock", Tone.Title, 40), Line("", TextRole.Body).Into(out TextEventRemainTime))
                        .Spaced(8)
                        .Into(out ObjEventRemainTime),
                    Caption(Text("SEASON_SPIN_EVENT_DESC")).Into(out TextDescription),
                    Card(
                        Row(
                                Column(
                                        Picture("items/coins-3", 72),
                                        Number("").Outlined(Tone.Coins).Into(out TextRewardCoin)
                                    )
                                    .Spaced(0),
                                packItems
                            )
                            .Spaced(12),
                        Row(
                                Picture("items/coin", 40),
                                Line("", TextRole.Number).Inked(Ink.Faint).Into(out TextSaleCoin),
                                Row(
                                        Glyph("arrow-right", Tone.Coins, 36),
                                        Line("", TextRole.Number).Into(out TextDiscountSaleCoin)
                                    )
                                    .Spaced(6)
                                    .Into(out ObjDiscount)
                            )
                            .Spaced(10)
                    ),
                    Stack(
                            Button(Tone.Go, Text("SEASON_SPIN_FREE"), OnPressSpin).Pinned(Pin.Center),
                            Row(
                                    Button(Tone.Go, Text("SEASON_SPIN_BUY"), OnPressBuyItem, ButtonSize.Small),
                                    PriceButton(1, OnPressSpin, ButtonSize.Small, Text("SEASON_SPIN_AGAIN"))
                                        .Into("Price", out TextRetryCoinCount)
                                        .Also(node => node.Get<ButtonLook>().Tone = Tone.Neutral)
                                )
                                .Spaced(10)
                                .Pinned(Pin.Center)
                        )
                        .Height(118)
                        .Into(out var buttons)
                )
            )
        );
        // Index 0 is the free spin, index 1 the row with buying and spinning again;
        // ShowSpinButtons relies on this order. Both are pinned to the centre, so they would
        // overlap if shown together.
        ObjsSpinButton = [buttons.Child(0), buttons.Child(1)];
        objCloseButton = dialog.Get<DialogFrame>().CloseButton!.Node;
        return dialog;
    }

    /// <summary>
    /// Called by PrizeWheel.Build for a segment; the label it stores gets its discount in
    /// ShowTables.
    /// </summary>
    private Node Segment(int index) => Heading().Outlined().Sized(72, 60).Into(out TextSpinItemDiscountRate[index]);

    private static void Scaled(Node stack, float scale)
    {
        // The stack takes the scaled size so that the layout around it leaves enough room,
        // including the wheel's headroom. Its children keep their own sizes and are enlarged by
        // LocalScale, so both steps must use the same factor.
        stack.Sized(WheelSize * scale, (WheelSize + PrizeWheel.Headroom(WheelSize)) * scale);
        foreach (var child in stack.Children)
            child.LocalScale = new Vector2(scale);
    }

    private void ShowSpinButtons(bool isFree)
    {
        ObjsSpinButton[0].Active = isFree;
        ObjsSpinButton[1].Active = !isFree;
    }

    /// <summary>
    /// Needs the tables that ChooseTables sets, so OnStart calls it afterwards. It runs once per
    /// opening, as the tables stay the same for all spins until the popup closes.
    /// </summary>
    private void ShowTables()
    {
        // Runs over the wheel's segments, so the chosen table must have at least MaxItem rows.
        for (int index = 0; index < PrizeWheel.MaxItem; index++)
            TextSpinItemDiscountRate[index].Text = Lang.Get("SHOP_OFF", spinItemData[index].discount);
        TextRewardCoin.Text = "x" + spinRewardItemData.rewardCoin;
        var items = spinRewardItemData.rewardItemDatas;
        for (int index = 0; index < PackItems; index++)
        {
            // The length is tested first, which keeps a short pack from being read past its end.
            // An item with value 0 counts as absent.
            bool has = index < items.Length && items[index].value != 0;
            // The label's parent is the cell's column, so the picture goes with the text and the
            // grid shows no empty cell.
            TextRewardItems[index].Node.Parent!.Active = has;
            if (!has)
                continue;
            ImageRewardItems[index].Sprite = UIManager.Instance.GetServerRewardItemTypeSprite(items[index].item_index);
            TextRewardItems[index].Text = "x" + items[index].value;
        }
        // Both labels start at the full price; SpinResult overwrites the second one and then
        // reveals ObjDiscount around it.
        TextSaleCoin.Text = TextDiscountSaleCoin.Text = Utils.GetCurrencyNumberString(spinRewardItemData.saleCoin);
        // The price that OnPressBuyItem charges, undiscounted until the first spin has ended.
        saleItemPackCoinPrice = spinRewardItemData.saleCoin;
    }
}
