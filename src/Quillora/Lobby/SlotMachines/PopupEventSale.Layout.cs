/*
 * Lays out the sale dialog and fills the fields that PopupEventSale writes to later. Labels for
 * price, discount and coins start empty, and OnStart sets them once the offer is known. The
 * contents are built for both kinds of player, and SetContents switches one row on and the other
 * off.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.SlotMachines;

public abstract partial class PopupEventSale
{
    public Label? textOrigionPrice;
    public Label textPrice = null!;
    public Label textsaleOff = null!;
    public Label textRewardCoin = null!;
    /// <summary>
    /// Stays null when the sale has no pack names, as with Halloween.
    /// </summary>
    public Label? textTitle;
    public Node objPay = null!;
    public Node objNonPay = null!;
    /// <summary>
    /// The coin effect after a purchase is given this node.
    /// </summary>
    public Node rectIconCoin = null!;

    protected override Node Layout() =>
        Dialog(
            Text(Kind.Title),
            OnEventClose,
            Panes(
                Column(
                    Stack(
                            Rays(360).Pinned(Pin.Center),
                            Picture(Kind.Art, 220).Pinned(Pin.Center),
                            SaleTag("", 132).Pinned(Pin.TopRight, -60, -56).Into(out textsaleOff)
                        )
                        .Sized(300, 260),
                    Kind.subTitle is null ? null : Heading().Also(node => textTitle = node.FindBelow<Label>())
                ),
                Column(
                    Card(
                        Row(
                                Picture("items/coins-4", 96).Into(out rectIconCoin),
                                Number("").As(TextRole.Hero).Outlined(Tone.Coins).Into(out textRewardCoin)
                            )
                            .Spaced(8),
                        ContentRow(rewardCount_Pay).Into(out objPay),
                        ContentRow(rewardCount_Nonpay).Into(out objNonPay)
                    ),
                    Row(
                            Caption(Text("SALE_INSTEAD_OF")),
                            Line("", TextRole.Body).Inked(Ink.Soft).Also(node => textOrigionPrice = node.Get<Label>())
                        )
                        .Spaced(8),
                    PriceButton("", OnPressButtonBuy).Into("Price", out textPrice)
                )
            )
        );

    // Everything but the coins, which stand large above.
    private Node ContentRow(int[] counts)
    {
        var row = Row().Spaced(6);
        // Starts at 1 because index 0 is the coins. For the counts 25, 1, 0, 0, 0, 1, 1 it adds
        // indexes 1, 5 and 6. The counts must be at least as long as rewardType, or the lookup
        // throws.
        for (int index = 1; index < rewardType.Length; index++)
            if (counts[index] > 0)
                row.AddChild(Reward(new RewardItemData(rewardType[index], counts[index]), 84));
        return row;
    }
}
