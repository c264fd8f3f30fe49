/*
 * Offers a rewarded ad and pays for it. OnStart decides whether the row is seen, the button starts
 * the ad, and the ad manager answers through OnCompleteWatchRewardAD, which either reports a
 * cancelled ad or pays through GiveRewardCoin and hides the row.
 */
using static Quillora.Analytics.AppEventManager;

namespace Quillora.Shop.Coins;

/// <summary>A coin row that pays two coins for a rewarded ad, for a player high enough who has never paid.</summary>
public sealed class CoinShopAdCoinItem : Component
{
    private const int Coins = 2;

    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static AppEventManager Events => AppEventManager.Instance;

    public void OnRewardADButtonEvent()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        Events.SendAppEventRewardAdImpression(AdAccessedBy.DailyFreeCoin, -1);
        AdNetworkManager.Instance.ShowRewardAd(OnCompleteWatchRewardAD);
    }

    public void OnCompleteWatchRewardAD(bool reward)
    {
        if (!reward)
        {
            Events.SendAppEventRewardAdCanceled(AdAccessedBy.DailyFreeCoin);
            return;
        }
        GiveRewardCoin();
        // The answer comes after the ad, when the row may already be gone. The coins are paid
        // before this check, so they do not depend on the row.
        if (this.Exists())
            Node.Active = false;
        Events.SendAppEventAdCompleteSimple(AdAccessedBy.DailyFreeCoin, 0);
    }

    public static void GiveRewardCoin()
    {
        Events.SendAppEventAdCompleteSimple(AdAccessedBy.Coin_Store_Popup, 0);
        // Read before the reward is given, because the coin report below carries the balance from
        // both sides of it.
        var before = Player.Coin;
        Player.RewardServerItem(ServerItemIndex.Coin, Coins, ItemEarnedBy.AD_Watching_Reward, -1, true);
        Events.SendAppEventCoinEarned(-1, before, Coins, Player.Coin, ItemEarnedBy.AD_Watching_Reward, "coin_shop_ad");
        if (PopupManager.Instance.Open(PopupType.PopupRewardItems) is PopupRewardItems popup)
            popup.SetData(ServerItemIndex.Coin, Coins);
    }

    protected override void OnStart() => Node.Active = Player.IsHighLevelNonPayingUser;
}
