/*
 * Supplies the seasonal wheel popup with its odds, packs, texts and discount ticket on top of
 * PopupSeasonSpinEventBase. The static tables are built once and handed over through property
 * overrides. The season changes only the title key and the event name, so the three popup types
 * share the same odds and packs. ResultOverlay has to run before waitSpinResultEffect, because it
 * fills the two ticket fields that the effect uses.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Wheels;

/// <summary>The seasonal wheel of Black Friday, Christmas and Valentine's Day, with its tables and its discount ticket.</summary>
[PopupFor(
    PopupType.PopupSeansonSpinEventBlackFriday,
    PopupType.PopupSeansonSpinEventChristmas,
    PopupType.PopupSeansonSpinEventValentine
)]
public sealed class PopupSeasonSpinEventNormal : PopupSeasonSpinEventBase
{
    /// <summary>
    /// The position is the segment index, and 50 stands on two segments, 2 and 6. Keep this above
    /// the weight tables: static fields initialise in textual order, and Segments reads it while
    /// they are built.
    /// </summary>
    private static readonly int[] discounts = [100, 70, 50, 40, 30, 20, 50, 10];

    /// <summary>
    /// Each of the three tables adds up to 10000, so a weight of 500 is 5%. Here the two 50
    /// segments share 10%, and four segments weigh 0.
    /// </summary>
    private static readonly SpinItemData[] first = Segments(5000, 4000, 500, 0, 0, 0, 500, 0);
    private static readonly SpinItemData[] under50 = Segments(1, 100, 2000, 3000, 1500, 900, 2000, 499);
    private static readonly SpinItemData[] over50 = Segments(1, 100, 450, 1500, 3000, 2500, 450, 1999);
    private static readonly SpinDiscountItemData firstPack = Pack(3, 5, boosters: 0, preBoosters: 1);
    /// <summary>
    /// Entry n holds 5 × (n + 1) coins at price 10 × (n + 1): 5 for 10 at n = 0, 55 for 110 at n =
    /// 10. Pre-boosters step up to 2 at n = 3 and to 3 at n = 6.
    /// </summary>
    private static readonly SpinDiscountItemData[] packs =
    [
        .. Enumerable
            .Range(0, 11)
            .Select(n =>
                Pack(
                    5 * (n + 1),
                    10 * (n + 1),
                    boosters: 1,
                    preBoosters: n switch
                    {
                        <= 2 => 1,
                        <= 5 => 2,
                        _ => 3,
                    }
                )
            ),
    ];

    public Node ObjDiscountTicket = null!;
    public Label TextDiscountTicket = null!;

    protected override SpinItemData[] spinItemDataFirst => first;
    protected override SpinItemData[] spinItemDataUnder50Coin => under50;
    protected override SpinItemData[] spinItemDataOver50Coin => over50;
    protected override SpinDiscountItemData spinDiscountItemDataFirst => firstPack;
    protected override SpinDiscountItemData[] spinDiscountItemData => packs;

    protected override string TitleKey =>
        m_PopupType switch
        {
            PopupType.PopupSeansonSpinEventChristmas => "SEASON_SPIN_CHRISTMAS",
            PopupType.PopupSeansonSpinEventValentine => "SEASON_SPIN_VALENTINE",
            _ => "SEASON_SPIN_BLACK_FRIDAY",
        };

    protected override Node ResultOverlay() =>
        SaleTag("", 200).Pinned(Pin.Center).Hidden().Into(out ObjDiscountTicket).Into(out TextDiscountTicket);

    protected override void OnCreate() =>
        eventName = m_PopupType switch
        {
            PopupType.PopupSeansonSpinEventChristmas => "Christmas",
            PopupType.PopupSeansonSpinEventValentine => "Valentine",
            _ => "BlackFriday",
        };

    protected override Routine waitSpinResultEffect(int discountRate)
    {
        ObjDiscountTicket.Active = true;
        TextDiscountTicket.Text = Lang.Get("SHOP_OFF", discountRate);
        ObjDiscountTicket
            .TweenScale(1, 0.5f)
            .From(new Vector2(2.4f))
            .Ease(Ease.OutBack)
            .OnComplete(() => SoundSFX.Play(SFXIndex.DailyBonusGet));
        // The routine ends after this frame while the half-second tween is still running, so a
        // caller that waits for it does not wait for the sound.
        yield return Wait.Frame;
    }

    /// <summary>
    /// Pairs weights with discounts by position; a ninth weight would index past the end of
    /// discounts and throw.
    /// </summary>
    private static SpinItemData[] Segments(params int[] weights) =>
        [.. weights.Select((weight, index) => new SpinItemData(discounts[index], weight))];

    private static SpinDiscountItemData Pack(int coins, int price, int boosters, int preBoosters) =>
        new(
            coins,
            [
                new(ServerItemIndex.BoosterHammer, boosters),
                new(ServerItemIndex.BoosterHBomb, boosters),
                new(ServerItemIndex.BoosterVBomb, boosters),
                new(ServerItemIndex.BoosterCandyPack, boosters),
                new(ServerItemIndex.PreBoosterPlusMove, preBoosters),
                new(ServerItemIndex.PreBoosterHBomb, preBoosters),
                new(ServerItemIndex.PreBoosterSimpleBomb, preBoosters),
            ],
            price
        );
}
