/*
 * Draws one pack of a booster as a store row and handles the press on its button. SetItem keeps
 * the pack and its shelf, then rebuilds the row from them. A price above zero gives a coin button,
 * which leads to the shelf's Sell; otherwise an ad button delivers the pack once the ad has been
 * earned, and PopupInGameItemStore notes the purchase for the day.
 */
using static Quillora.Analytics.AppEventManager;
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Boosters;

/// <summary>One row of the large booster store.</summary>
public sealed class ItemsInGameStore : Component
{
    /// <summary>The badges, by a row's mark less one.</summary>
    private static readonly (string Key, Tone Tone)[] marks =
    [
        ("BOOSTER_STORE_BEST", Tone.Coins),
        ("BOOSTER_STORE_POPULAR", Tone.Title),
    ];

    /// <summary>
    /// Null until SetItem finds a shelf for the type; both press handlers do nothing while it is.
    /// </summary>
    private BoosterShelf? shelf;
    private PacketDataSpecItemData itemData = null!;
    private int buyingItemListIndex;

    public void SetItem(PacketDataSpecItemData itemData, Booster.BoosterType boosterType, int buyingItemListIndex)
    {
        (this.itemData, shelf, this.buyingItemListIndex) = (
            itemData,
            BoosterShelf.Of(boosterType),
            buyingItemListIndex
        );
        // SetItem may be called again on the same row, so the old card goes first, or the new one
        // would be added beside it.
        Node.DestroyChildrenNow();
        // The layout component outlives its children, so a second call must not add another.
        if (Node.Find<StackLayout>() is null)
            Node.With(new StackLayout()).Aligned(Align.Stretch);
        Node.AddChild(Layout(boosterType));
    }

    public void OnPressBuyItem()
    {
        if (shelf is null)
            return;
        // The index counts from zero and the label from one: index 0 is sold as "Pack 1".
        if (itemData.normal_price > 0)
            shelf.Sell(itemData, $"Pack {buyingItemListIndex + 1}");
        else
            WatchAd(() => shelf.Deliver(itemData, ItemEarnedBy.Purchased_with_Coins));
    }

    public void OnPressBuyItemByRewardAVI()
    {
        if (shelf is null)
            return;
        // The grant runs only for an earned ad, so a cancelled one neither delivers the pack nor
        // uses up the day.
        WatchAd(() =>
        {
            shelf.Deliver(itemData, ItemEarnedBy.AD_Watching_Reward);
            PopupInGameItemStore.NoteAdPurchase(shelf.Type);
        });
    }

    private static void WatchAd(Action grant) =>
        RewardedOffer.Show(AdAccessedBy.AD_Booster_Icon_from_Ingame, MapData.main.gid, grant);

    private Node Layout(Booster.BoosterType type)
    {
        var buy =
            itemData.normal_price > 0
                ? PriceButton(itemData.normal_price, OnPressBuyItem, ButtonSize.Small)
                : AdButton(Text("HUD_FREE"), OnPressBuyItemByRewardAVI, ButtonSize.Small);
        // A mark of 0 gives no badge, 1 picks BOOSTER_STORE_BEST and 2 BOOSTER_STORE_POPULAR. A
        // higher mark would index past the table, so a new one needs its own entry there.
        return Card(
            Row(
                    Reward(RewardPictures.Of(type), $"x{itemData.normal_cnt}", 76),
                    itemData.sale_rate > 0 ? Discount() : null,
                    Spacer(),
                    // The mark tops the button, where it has the button's width and leaves the row to the offer.
                    itemData.mark > 0
                        ? Column(Mark(marks[itemData.mark - 1]), buy.Width(180)).Spaced(-6)
                        : buy.Width(180)
                )
                .Spaced(6)
        );

        static Node Mark((string Key, Tone Tone) mark) => Badge(Text(mark.Key), mark.Tone).AtMost(180).Tilted(5);
    }

    // The burst holds a word and a figure on two lines, at a size that stays readable in every shipped language.
    private Node Discount() =>
        Stack(Caption(Text("BOOSTER_STORE_DISCOUNT", itemData.sale_rate)).Outlined(Tone.Title).Sized(80, 64))
            .Backed("ui/burst")
            .Sized(112)
            .Tilted(10);
}
