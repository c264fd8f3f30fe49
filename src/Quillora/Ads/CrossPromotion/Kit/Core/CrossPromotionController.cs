/*
 * Runs the session call that makes the kit ready and routes each load, show and close to the
 * controller registered for that ad kind. The constructor takes the shared parts out of the
 * container and builds the controllers; Initialize then sends the session request. The success
 * callback stores the placement ratio, which turns IsInitialized true and is what Show passes on.
 * Load and Show make no session check here, so a show before the reply hands over a null ratio.
 */
using Orvane.CrossPromotion.Controllers;
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Network.Protocols;
using Orvane.CrossPromotion.Utils;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Core;

/// <summary>The kit's brain behind its static front.</summary>
public interface ICrossPromotionController
{
    void Initialize();
    bool IsInitialized();
    void Load(AdType adType);
    bool IsLoaded(AdType adType);
    void Show(AdType adType);
    bool IsShowing(AdType adType);
    void Close(AdType adType);
}

/// <summary>What the debug tool reads of the session reply.</summary>
public interface ICrossPromotionAdPlacementRatioContainer
{
    /// <summary>
    /// Null until a session call has succeeded.
    /// </summary>
    AdPlacementRatio? AdPlacementRatio { get; }
}

/// <summary>Runs the session call and hands each request to the controller of its kind.</summary>
public sealed class CrossPromotionController : ICrossPromotionController, ICrossPromotionAdPlacementRatioContainer
{
    private readonly ICrossPromotionNetworks _networks;
    private readonly ICrossPromotionInternalCallbacks _internalCallbacks;
    private readonly IUserInformation _userInformation;
    private readonly CrossPromotionConfig? _config;
    private readonly string _url;
    private readonly string _adKey;
    private readonly Dictionary<AdType, ICrossPromotionAdController> _adControllers;
    /// <summary>
    /// Kept so that a repeated Initialize can tell whether the earlier call is still under way;
    /// null before the first one.
    /// </summary>
    private INetworkProtocol? _sessionProtocol;

    public CrossPromotionController(InitializationContainer container)
    {
        _networks = container.Networks;
        _internalCallbacks = container.InternalCallbacks;
        _userInformation = container.UserInformation;
        _config = container.Config;
        _url = container.DataController.GetUrl();
        _adKey = container.DataController.GetAdKey();
        // Clearing comes before the ad controllers are built, so nothing they store while being
        // constructed is wiped by it.
        container.Resources.ClearAllResources();
        // The None entry must stay, because ControllerOf indexes it as its fallback.
        _adControllers = new()
        {
            [AdType.None] = new CrossPromotionDefaultController(),
            [AdType.Banner] = new CrossPromotionBannerController(container),
            [AdType.Interstitial] = new CrossPromotionInterstitialController(container),
            [AdType.Reward] = new CrossPromotionRewardController(container),
        };
    }

    public AdPlacementRatio? AdPlacementRatio { get; private set; }

    /// <summary>
    /// A value with no entry, such as (AdType)9, yields null from the lookup and so gets the None
    /// controller; callers need no null check.
    /// </summary>
    public ICrossPromotionAdController ControllerOf(AdType adType) =>
        _adControllers.GetValueOrDefault(adType) ?? _adControllers[AdType.None];

    public void Initialize()
    {
        // This stops only calls made after a success. After a failed session the ratio is still
        // null, so calling again sends a new request.
        if (IsInitialized())
        {
            CrossPromotionLog.Error("[OCrossPromotion.Controller] Already initialized");
            return;
        }
        SendSessionProtocol();
    }

    public bool IsInitialized() => _config is not null && AdPlacementRatio is not null;

    public void Load(AdType adType) => ControllerOf(adType).Load();

    public bool IsLoaded(AdType adType) => ControllerOf(adType).IsLoaded();

    public void Show(AdType adType) => ControllerOf(adType).Show(AdPlacementRatio);

    public bool IsShowing(AdType adType) => ControllerOf(adType).IsShowing();

    public void Close(AdType adType) => ControllerOf(adType).Close();

    // Without the settings asset there is no server to ask: the kit stays uninitialised and every show falls back.
    private void SendSessionProtocol()
    {
        // On the first call the protocol is null, the comparison is false and the request goes
        // out; a second call during sending is dropped.
        if (_config is null || _sessionProtocol?.IsSending() == true)
            return;
        _sessionProtocol = _networks.SendSessionProtocol(
            _url,
            _adKey,
            _userInformation.UserId ?? "",
            _config.NetworkTimeOut,
            ratio =>
            {
                // Stored before the event is raised, so a listener that asks IsInitialized or
                // calls Show already sees the ratio.
                AdPlacementRatio = ratio;
                _internalCallbacks.OnInitializedEvent?.Invoke();
            },
            (errorType, message) =>
                _internalCallbacks.OnInitializeFailedEvent?.Invoke(new ErrorInfo(errorType, message))
        );
    }
}
