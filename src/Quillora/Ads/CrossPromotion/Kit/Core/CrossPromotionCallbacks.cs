/*
 * Connects the kit's parts to listeners in the game. Listeners subscribe to the static events; the
 * Subscribers properties expose the current delegates inside the assembly, and
 * CrossPromotionInternalCallbacks passes them on through an interface. AdEventsOf reads a delegate
 * from that interface and invokes it. The events are static, so a listener stays attached, and is
 * kept alive, until it unsubscribes.
 */
using Orvane.CrossPromotion.Data;

namespace Orvane.CrossPromotion.Core;

/// <summary>The kit's public events, raised on the main thread. Raising one that nobody listens to does nothing.</summary>
public static class CrossPromotionCallbacks
{
    public static event Action? OnInitializedEvent;
    public static event Action<ErrorInfo>? OnInitializeFailedEvent;
    /// <summary>
    /// Raised once the creative is ready, and again when Load is called while the ad is still
    /// ready, so one ad can be reported more than once.
    /// </summary>
    public static event Action<AdInfo>? OnBannerLoadedEvent;
    /// <summary>
    /// Covers a failed request, a reply with no ad and a creative that did not load; the error type
    /// tells which.
    /// </summary>
    public static event Action<AdErrorInfo>? OnBannerLoadFailedEvent;
    /// <summary>
    /// Comes when the UI reports the banner displayed, so each refresh that swaps in a new banner
    /// raises it again.
    /// </summary>
    public static event Action<AdInfo>? OnBannerDisplayFinishedEvent;
    /// <summary>
    /// Raised by Close after the refresh loop has stopped, with the banner last displayed. A swap
    /// by the refresh does not raise it.
    /// </summary>
    public static event Action<AdInfo>? OnBannerDisplayClosedEvent;
    /// <summary>
    /// Raised when a show does not come about: the dice said no, nothing was loaded, or there is no
    /// UI. The UI also gets it as its own failure callback.
    /// </summary>
    public static event Action? OnBannerFallbackEvent;
    public static event Action<AdInfo>? OnInterstitialLoadedEvent;
    public static event Action<AdErrorInfo>? OnInterstitialLoadFailedEvent;
    public static event Action<AdInfo>? OnInterstitialDisplayFinishedEvent;
    /// <summary>
    /// By now the ad and its creative are dropped, and the request for the next one follows once
    /// the handlers return.
    /// </summary>
    public static event Action<AdInfo>? OnInterstitialDisplayClosedEvent;
    public static event Action? OnInterstitialFallbackEvent;
    public static event Action<AdInfo>? OnRewardLoadedEvent;
    public static event Action<AdErrorInfo>? OnRewardLoadFailedEvent;
    /// <summary>
    /// Says that the UI finished displaying the ad; the closing is reported apart, by the next
    /// event.
    /// </summary>
    public static event Action<AdInfo>? OnRewardDisplayFinishedEvent;
    public static event Action<AdInfo>? OnRewardDisplayClosedEvent;
    public static event Action? OnRewardFallbackEvent;

    /// <summary>
    /// Outside its class an event only allows += and -=, so these properties are what lets other
    /// types of the assembly get at the delegates to invoke them. Each read gives the current list:
    /// delegates are immutable, so a handler that unsubscribes while an event is being raised does
    /// not disturb that round.
    /// </summary>
    internal static Action? OnInitializedEventSubscribers => OnInitializedEvent;
    internal static Action<ErrorInfo>? OnInitializeFailedEventSubscribers => OnInitializeFailedEvent;
    internal static Action<AdInfo>? OnBannerLoadedEventSubscribers => OnBannerLoadedEvent;
    internal static Action<AdErrorInfo>? OnBannerLoadFailedEventSubscribers => OnBannerLoadFailedEvent;
    internal static Action<AdInfo>? OnBannerDisplayFinishedEventSubscribers => OnBannerDisplayFinishedEvent;
    internal static Action<AdInfo>? OnBannerDisplayClosedEventSubscribers => OnBannerDisplayClosedEvent;
    internal static Action? OnBannerFallbackEventSubscribers => OnBannerFallbackEvent;
    internal static Action<AdInfo>? OnInterstitialLoadedEventSubscribers => OnInterstitialLoadedEvent;
    internal static Action<AdErrorInfo>? OnInterstitialLoadFailedEventSubscribers => OnInterstitialLoadFailedEvent;
    internal static Action<AdInfo>? OnInterstitialDisplayFinishedEventSubscribers => OnInterstitialDisplayFinishedEvent;
    internal static Action<AdInfo>? OnInterstitialDisplayClosedEventSubscribers => OnInterstitialDisplayClosedEvent;
    internal static Action? OnInterstitialFallbackEventSubscribers => OnInterstitialFallbackEvent;
    internal static Action<AdInfo>? OnRewardLoadedEventSubscribers => OnRewardLoadedEvent;
    internal static Action<AdErrorInfo>? OnRewardLoadFailedEventSubscribers => OnRewardLoadFailedEvent;
    internal static Action<AdInfo>? OnRewardDisplayFinishedEventSubscribers => OnRewardDisplayFinishedEvent;
    internal static Action<AdInfo>? OnRewardDisplayClosedEventSubscribers => OnRewardDisplayClosedEvent;
    internal static Action? OnRewardFallbackEventSubscribers => OnRewardFallbackEvent;
}

/// <summary>The subscribers of each event, as the kit's parts see them: they raise events only through this.</summary>
public interface ICrossPromotionInternalCallbacks
{
    /// <summary>
    /// Null when nobody has subscribed, here and for the members below, so callers raise with
    /// ?.Invoke. Being an interface, it lets the controllers work with other receivers than the
    /// static events.
    /// </summary>
    Action? OnInitializedEvent { get; }
    Action<ErrorInfo>? OnInitializeFailedEvent { get; }
    Action<AdInfo>? OnBannerLoadedEvent { get; }
    Action<AdErrorInfo>? OnBannerLoadFailedEvent { get; }
    Action<AdInfo>? OnBannerDisplayFinishedEvent { get; }
    Action<AdInfo>? OnBannerDisplayClosedEvent { get; }
    Action? OnBannerFallbackEvent { get; }
    Action<AdInfo>? OnInterstitialLoadedEvent { get; }
    Action<AdErrorInfo>? OnInterstitialLoadFailedEvent { get; }
    Action<AdInfo>? OnInterstitialDisplayFinishedEvent { get; }
    Action<AdInfo>? OnInterstitialDisplayClosedEvent { get; }
    Action? OnInterstitialFallbackEvent { get; }
    Action<AdInfo>? OnRewardLoadedEvent { get; }
    Action<AdErrorInfo>? OnRewardLoadFailedEvent { get; }
    Action<AdInfo>? OnRewardDisplayFinishedEvent { get; }
    Action<AdInfo>? OnRewardDisplayClosedEvent { get; }
    Action? OnRewardFallbackEvent { get; }
}

/// <summary>The game's kit raises the public events.</summary>
public sealed class CrossPromotionInternalCallbacks : ICrossPromotionInternalCallbacks
{
    /// <summary>
    /// Looked up anew on each read, as are the properties below. Storing the delegate here instead
    /// would miss listeners that subscribe later.
    /// </summary>
    public Action? OnInitializedEvent => CrossPromotionCallbacks.OnInitializedEventSubscribers;
    public Action<ErrorInfo>? OnInitializeFailedEvent => CrossPromotionCallbacks.OnInitializeFailedEventSubscribers;
    public Action<AdInfo>? OnBannerLoadedEvent => CrossPromotionCallbacks.OnBannerLoadedEventSubscribers;
    public Action<AdErrorInfo>? OnBannerLoadFailedEvent => CrossPromotionCallbacks.OnBannerLoadFailedEventSubscribers;
    public Action<AdInfo>? OnBannerDisplayFinishedEvent =>
        CrossPromotionCallbacks.OnBannerDisplayFinishedEventSubscribers;
    public Action<AdInfo>? OnBannerDisplayClosedEvent => CrossPromotionCallbacks.OnBannerDisplayClosedEventSubscribers;
    public Action? OnBannerFallbackEvent => CrossPromotionCallbacks.OnBannerFallbackEventSubscribers;
    public Action<AdInfo>? OnInterstitialLoadedEvent => CrossPromotionCallbacks.OnInterstitialLoadedEventSubscribers;
    public Action<AdErrorInfo>? OnInterstitialLoadFailedEvent =>
        CrossPromotionCallbacks.OnInterstitialLoadFailedEventSubscribers;
    public Action<AdInfo>? OnInterstitialDisplayFinishedEvent =>
        CrossPromotionCallbacks.OnInterstitialDisplayFinishedEventSubscribers;
    public Action<AdInfo>? OnInterstitialDisplayClosedEvent =>
        CrossPromotionCallbacks.OnInterstitialDisplayClosedEventSubscribers;
    public Action? OnInterstitialFallbackEvent => CrossPromotionCallbacks.OnInterstitialFallbackEventSubscribers;
    public Action<AdInfo>? OnRewardLoadedEvent => CrossPromotionCallbacks.OnRewardLoadedEventSubscribers;
    public Action<AdErrorInfo>? OnRewardLoadFailedEvent => CrossPromotionCallbacks.OnRewardLoadFailedEventSubscribers;
    public Action<AdInfo>? OnRewardDisplayFinishedEvent =>
        CrossPromotionCallbacks.OnRewardDisplayFinishedEventSubscribers;
    public Action<AdInfo>? OnRewardDisplayClosedEvent => CrossPromotionCallbacks.OnRewardDisplayClosedEventSubscribers;
    /// <summary>
    /// Like the other fallbacks it has no argument, so a listener learns the kind only from which
    /// event it joined.
    /// </summary>
    public Action? OnRewardFallbackEvent => CrossPromotionCallbacks.OnRewardFallbackEventSubscribers;
}
