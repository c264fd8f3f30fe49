/*
 * Runs the loading path shared by the ad kinds. Load reports an ad that is ready, or sends a
 * request; the reply sets CurrentAd, its creative is loaded, and Events then tells of success or
 * failure. The flag _isSendingRequest spans that whole path, so one controller has at most one
 * request under way. Subclasses decide where CurrentAd is kept and what Show and Close do, and use
 * RollDiceToShow and SendImpressions for it.
 */
using Orvane.CrossPromotion.Analytics;
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Utils;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Controllers;

/// <summary>What every kind's controller does: ask for an ad, have its creative ready, throw the dice.</summary>
public abstract class CrossPromotionAdController : ICrossPromotionAdController
{
    protected readonly ICrossPromotionResources _resources;
    protected readonly ICrossPromotionNetworks _networks;
    protected readonly ICrossPromotionAnalytics _analytics;
    protected readonly ICrossPromotionDataController _dataController;
    protected readonly ICrossPromotionInternalCallbacks _internalCallbacks;
    protected readonly IUserInformation _userInformation;
    protected readonly CrossPromotionConfig? _config;
    protected readonly Chance _randomForPlacement;
    /// <summary>
    /// Stays true from the request until its creative has loaded or failed, not just until the
    /// reply. The banner's refresh loop waits on it.
    /// </summary>
    protected bool _isSendingRequest;

    private protected CrossPromotionAdController(InitializationContainer container, AdType adType)
    {
        (_resources, _networks, _analytics, _dataController, _internalCallbacks, _userInformation, _config) = (
            container.Resources,
            container.Networks,
            container.Analytics,
            container.DataController,
            container.InternalCallbacks,
            container.UserInformation,
            container.Config
        );
        AdType = adType;
        Events = new AdEventsOf(_internalCallbacks, adType);
        // Keeps the low 32 bits of the clock and mixes in the kind, so controllers made on the
        // same tick still get different seeds.
        _randomForPlacement = new Chance(unchecked((int)Clock.UtcNow.Ticks ^ (int)adType));
    }

    public AdType AdType { get; }

    /// <summary>The ad that loads and shows next.</summary>
    protected abstract AdInfo? CurrentAd { get; set; }

    internal AdEventsOf Events { get; }

    /// <summary>
    /// An ad alone is not enough: its creative must be loaded too.
    /// </summary>
    public bool IsLoaded() => CurrentAd is { } ad && _resources.IsLoaded(ad);

    public abstract void Show(AdPlacementRatio? adPlacementRatio);

    public abstract bool IsShowing();

    public abstract void Close();

    public void Load()
    {
        if (IsLoaded())
        {
            // Raised again for each call while the same ad is ready, without a new request.
            Events.Loaded(CurrentAd!);
            return;
        }
        SendRequest();
    }

    /// <summary>True when a draw of 0..99 falls below this kind's percentage; none known yet counts as 0.</summary>
    public bool RollDiceToShow(AdPlacementRatio? adPlacementRatio)
    {
        // With 30, draws 0 to 29 pass and 30 to 99 fail; 0 lets none pass and 100 lets all pass.
        var percentage = adPlacementRatio?.Of(AdType) ?? 0;
        var draw = _randomForPlacement.Range(0, 100);
        if (CrossPromotionLogHandler.DebugLog)
            CrossPromotionLog.Info(
                "[OCrossPromotion.Controller] RollDiceToShow / AdType: {0} / Dice result: {1} < {2}",
                AdType,
                draw,
                percentage
            );
        return draw < percentage;
    }

    protected void SendRequest()
    {
        // Leaves without any event, so a caller that finds a request under way gets its news from
        // that request.
        if (_isSendingRequest || _config is null)
            return;
        _networks.SendRequestProtocol(
            _dataController.GetUrl(),
            _dataController.GetAdKey(),
            _userInformation.UserId ?? "",
            AdType,
            _config?.NetworkTimeOut ?? 0,
            OnRequestReply,
            OnRequestError
        );
        _isSendingRequest = true;
    }

    protected void SendImpressions(AdInfo ad)
    {
        // The postback URL is optional; the kit's own impression is logged either way.
        if (ad.ImpressionPostbackUrl.Length > 0)
            _analytics.LogAdImpressionPostback(ad.ImpressionPostbackUrl);
        _analytics.LogAdImpression(ad.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void OnRequestReply(Dictionary<AdType, AdInfo> ads)
    {
        // A reply without this kind leaves CurrentAd as it was, so an ad from an earlier reply
        // goes through loading again. NoAdData is raised only if there is none at all.
        if (ads.TryGetValue(AdType, out var received))
            CurrentAd = received;
        if (CurrentAd is not { } ad)
        {
            _isSendingRequest = false;
            Events.LoadFailed(AdErrorType.NoAdData, "No advertisement data.");
            return;
        }
        _resources.LoadResource(
            ad,
            () =>
            {
                // Cleared before the events here and below, so a listener that calls Load from its
                // handler can start a new request.
                _isSendingRequest = false;
                // The loader's success is checked against the store, since Show relies on the same
                // IsLoaded test.
                if (!_resources.IsLoaded(ad))
                {
                    Events.LoadFailed(AdErrorType.NoAdResource, "No advertisement resource data.");
                    return;
                }
                _analytics.LogAdLoaded(ad.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
                Events.Loaded(ad);
            },
            error =>
            {
                // Drops the ad with its creative, so a later reply without this kind ends in
                // NoAdData instead of trying the broken one again.
                _resources.RemoveResource(ad);
                CurrentAd = null;
                _isSendingRequest = false;
                Events.LoadFailed(error.ErrorType, error.Message);
            }
        );
    }

    private void OnRequestError(AdErrorType errorType, string message)
    {
        _isSendingRequest = false;
        Events.LoadFailed(errorType, message);
    }
}
