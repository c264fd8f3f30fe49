/*
 * Runs each time the lobby is shown: it refreshes the map, puzzle and icons, then decides which
 * popups the player meets. Collected gains go first and hold back the welcome popup and the candy
 * pack; the losing-streak offer and the review request are tried either way. Most steps look at
 * whether a popup is already open or at a saved key, so their order decides which one wins.
 * Support rewards arrive later through a network callback, which starts a routine of its own.
 */
using static Quillora.Analytics.AppEventManager;

namespace Quillora.Lobby;

// What greets the player: the gains of the last level, or else the popups that open by themselves, in their order.
public sealed partial class SceneLobby
{
    private const string ReviewAskedKey = "SetReview";
    private const string LateReviewAskedKey = "Rating100";
    /// <summary>
    /// The level must be above this, so 101 is the first that counts.
    /// </summary>
    private const int LateReviewLevel = 100;
    private const int LossesBeforeOffer = 3;

    /// <summary>
    /// Ordered by PurchaseOfferId, which counts from 1: id 2 picks index 1.
    /// </summary>
    private static readonly PopupType[] specialOffers =
    [
        PopupType.PopupSpecialOffer_1,
        PopupType.PopupSpecialOffer_2,
        PopupType.PopupSpecialOffer_3,
    ];

    private static StartPackData StarterPack => Player.GetData<StartPackData>()!;

    public override Routine OnSceneShow()
    {
        TXPuzzleData.Instance._episodeSlotList.RemoveAll(slot => !slot.Exists());
        Clock.TargetFrameRate = GlobalSetting.FPS;
        UIManager.Instance.SetCoinCurrencyMenuLayer(false);
        Sounds.PlayMusic("BGM");
        levelMap.LoadLevelBallList();
        yield return Wait.Frame;

        puzzle?.ShowCurrentEpisode();
        levelMap.OpenCurrentEpisode();
        // The classic lobby shows its map from the start; the paged one asks as its map page is chosen.
        if (_scrollManager is null)
            levelMap.AskForBannersAhead();
        // Made at the first show and kept for later ones, while the icon routine ticks it through
        // a null test until then.
        _controllerLobbyIcon ??= new ControllerLobbyIcon(iconTargetRect);
        RefreshCrossPromotionIcon();
        Player.LoadLastDailyBonusDate();

        // Read once, before the star routine starts, so that the later tests agree with this one
        // even if the counts change meanwhile.
        bool hasGains = Player._getCollectCnt != 0 || Player._getStarCnt != 0;
        if (hasGains)
        {
            puzzle?.StartRoutine(puzzle.GetStarPoint());
        }
        else
        {
            OpenWelcomePopup();
            QueueEventAlerts();
        }
        // This comes after the welcome popup because it gives way to any popup already open.
        QueueLosingStreakOffer();
        if (!hasGains)
            OpenSecondCandyPack();
        // When the day review is taken, the late one is not even tried, so its key stays unmarked
        // for a later show.
        if (TakeDayReview() || TakeLateReview())
            Popups.Add(PopupType.PopupReview);

        AdNetworkManager.Instance.ShowBanner();
        NetRequestUserCSReward.Request(WaitNetworkUserCSReward);
        if (!hasGains)
            QueueEventAlerts();
        if (firstLobby)
            AdjustManager.InitFromSettings();
        // Cleared at the end, since OpenWelcomePopup and the Adjust start above still need to see
        // the run's first show.
        firstLobby = false;
    }

    public void ViewReviw()
    {
        // Shares its saved key with OnSceneShow, so whichever asks first uses up the day review.
        if (TakeDayReview())
            Popups.Open(PopupType.PopupReview);
    }

    private static bool CanSell(IAPManager.StoreProductType product) =>
        IAPManager.Instance.AvailableToPurchaseProduct(product);

    private static void QueueLosingStreakOffer()
    {
        var offer = Player.offerData;
        // Three losses in a row are not enough; the fourth lets the offer through.
        if (Popups.IsOpenPopupNow() || Player.lastLevelStreakFailCount <= LossesBeforeOffer)
            return;
        // A starter pack that is still running and not yet bought keeps this offer back.
        if (
            (StarterPack.IsOpenStartPackTime() && StarterPack.IsBuy != 1)
            || !offer.IsActiveOffer(Player.lastPlayedLevel)
        )
            return;
        offer.SetOffer(Player.lastPlayedLevel);
        // An id outside 1 to 3 queues nothing.
        if (offer.PurchaseOfferId >= 1 && offer.PurchaseOfferId <= specialOffers.Length)
            Popups.Add(specialOffers[offer.PurchaseOfferId - 1]);
    }

    private static void OpenSecondCandyPack()
    {
        // Either the first candy pack or any payment makes the player a customer here.
        bool isCustomer = Prefs.GetInt("BuyBoosterV2CandyPack") == 1 || Player.PayCount >= 1;
        if (
            !Popups.IsOpenPopupNow()
            && isCustomer
            && Prefs.GetInt("BuyBoosterV2CandyPack2") == 0
            && CanSell(IAPManager.StoreProductType.BoosterPackBomb2)
        )
            Popups.Open(PopupType.PopupBoosterPackCandyPack2);
    }

    /// <summary>Whether to ask for a review on a later day than the first. It is true only once.</summary>
    private static bool TakeDayReview()
    {
        if (
            Prefs.GetBool(PopupReview.GoStoreKey)
            || Prefs.GetBool(ReviewAskedKey)
            || !AppEventCommonParameters.IsDifferentDay(Player.lastReviewDateTime)
        )
            return false;
        // Marked before the popup is shown, so a second call returns false even if the player
        // never answers.
        Prefs.SetBool(ReviewAskedKey, true);
        return true;
    }

    private static bool TakeLateReview()
    {
        if (!TXTimer.Instance.CheckBlockCollect() || Player.CurrentLevelNo <= LateReviewLevel)
            return false;
        if (Prefs.GetBool(PopupReview.GoStoreKey) || Prefs.GetInt(LateReviewAskedKey) != 0)
            return false;
        Prefs.SetInt(LateReviewAskedKey, 1);
        return true;
    }

    private static Routine waitRecvUserCSRewardItems(PackageDataUserCSRewardData[] notices)
    {
        // OfType also drops null entries from the server's list.
        foreach (var notice in notices.OfType<PackageDataUserCSRewardData>())
        {
            // Waits for the screen to be free, so that several notices show one after another
            // instead of on top of each other.
            while (Popups.CurrentPopup is not null)
                yield return Wait.Frame;
            var item = (ServerItemIndex)notice.item_idx;
            (Popups.Open(PopupType.PopupRewardItems) as PopupRewardItems)?.SetDataUserCSReward(
                item,
                notice.item_count,
                notice.message
            );
            LobbyRewards.Grant(new RewardItemData(item, notice.item_count), ItemEarnedBy.CS_Reward, "");
            // Reported only after the items are granted, so the server does not hear of a reward
            // the player has yet to get.
            NetRequestUserCSReward.RequestRewarded(notice.nid);
        }
    }

    /// <summary>
    /// At most one branch runs: the new-lobby message, which leads to the daily spin when closed,
    /// then the daily spin on the run's first show, then the starter pack for players who have
    /// never paid.
    /// </summary>
    private void OpenWelcomePopup()
    {
        if (!Player.GetNewLobbyPlayer() && Player.GetAbTest_Type() == "a" && !Player.GetNewLobbyPopup())
        {
            Popups.Open(PopupType.PopupNewLobbyMessage, actionCloseEvent: OnPressDailySpin);
            Player.NewLobbyPopup(true);
        }
        else if (
            firstLobby
            && !Player.IsFirstAppInstall
            && AppEventCommonParameters.IsDifferentDay(Player.lastRecvDailyBonusDateTime)
        )
        {
            Prefs.SetInt("move_reward_count", 0);
            OnPressDailySpin();
        }
        else if (
            Player.PayCount == 0
            && Player.CurrentLevelNo >= ServerDataTable.Instance.StarterPackViewLevel
            && CanSell(IAPManager.StoreProductType.StarterPack)
        )
        {
            // A first opening is recorded before the time is tested, so that the test sees its
            // effect.
            if (StarterPack.IsFirstOpen())
                StarterPack.FirstOpen();
            if (StarterPack.IsOpenStartPackTime())
            {
                // Its icon comes up beside the pack at the lobby's next tick, which can be the frame the splash begins
                // to melt in; asked for now, it is made ahead with the popup's pictures.
                Renderer.Warm(iconStartPack.Node);
                OnPressStartPack();
            }
        }
    }

    private void WaitNetworkUserCSReward(ResPacketUserCSReward? res)
    {
        // The answer may come after the lobby has gone, hence the live test; a null answer or an
        // empty list fails the pattern.
        if (Node.IsLive && res is { m_USER_NOTICE.user_notice: { Length: > 0 } notices } && !res.IsError())
            StartRoutine(waitRecvUserCSRewardItems(notices));
    }
}
