/*
 * Shows a banner and keeps replacing it while it is up. Show passes the dice and the loaded check,
 * then ShowInternal records the ad and hands it to the UI. When the UI reports it displayed, a
 * refresh loop starts that waits out the period, requests the next ad and calls ShowInternal
 * again, which closes the circle.
 */
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Utils;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Controllers;

/// <summary>
/// The banner: once on screen it asks for a new one every period of the kit's clock and swaps it in when it is ready.
/// A close keeps the last banner and its creative for the next show.
/// </summary>
public sealed class CrossPromotionBannerController(InitializationContainer container)
    : CrossPromotionAdController(container, AdType.Banner)
{
    public const float DefaultRefreshSeconds = 15;

    private AdInfo? _displayingAdInfo;
    /// <summary>
    /// Filled by the request path while the other field stays with the banner on screen; after a
    /// show both hold the same ad until a new one arrives.
    /// </summary>
    private AdInfo? _preparingAdInfo;
    private RunningRoutine? _refreshBannerCoroutine;

    // Belongs to the controller, so a stopped loop picks up where it was; only a sent refresh resets it.
    private float _refreshBannerTimer;

    public AdInfo? DisplayingAdInfo => _displayingAdInfo;
    public float RefreshBannerTimer => _refreshBannerTimer;

    protected override AdInfo? CurrentAd
    {
        get => _preparingAdInfo;
        set => _preparingAdInfo = value;
    }

    public override void Show(AdPlacementRatio? adPlacementRatio)
    {
        // The dice are thrown first, so a draw is used up even if no banner is loaded.
        if (!RollDiceToShow(adPlacementRatio) || !IsLoaded())
        {
            Events.Fallback();
            return;
        }
        ShowInternal();
    }

    public override bool IsShowing() =>
        _displayingAdInfo is { } ad && _dataController.GetUI() is { } ui && ui.IsShowing(ad);

    public override void Close()
    {
        if (_displayingAdInfo is not { } ad)
            return;
        _dataController.GetUI()?.Close(AdType.Banner);
        // Stopped before the event, so no swap can follow the close.
        StopRefresh();
        Events.DisplayClosed(ad);
    }

    private void ShowInternal()
    {
        var ad = _preparingAdInfo!;
        var resource = _resources.GetResource(ad);
        var ui = _dataController.GetUI();
        // The same ad is already up, so it gets no second impression and no event.
        if (ui is not null && ui.IsShowing(ad))
            return;
        // Set before the UI is called, because OnDisplayFinished reads it.
        _displayingAdInfo = ad;
        SendImpressions(ad);
        if (ui is null)
        {
            Events.Fallback();
            return;
        }
        ui.Show(ad, resource, OnDisplayFinished, Events.Fallback);
    }

    private void OnDisplayFinished()
    {
        Events.DisplayFinished(_displayingAdInfo!);
        // Ends any earlier loop, so there is one at a time and its period comes from the banner
        // now shown.
        StopRefresh();
        if (_dataController.GetUI() is { } ui)
            _refreshBannerCoroutine = ui.StartRoutine(RefreshBanner());
    }

    private void StopRefresh()
    {
        _refreshBannerCoroutine?.Stop();
        _refreshBannerCoroutine = null;
    }

    private Routine RefreshBanner()
    {
        // A SkippableTime of 30 gives 30 seconds; 0 or less gives the default 15.
        var period = _displayingAdInfo is { SkippableTime: > 0 } shown ? shown.SkippableTime : DefaultRefreshSeconds;
        while (true)
        {
            // With a period of 15, a loop stopped at 6 seconds leaves 9 to wait in the next one.
            while (_refreshBannerTimer < period)
            {
                yield return Wait.Frame;
                _refreshBannerTimer += TimeScale.DeltaTime;
            }
            _refreshBannerTimer = 0;
            SendRequest();
            while (_isSendingRequest)
                yield return Wait.Frame;
            // If the new banner failed, is already up or has no UI, the loop waits another full
            // period.
            if (IsLoaded() && _dataController.GetUI() is { } ui && !ui.IsShowing(_preparingAdInfo!))
            {
                // Forgotten first, because ShowInternal may lead to StopRefresh, which would
                // otherwise stop the routine that is running this very line.
                _refreshBannerCoroutine = null;
                ShowInternal();
                yield break;
            }
        }
    }
}
