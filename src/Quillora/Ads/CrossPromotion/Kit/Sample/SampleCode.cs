/*
 * Builds a test dialog whose buttons call the promotion SDK and whose text line shows the latest
 * event. Build creates the component first, binds the buttons to its methods and fills its label
 * and overlay fields while the node tree is put together. OnCreate subscribes to the SDK's events
 * through the On helpers, and each subscription leaves an undo action that OnDestroy runs. A load
 * or a full-screen show raises the loading overlay, and it comes down again only when an event
 * registered with hides set to true arrives.
 */
using Orvane.CrossPromotion.Core;
using Orvane.CrossPromotion.Data;
using static Quillora.App.Ui.Theme.Kit;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Sample;

/// <summary>
/// Shows a developer how the kit is driven: buttons for its public front, and a line with its latest event. It runs
/// against the test server, with a key of its own.
/// </summary>
public sealed class SampleCode : Component
{
    public const string TemplateName = "CrossPromotionSample";

    /// <summary>
    /// This field and the next stay null until Build fills them through its Into calls, so an
    /// instance created any other way fails as soon as its text or overlay is used.
    /// </summary>
    private Label _log = null!;
    private Node _loadingUI = null!;
    /// <summary>
    /// One undo action per event subscription, added by the On helpers and run by OnDestroy.
    /// </summary>
    private readonly List<Action> unsubscribe = [];

    public string LogText => _log.Text;
    public bool IsLoading => _loadingUI.Active;

    /// <summary>One key for the iPhone, one for every other platform; both are settings.</summary>
    public static string GetSdkKey() =>
        Settings.Text(
            Quillora.Ads.CrossPromotion.OrvaneCrossPromotionKeys.SettingsFile,
            PlatformServices.Current.Device.Platform == DevicePlatform.IPhone ? "sampleIPhone" : "sampleOther"
        );

    /// <summary>
    /// A new GUID is made at each press, so every press initializes with a different user id.
    /// </summary>
    public void OnInitializeClicked() =>
        CrossPromotionSdk.Initialize(GetSdkKey(), true, new UserInformation(Guid.NewGuid().ToString(), null));

    public void OnLoadInterstitialClicked() => Load(AdType.Interstitial);

    public void OnShowInterstitialClicked() => ShowFullScreen(AdType.Interstitial);

    public void OnLoadBannerClicked() => Load(AdType.Banner);

    /// <summary>
    /// Calls the SDK directly and leaves the overlay alone, unlike the full-screen shows; this is
    /// why the banner's display events need not hide it.
    /// </summary>
    public void OnShowBannerClicked() => CrossPromotionSdk.Show(AdType.Banner);

    public void OnHideBannerClicked() => CrossPromotionSdk.Close(AdType.Banner);

    public void OnLoadRewardClicked() => Load(AdType.Reward);

    public void OnShowRewardClicked() => ShowFullScreen(AdType.Reward);

    public void OnDebuggerClicked() => CrossPromotionSdk.OpenDebugger(GetSdkKey(), GetSdkKey());

    /// <summary>
    /// Shows the message on screen and also writes it to the log, so a run can be followed after
    /// the line has been replaced.
    /// </summary>
    public void SetLogText(string message)
    {
        _log.Text = message;
        Logger.Info(message);
    }

    protected override void OnCreate()
    {
        // The second argument says whether the event takes the loading overlay down. It is false
        // for both initialize events because OnInitializeClicked does not raise the overlay.
        On(
            "CROSS_PROMO_SAMPLE_EVENT_INITIALIZED",
            false,
            h => CrossPromotionCallbacks.OnInitializedEvent += h,
            h => CrossPromotionCallbacks.OnInitializedEvent -= h
        );
        On<ErrorInfo>(
            "CROSS_PROMO_SAMPLE_EVENT_INITIALIZE_FAILED",
            false,
            h => CrossPromotionCallbacks.OnInitializeFailedEvent += h,
            h => CrossPromotionCallbacks.OnInitializeFailedEvent -= h
        );
        // Loaded and load-failed both hide the overlay, since either one ends the wait that Load
        // began.
        On<AdInfo>(
            "CROSS_PROMO_SAMPLE_EVENT_INTERSTITIAL_LOADED",
            true,
            h => CrossPromotionCallbacks.OnInterstitialLoadedEvent += h,
            h => CrossPromotionCallbacks.OnInterstitialLoadedEvent -= h
        );
        On<AdErrorInfo>(
            "CROSS_PROMO_SAMPLE_EVENT_INTERSTITIAL_LOAD_FAILED",
            true,
            h => CrossPromotionCallbacks.OnInterstitialLoadFailedEvent += h,
            h => CrossPromotionCallbacks.OnInterstitialLoadFailedEvent -= h
        );
        // The finished event only changes the text; the overlay raised by ShowFullScreen stays
        // until the closed event below.
        On<AdInfo>(
            "CROSS_PROMO_SAMPLE_EVENT_INTERSTITIAL_SHOW_FINISHED",
            false,
            h => CrossPromotionCallbacks.OnInterstitialDisplayFinishedEvent += h,
            h => CrossPromotionCallbacks.OnInterstitialDisplayFinishedEvent -= h
        );
        On<AdInfo>(
            "CROSS_PROMO_SAMPLE_EVENT_INTERSTITIAL_SHOW_CLOSED",
            true,
            h => CrossPromotionCallbacks.OnInterstitialDisplayClosedEvent += h,
            h => CrossPromotionCallbacks.OnInterstitialDisplayClosedEvent -= h
        );
        // A fallback also ends the wait, so the overlay must come down here as well.
        On(
            "CROSS_PROMO_SAMPLE_EVENT_INTERSTITIAL_FALLBACK",
            true,
            h => CrossPromotionCallbacks.OnInterstitialFallbackEvent += h,
            h => CrossPromotionCallbacks.OnInterstitialFallbackEvent -= h
        );
        // Banner loads go through Load, which raises the overlay, so both of their outcomes hide
        // it.
        On<AdInfo>(
            "CROSS_PROMO_SAMPLE_EVENT_BANNER_LOAD",
            true,
            h => CrossPromotionCallbacks.OnBannerLoadedEvent += h,
            h => CrossPromotionCallbacks.OnBannerLoadedEvent -= h
        );
        On<AdErrorInfo>(
            "CROSS_PROMO_SAMPLE_EVENT_BANNER_LOAD_FAILED",
            true,
            h => CrossPromotionCallbacks.OnBannerLoadFailedEvent += h,
            h => CrossPromotionCallbacks.OnBannerLoadFailedEvent -= h
        );
        // The remaining banner events leave the overlay as it is, because showing or hiding a
        // banner does not raise it.
        On<AdInfo>(
            "CROSS_PROMO_SAMPLE_EVENT_BANNER_SHOW_FINISHED",
            false,
            h => CrossPromotionCallbacks.OnBannerDisplayFinishedEvent += h,
            h => CrossPromotionCallbacks.OnBannerDisplayFinishedEvent -= h
        );
        On<AdInfo>(
            "CROSS_PROMO_SAMPLE_EVENT_BANNER_SHOW_CLOSED",
            false,
            h => CrossPromotionCallbacks.OnBannerDisplayClosedEvent += h,
            h => CrossPromotionCallbacks.OnBannerDisplayClosedEvent -= h
        );
        On(
            "CROSS_PROMO_SAMPLE_EVENT_BANNER_FALLBACK",
            false,
            h => CrossPromotionCallbacks.OnBannerFallbackEvent += h,
            h => CrossPromotionCallbacks.OnBannerFallbackEvent -= h
        );
        // The reward events follow the same pattern as the interstitial ones: loaded, load failed,
        // closed and fallback hide the overlay, and finished does not.
        On<AdInfo>(
            "CROSS_PROMO_SAMPLE_EVENT_REWARD_LOAD",
            true,
            h => CrossPromotionCallbacks.OnRewardLoadedEvent += h,
            h => CrossPromotionCallbacks.OnRewardLoadedEvent -= h
        );
        On<AdErrorInfo>(
            "CROSS_PROMO_SAMPLE_EVENT_REWARD_LOAD_FAILED",
            true,
            h => CrossPromotionCallbacks.OnRewardLoadFailedEvent += h,
            h => CrossPromotionCallbacks.OnRewardLoadFailedEvent -= h
        );
        On<AdInfo>(
            "CROSS_PROMO_SAMPLE_EVENT_REWARD_SHOW_FINISHED",
            false,
            h => CrossPromotionCallbacks.OnRewardDisplayFinishedEvent += h,
            h => CrossPromotionCallbacks.OnRewardDisplayFinishedEvent -= h
        );
        On<AdInfo>(
            "CROSS_PROMO_SAMPLE_EVENT_REWARD_SHOW_CLOSED",
            true,
            h => CrossPromotionCallbacks.OnRewardDisplayClosedEvent += h,
            h => CrossPromotionCallbacks.OnRewardDisplayClosedEvent -= h
        );
        On(
            "CROSS_PROMO_SAMPLE_EVENT_REWARD_FALLBACK",
            true,
            h => CrossPromotionCallbacks.OnRewardFallbackEvent += h,
            h => CrossPromotionCallbacks.OnRewardFallbackEvent -= h
        );
    }

    /// <summary>
    /// The events belong to the SDK's callback type and not to this component, so a handler left
    /// behind would keep the component reachable and go on writing to its label.
    /// </summary>
    protected override void OnDestroy() => unsubscribe.ForEach(remove => remove());

    [TemplateFor(TemplateName)]
    internal static Node Build()
    {
        // Created before the tree because the buttons bind to its methods and the Into calls write
        // to its fields.
        var sample = new SampleCode();
        // The text key serves twice, as the source of the button's label and as the node's name,
        // so changing a key also changes the name the button is found by.
        Node Action(string key, Action onClick) =>
            Button(Tone.Neutral, Text(key), onClick, ButtonSize.Small).Named(key);
        var screen = Layer(
            "Sample",
            new Node("Backdrop").With(new Image { Color = Color.Rgb(0x3f2c78) }).Filling(),
            Dialog(
                    Text("CROSS_PROMO_SAMPLE_TITLE"),
                    null,
                    Button(Tone.Go, Text("CROSS_PROMO_DEBUG_INITIALIZE"), sample.OnInitializeClicked)
                        .Named("Initialize"),
                    Grid(
                            3,
                            Action("CROSS_PROMO_SAMPLE_LOAD_BANNER", sample.OnLoadBannerClicked),
                            Action("CROSS_PROMO_SAMPLE_SHOW_BANNER", sample.OnShowBannerClicked),
                            Action("CROSS_PROMO_SAMPLE_HIDE_BANNER", sample.OnHideBannerClicked),
                            Action("CROSS_PROMO_SAMPLE_LOAD_INTERSTITIAL", sample.OnLoadInterstitialClicked),
                            Action("CROSS_PROMO_SAMPLE_SHOW_INTERSTITIAL", sample.OnShowInterstitialClicked),
                            Action("CROSS_PROMO_SAMPLE_DEBUGGER", sample.OnDebuggerClicked),
                            Action("CROSS_PROMO_SAMPLE_LOAD_REWARD", sample.OnLoadRewardClicked),
                            Action("CROSS_PROMO_SAMPLE_SHOW_REWARD", sample.OnShowRewardClicked)
                        )
                        // A wide window is low: four to a row take a row less, and the dialog shrinks less to fit.
                        .ByShape(
                            grid => grid.Get<GridLayout>().Columns = 3,
                            grid => grid.Get<GridLayout>().Columns = 4
                        ),
                    Well(Body(Text("CROSS_PROMO_SAMPLE_READY")).Into(out sample._log)).Aligned(Align.Stretch)
                )
                .ByShape(dialog => dialog.Wide(600), dialog => dialog.Wide(820)),
            Layer("Loading", Dim(), Spinner().Pinned(Pin.Center)).Into(out sample._loadingUI)
        );
        // Puts the overlay in its resting state, so IsLoading is false until a load or a
        // full-screen show begins.
        sample._loadingUI.Active = false;
        return Quillora.App.Layouts.Views.Canvas(TemplateName, ViewDepth.Popups, screen).With(sample);
    }

    private void Load(AdType adType)
    {
        // Raised before the SDK call, so that an event fired during the call can still take it
        // down; in the other order the overlay would go up after its own hiding event. It is a
        // plain on/off state and not a count, so one hiding event clears it however many loads
        // were started.
        _loadingUI.Active = true;
        CrossPromotionSdk.Load(adType);
    }

    /// <summary>
    /// Used for interstitial and reward ads, whose closed and fallback events take the overlay
    /// down.
    /// </summary>
    private void ShowFullScreen(AdType adType)
    {
        _loadingUI.Active = true;
        CrossPromotionSdk.Show(adType);
    }

    /// <summary>
    /// For events without an argument. An event can be subscribed to only by naming it, so the
    /// caller passes two small lambdas, one to add the handler and one to remove it.
    /// </summary>
    private void On(string key, bool hides, Action<Action> add, Action<Action> remove)
    {
        // The text is looked up when the event fires, not when the handler is subscribed.
        void Handle() => Report(Text(key), hides);
        add(Handle);
        // Removal works because both uses of Handle give delegates with the same method and the
        // same captured target, which compare equal.
        unsubscribe.Add(() => remove(Handle));
    }

    /// <summary>
    /// The same for events that carry a value; the value is ignored, so an error's details do not
    /// reach the text line.
    /// </summary>
    private void On<T>(string key, bool hides, Action<Action<T>> add, Action<Action<T>> remove)
    {
        void Handle(T _) => Report(Text(key), hides);
        add(Handle);
        unsubscribe.Add(() => remove(Handle));
    }

    private void Report(string text, bool hides)
    {
        SetLogText(text);
        if (hides)
            _loadingUI.Active = false;
    }
}
