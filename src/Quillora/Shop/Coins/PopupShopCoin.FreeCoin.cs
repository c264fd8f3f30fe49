/*
 * Pays a small coin gift once a rewarded ad has been watched. CheckFreeCoin reads the time left in
 * the timer slot and switches the label and ad button to match. The press handler repeats that
 * check before it shows the ad, and the callback pays the coins and restarts the wait.
 */
using static Quillora.Analytics.AppEventManager;

namespace Quillora.Shop.Coins;

// Two coins for a rewarded ad, every four hours, for a player high enough who has not paid.
public sealed partial class PopupShopCoin
{
    private const int FreeCoinSlot = 2;
    /// <summary>
    /// In seconds: 4 hours x 3600 = 14400.
    /// </summary>
    private const int FreeCoinCooldown = 14400;
    /// <summary>
    /// The free-coin row in Layout writes its "2" by hand, so change both together.
    /// </summary>
    private const int FreeCoins = 2;

    public Node? ObjDailyFreeCoin;
    public Label? _txtAdTimer;
    public Node? _objAdIcon;

    /// <summary>
    /// Controls that are null are skipped and the answer still stands.
    /// </summary>
    public static bool CheckFreeCoin(Label? timer, Node? adIcon)
    {
        var remaining = TXTimer.Instance.GetSpendTime(FreeCoinSlot);
        if (remaining <= 0)
        {
            timer?.Node.Active = false;
            adIcon?.Active = true;
            return true;
        }
        timer?.Node.Active = true;
        timer?.Text = TXTimer.Instance.GetReplaceTime3(remaining);
        adIcon?.Active = false;
        return false;
    }

    public bool CheckFreeCoin() => CheckFreeCoin(_txtAdTimer, _objAdIcon);

    public void OnPressDailyFreeCoin()
    {
        if (!CheckFreeCoin())
            return;
        SoundSFX.Play(SFXIndex.ButtonClick);
        Events.SendAppEventRewardAdImpression(AdAccessedBy.DailyFreeCoin, -1);
        AdNetworkManager.Instance.ShowRewardAd(OnFreeCoinAd);
    }

    // Not bound to the shop: the shop may have closed while the ad played.
    private static void OnFreeCoinAd(bool isRewarded)
    {
        if (!isRewarded)
        {
            Events.SendAppEventRewardAdCanceled(AdAccessedBy.DailyFreeCoin);
            return;
        }
        UIManager.Instance.HideDailyFreeCoinTag();
        Events.SendAppEventAdCompleteSimple(AdAccessedBy.DailyFreeCoin, 0);
        // Read before the grant, because the report below needs the balance on both sides of it.
        var before = Player.Coin;
        Player.RewardServerItem(ServerItemIndex.Coin, FreeCoins, ItemEarnedBy.Free_Coin, -1, true);
        Events.SendAppEventCoinEarned(
            -1,
            before,
            FreeCoins,
            Player.Coin,
            ItemEarnedBy.AD_Watching_Reward,
            "coin_shop_ad"
        );
        Prefs.SetString("LastDailyFreeCoin", Clock.Now.ToString(CultureInfo.InvariantCulture));
        // Starts only after a reward, so a cancelled ad leaves the gift available.
        TXTimer.Instance.SaveSecondTime(FreeCoinSlot, FreeCoinCooldown);
        if (PopupManager.Instance.Open(PopupType.PopupRewardItems) is PopupRewardItems reward)
            reward.SetData(ServerItemIndex.Coin, FreeCoins);
    }
}
