/*
 * Runs when the daily wheel closes, called by OnEventClose. It tries the starter pack first, then
 * the period event, and turns to a special offer only if no popup is open by then.
 */
namespace Quillora.Lobby.Wheels;

// What may come after the wheel: the starter pack, the period event, an offer after a losing streak, and the events.
public sealed partial class PopupDailySpinReward
{
    private const int LossesBeforeOffer = 3;

    private static readonly PopupType[] specialOffers =
    [
        PopupType.PopupSpecialOffer_1,
        PopupType.PopupSpecialOffer_2,
        PopupType.PopupSpecialOffer_3,
    ];

    private ControllerLobbyAlertPoup? _controllerAlertPopup;

    private void QueueFollowUps()
    {
        var popups = PopupManager.Instance;
        var pack = Player.GetData<StartPackData>()!;
        if (Player.PayCount == 0 && Player.CurrentLevelNo >= ServerDataTable.Instance.StarterPackViewLevel)
        {
            if (pack.IsFirstOpen())
                pack.FirstOpen();
            if (pack.IsOpenStartPackTime())
                popups.Add(PopupType.PopupStarterPack);
        }
        PeriodEventData.CheckAndOpenPopup();

        var offer = Player.offerData;
        // The comparison is strict: a count of 3 brings no offer, 4 does. A starter pack that is
        // still on sale and not bought holds the offer back.
        if (
            !popups.IsOpenPopupNow()
            && Player.lastLevelStreakFailCount > LossesBeforeOffer
            && (!pack.IsOpenStartPackTime() || pack.IsBuy == 1)
            && offer.IsActiveOffer(Player.lastPlayedLevel)
        )
        {
            offer.SetOffer(Player.lastPlayedLevel);
            // Ids count from 1, so id 2 opens specialOffers[1]; 0 or 4 opens nothing, though
            // SetOffer has already run.
            if (offer.PurchaseOfferId >= 1 && offer.PurchaseOfferId <= specialOffers.Length)
                popups.Add(specialOffers[offer.PurchaseOfferId - 1]);
        }
        _controllerAlertPopup = new ControllerLobbyAlertPoup();
    }
}
