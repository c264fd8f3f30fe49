/*
 * Shows and retires one full-screen ad at a time, held in _adInfo. Show passes the dice and the
 * loaded check, sends the impressions and gives the ad to the UI; if any of this cannot be done it
 * raises the fallback event. Close removes the ad and its creative and loads the next, so a new
 * one is under way without the game asking.
 */
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Data;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Controllers;

/// <summary>Interstitials and rewarded ads: one ad at a time, dropped when the player closes it, and the next asked for.</summary>
public abstract class CrossPromotionFullScreenController(InitializationContainer container, AdType adType)
    : CrossPromotionAdController(container, adType)
{
    protected AdInfo? _adInfo;

    protected override AdInfo? CurrentAd
    {
        get => _adInfo;
        set => _adInfo = value;
    }

    public override void Show(AdPlacementRatio? adPlacementRatio)
    {
        if (!RollDiceToShow(adPlacementRatio) || !IsLoaded())
        {
            Events.Fallback();
            return;
        }
        // The callback below keeps this local, so its event names the ad shown even if the field
        // has changed by then.
        var ad = _adInfo!;
        var resource = _resources.GetResource(ad);
        var ui = _dataController.GetUI();
        if (ui is not null && ui.IsShowing(ad))
            return;
        SendImpressions(ad);
        if (ui is null)
        {
            Events.Fallback();
            return;
        }
        ui.Show(ad, resource, () => Events.DisplayFinished(ad), Events.Fallback);
    }

    public override bool IsShowing() => _adInfo is { } ad && _dataController.GetUI() is { } ui && ui.IsShowing(ad);

    public override void Close()
    {
        if (_adInfo is not { } ad)
            return;
        _dataController.GetUI()?.Close(AdType);
        _resources.RemoveResource(ad);
        // Must be empty before Load, which would otherwise look at the closed ad first. The event
        // uses the local copy.
        _adInfo = null;
        Events.DisplayClosed(ad);
        Load();
    }
}

public sealed class CrossPromotionInterstitialController(InitializationContainer container)
    : CrossPromotionFullScreenController(container, AdType.Interstitial);

public sealed class CrossPromotionRewardController(InitializationContainer container)
    : CrossPromotionFullScreenController(container, AdType.Reward);
