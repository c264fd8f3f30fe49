/*
 * Builds the dialog for whichever of the nine packs was opened, from one table keyed by popup
 * type. Layout looks up the row, copies its pack type and counts into fields that OnStart and the
 * purchase handlers read later, and sets the store's dollar price against the old price for the
 * sale tag. Layout therefore has to run before OnStart, which uses boosterPackType as its key and
 * fills the labels left empty here. A pack without boosters gets a seasonal look with coins only.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Shop.Packs;

public sealed partial class PopupBoosterPack
{
    /// <summary>
    /// Stays null for a seasonal pack, whose hero is a gift or a chest, so OnStart tests it before
    /// setting a sprite.
    /// </summary>
    public Image? ImageRewardBoosterType;
    /// <summary>
    /// Null for a seasonal pack too, since its row has no booster cell.
    /// </summary>
    public Label? TextRewardBoosterCount;
    public Label? TextRewardCoinCount;
    public Label textRatedPrice = null!;
    public Label textOldPrice = null!;

    /// <summary>Each pack's contents, and the price it is worth when bought in pieces.</summary>
    private static readonly Dictionary<
        PopupType,
        (BoosterPackType Type, int Boosters, int Coins, string Title, float Was)
    > looks = new()
    {
        [PopupType.PopupBoosterPackCandyPack] = (BoosterPackType.CandyPack, 10, 100, "SHOP_PACK_CANDY", 23.99f),
        [PopupType.PopupBoosterPackHammer] = (BoosterPackType.Hammer, 3, 10, "SHOP_PACK_HAMMER", 2.99f),
        [PopupType.PopupBoosterPackHBomb] = (BoosterPackType.HBomb, 3, 15, "SHOP_PACK_HBOMB", 3.99f),
        [PopupType.PopupBoosterPackVBomb] = (BoosterPackType.VBomb, 3, 15, "SHOP_PACK_VBOMB", 3.99f),
        [PopupType.PopupBoosterChristmasPack1] = (
            BoosterPackType.ChristmasPack_1,
            0,
            300,
            "SHOP_PACK_CHRISTMAS",
            39.99f
        ),
        [PopupType.PopupBoosterChristmasPack2] = (
            BoosterPackType.ChristmasPack_2,
            0,
            500,
            "SHOP_PACK_CHRISTMAS",
            59.99f
        ),
        [PopupType.PopupBoosterValentinePack1] = (
            BoosterPackType.ValentinePack_1,
            0,
            300,
            "SHOP_PACK_VALENTINE",
            39.99f
        ),
        [PopupType.PopupBoosterValentinePack2] = (
            BoosterPackType.ValentinePack_2,
            0,
            500,
            "SHOP_PACK_VALENTINE",
            59.99f
        ),
        [PopupType.PopupBoosterPackCandyPack2] = (BoosterPackType.CandyPack2, 20, 200, "SHOP_PACK_CANDY_2", 39.99f),
    };

    protected override Node Layout()
    {
        // The indexer throws for a popup type without a row, so a type added to the PopupFor list
        // needs a row in looks, and its pack type one in packs.
        var look = looks[m_PopupType];
        (boosterPackType, rewardBoosterCount, rewardCoinCount) = (look.Type, look.Boosters, look.Coins);
        var product = packs[look.Type].Product;
        // A null price becomes 0. At a price of 9.99, the candy pack's 23.99 gives 100 * (1 - 9.99
        // / 23.99), about 58.4, so the tag gets 58.
        priceDollar = IAPManager.Instance.GetDollars(product) ?? 0;
        var isSeasonal = look.Boosters == 0;
        // Only seasonal packs reach the comparison, so enum order is enough to split them:
        // ChristmasPack_2 still gets the gift, ValentinePack_1 is the first to get the chest.
        var hero = isSeasonal
            ? Stack(
                Rays(420),
                Picture(look.Type <= BoosterPackType.ChristmasPack_2 ? "items/gift" : "items/chest", 230).Pulsing()
            )
            : Stack(
                    Rays(420),
                    Picture(RewardPictures.Of(packs[look.Type].Reward), 210).Into(out Image picture).Pulsing()
                )
                .Also(_ => ImageRewardBoosterType = picture);
        var content = Row(
                isSeasonal
                    ? null
                    : Reward(RewardPictures.Of(packs[look.Type].Reward), "", 96).Into(out RewardCell booster),
                Reward(RewardPictures.Of(new RewardItemData(ServerItemIndex.Coin, look.Coins)), "", 96)
                    .Into(out RewardCell coins)
            )
            .Spaced(24);
        TextRewardCoinCount = coins.Amount;
        // The out variable booster is assigned on one branch of the conditional only, so the
        // compiler won't let it be read here; the cell is looked up in the row instead.
        if (!isSeasonal)
            TextRewardBoosterCount = content.Find("Reward")!.Get<RewardCell>().Amount;
        return ShopPieces.OfferDialog(
            Text(look.Title),
            OnEventClose,
            Stack(
                    hero.Sized(260),
                    SaleTag(Text("SHOP_OFF", PercentOff(priceDollar, look.Was)), 120).Pinned(Pin.TopRight, -30, -20)
                )
                .Sized(300, 260),
            Well(content),
            Body(Text(isSeasonal ? "SHOP_PACK_SEASON_BODY" : "SHOP_PACK_BODY")),
            Row(
                    ShopPieces.OldPrice(out textOldPrice, FormattableString.Invariant($"$ {look.Was:0.00}")),
                    PriceButton("", OnPressButtonBuy).Into("Price", out textRatedPrice).Pulsing()
                )
                .Spaced(16)
        );
    }

    /// <summary>The discount that the old price beside the pack's price amounts to, in whole percent.</summary>
    private static int PercentOff(float price, float was) => was > 0 ? (int)MathF.Round(100 * (1 - price / was)) : 0;
}
