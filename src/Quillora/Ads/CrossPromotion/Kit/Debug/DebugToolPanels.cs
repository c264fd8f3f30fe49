/*
 * Shows the debug tool's panels and passes their clicks to the tool's private kit. Views that get
 * their labels and nodes through Bind must be bound before use, since those fields start out null.
 * A click goes to the tool's current controller; the outcome comes back through ToolCallbacks,
 * where each ad panel has subscribed to the events of its own Kind, and changes its texts and
 * clickable buttons. The environment view has the tool reset its kit for the other server.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Orvane.CrossPromotion.Data;
using Orvane.CrossPromotion.Network.Protocols;
using static Quillora.App.Ui.Theme.Kit;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Debug;

/// <summary>The tool's server line, and the button that goes to the other server.</summary>
public sealed class DebugToolEnvironmentView : Component
{
    private DebugToolView _view = null!;
    private Label _urlText = null!;
    private Node _testButton = null!;
    private Node _liveButton = null!;

    public void UpdateUI()
    {
        _urlText.Text = _view.DataController?.GetUrl() ?? "";
        // Just one of the two buttons is active, the one leading away from the current server: in
        // debug mode that is the live button.
        _testButton.Active = !_view.DebugMode;
        _liveButton.Active = _view.DebugMode;
    }

    public void OnTestUrlButtonClicked()
    {
        // The reset comes first, because UpdateUI reads the address and the mode back from the
        // tool.
        _view.ResetCrossPromotion(true);
        UpdateUI();
    }

    public void OnLiveUrlButtonClicked()
    {
        _view.ResetCrossPromotion(false);
        UpdateUI();
    }

    internal void Bind(DebugToolView view, Label url, Node test, Node live) =>
        (_view, _urlText, _testButton, _liveButton) = (view, url, test, live);
}

/// <summary>The kit's version, the system, and the key in use with all but its last four characters hidden.</summary>
public sealed class DebugToolInfoView : Component
{
    private Label _sdkVersion = null!;
    private Label _osText = null!;
    private Label _keyText = null!;

    public string KeyText => _keyText.Text;

    public void UpdateUI(string adKey)
    {
        _sdkVersion.Text = BaseRequestData.SdkVersionText;
        _osText.Text = PlatformServices.Current.Device.OperatingSystem;
        // Masked before it reaches the label, so KeyText also returns only the masked form.
        _keyText.Text = Utils.SecretMask.Masked(adKey);
    }

    internal void Bind(Label sdkVersion, Label os, Label key) =>
        (_sdkVersion, _osText, _keyText) = (sdkVersion, os, key);
}

/// <summary>A panel's state line and its latest event, nothing older.</summary>
public sealed class DebugToolLogView : Component
{
    private readonly StringBuilder _logStringBuilder = new();
    private Label _stateText = null!;
    private Label _logsText = null!;

    public string State => _stateText.Text;
    public string Logs => _logsText.Text;

    /// <summary>
    /// The label holds the formatted line, so State returns that and not the bare text passed in.
    /// </summary>
    public void SetStateText(string text) => _stateText.Text = Text("CROSS_PROMO_DEBUG_STATE", text);

    public void SetLogsText(string text)
    {
        // Clearing the reused builder is what limits the log to one event; without it, each text
        // would be added to the earlier ones.
        _logStringBuilder.Clear().Append(text).Append('\n');
        _logsText.Text = _logStringBuilder.ToString();
    }

    internal void Bind(Label state, Label logs) => (_stateText, _logsText) = (state, logs);
}

/// <summary>One kind's panel: its placement share, its state, and load and show.</summary>
public abstract class DebugToolAdView : Component
{
    private static readonly JsonSerializerOptions json = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private DebugToolView _debugToolView = null!;
    private Node _viewObject = null!;
    private DebugToolLogView _logView = null!;
    private Node _loadButton = null!;
    private Node _showButton = null!;
    private Label _placementValueText = null!;

    /// <summary>
    /// Read while Bind subscribes, so it must already give its final value by then.
    /// </summary>
    public abstract AdType Kind { get; }
    public DebugToolLogView LogView => _logView;
    public string PlacementText => _placementValueText.Text;
    public bool CanLoad => _loadButton.Get<Widget>().Interactable;
    public bool CanShow => _showButton.Get<Widget>().Interactable;
    protected DebugToolView Tool => _debugToolView;

    public virtual void Show()
    {
        _viewObject.Active = true;
        // Asked afresh at each opening. A missing controller or session counts as not loaded,
        // which leaves load clickable and show not.
        SetButtonState(
            _debugToolView.Controller is { } controller && controller.IsInitialized() && controller.IsLoaded(Kind)
        );
        SetPlacementInfo();
    }

    public virtual void Hide() => _viewObject.Active = false;

    /// <summary>
    /// The two buttons are kept opposite: with an ad loaded only show can be clicked, without one
    /// only load.
    /// </summary>
    public void SetButtonState(bool isAdLoaded)
    {
        DebugToolView.SetClickable(_loadButton, !isAdLoaded);
        DebugToolView.SetClickable(_showButton, isAdLoaded);
    }

    /// <summary>Keeps what it showed until the session has answered.</summary>
    public void SetPlacementInfo()
    {
        // With a BannerRatio of 40, the banner's panel formats 40 into its label, while the other
        // panels take their own shares.
        if (_debugToolView.AdPlacementRatioContainer?.AdPlacementRatio is { } ratio)
            _placementValueText.Text = Text("CROSS_PROMO_DEBUG_PLACEMENT", ratio.Of(Kind));
    }

    internal void Bind(DebugToolView tool, Node view, DebugToolLogView log, Node load, Node show, Label placement)
    {
        (_debugToolView, _viewObject, _logView, _loadButton, _showButton, _placementValueText) = (
            tool,
            view,
            log,
            load,
            show,
            placement
        );
        // Comes after the fields are set, because the handlers use them. Nothing here
        // unsubscribes, so binding twice to the same callbacks would report each event twice.
        Subscribe(tool.ToolCallbacks);
    }

    /// <summary>
    /// Runs after the event has been logged. Empty here, since load and show need no further
    /// change; the banner's panel uses it for its hide button.
    /// </summary>
    protected virtual void OnDisplayFinished() { }

    protected virtual void OnDisplayClosed() { }

    private void Subscribe(DebugToolCallbacks events)
    {
        // These handlers are the same for each kind; the switch below only decides which events
        // they are attached to. A finished show leaves load and show as they are, while a failed
        // load and a closed show go back to load.
        Action<AdInfo> loaded = ad => Report("LOADED", ad, () => SetButtonState(true));
        Action<AdErrorInfo> failed = error => Report("LOAD_FAILED", error, () => SetButtonState(false));
        Action<AdInfo> finished = ad => Report("SHOW_FINISHED", ad, OnDisplayFinished);
        Action<AdInfo> closed = ad =>
            Report(
                "SHOW_CLOSED",
                ad,
                () =>
                {
                    SetButtonState(false);
                    OnDisplayClosed();
                }
            );
        // There is no record to serialise, so this bypasses Report, writes the same text to both
        // labels and leaves the buttons alone.
        Action fallback = () =>
        {
            _logView.SetStateText(Text(Key("FALLBACK")));
            _logView.SetLogsText(Text(Key("FALLBACK")));
        };
        switch (Kind)
        {
            case AdType.Banner:
                events.OnBannerLoadedEvent += loaded;
                events.OnBannerLoadFailedEvent += failed;
                events.OnBannerDisplayFinishedEvent += finished;
                events.OnBannerDisplayClosedEvent += closed;
                events.OnBannerFallbackEvent += fallback;
                break;
            case AdType.Interstitial:
                events.OnInterstitialLoadedEvent += loaded;
                events.OnInterstitialLoadFailedEvent += failed;
                events.OnInterstitialDisplayFinishedEvent += finished;
                events.OnInterstitialDisplayClosedEvent += closed;
                events.OnInterstitialFallbackEvent += fallback;
                break;
            // Takes Reward, but also any kind without a case of its own, so a new kind needs its
            // case added above.
            default:
                events.OnRewardLoadedEvent += loaded;
                events.OnRewardLoadFailedEvent += failed;
                events.OnRewardDisplayFinishedEvent += finished;
                events.OnRewardDisplayClosedEvent += closed;
                events.OnRewardFallbackEvent += fallback;
                break;
        }
    }

    /// <summary>
    /// Writes the state and the log first and changes the buttons last. The log is the event's
    /// text, a colon, and the record as indented JSON on the lines below.
    /// </summary>
    private void Report<T>(string what, T record, Action then)
    {
        _logView.SetStateText(Text(Key(what)));
        _logView.SetLogsText(Text(Key(what)) + ":\n" + JsonSerializer.Serialize(record, json) + "\n");
        then();
    }

    /// <summary>
    /// Banner with "LOADED" gives CROSS_PROMO_DEBUG_BANNER_LOADED. The key contains the enum
    /// member's name, so renaming a member means renaming its texts; invariant casing keeps the key
    /// the same under any system language.
    /// </summary>
    private string Key(string what) => $"CROSS_PROMO_DEBUG_{Kind.ToString().ToUpperInvariant()}_{what}";
}

/// <summary>
/// Differs from the base only in Kind, which selects the events, the placement share and the text
/// keys.
/// </summary>
public sealed class DebugToolInterstitialView : DebugToolAdView
{
    public override AdType Kind => AdType.Interstitial;
}

public sealed class DebugToolRewardView : DebugToolAdView
{
    public override AdType Kind => AdType.Reward;
}

/// <summary>The banner's panel also takes the banner down, once one is up.</summary>
public sealed class DebugToolBannerView : DebugToolAdView
{
    /// <summary>
    /// Set by BindHide and not by Bind, so both must have run before the panel is shown or an event
    /// arrives.
    /// </summary>
    private Node _hideButton = null!;

    public override AdType Kind => AdType.Banner;
    public bool CanHide => _hideButton.Get<Widget>().Interactable;

    public override void Show()
    {
        base.Show();
        // Each opening starts with hide off; the next display-finished event turns it on.
        DebugToolView.SetClickable(_hideButton, false);
    }

    internal void BindHide(Node hide) => _hideButton = hide;

    /// <summary>
    /// For a banner this event means that it is up, so from here on there is something to hide.
    /// </summary>
    protected override void OnDisplayFinished() => DebugToolView.SetClickable(_hideButton, true);

    protected override void OnDisplayClosed() => DebugToolView.SetClickable(_hideButton, false);
}

/// <summary>Load, show or close of one kind on the tool's private kit.</summary>
public sealed class DebugToolAdLoadButton(DebugToolView debugToolView, AdType adType) : Component
{
    private readonly DebugToolView _debugToolView = debugToolView;
    private readonly AdType _adType = adType;

    /// <summary>
    /// The controller is looked up at each click and not stored, so after a reset the button acts
    /// on the tool's current kit; with no controller the click does nothing.
    /// </summary>
    public void OnLoadButtonClicked() => _debugToolView.Controller?.Load(_adType);
}

public sealed class DebugToolAdShowButton(DebugToolView debugToolView, AdType adType) : Component
{
    private readonly DebugToolView _debugToolView = debugToolView;
    private readonly AdType _adType = adType;

    /// <summary>
    /// Makes no check that an ad is loaded; the panel does that by keeping the button unclickable
    /// until then.
    /// </summary>
    public void OnShowButtonClicked() => _debugToolView.Controller?.Show(_adType);
}

public sealed class DebugToolAdCloseButton(DebugToolView debugToolView, AdType adType) : Component
{
    private readonly DebugToolView _debugToolView = debugToolView;
    private readonly AdType _adType = adType;

    public void OnCloseButtonClicked() => _debugToolView.Controller?.Close(_adType);
}

/// <summary>Opens a panel; clickable only once the private kit has its session.</summary>
public sealed class DebugToolAdViewShowButton(DebugToolView debugToolView, DebugToolAdView adView, Node button)
    : Component
{
    private readonly DebugToolView _debugToolView = debugToolView;
    private readonly DebugToolAdView _adView = adView;
    private readonly Node _button = button;

    public void OnOpenView() => _adView.Show();

    /// <summary>
    /// Listens only while enabled, and the matching removal in OnDisable keeps handlers from piling
    /// up over repeated openings. A session result that arrives while this is disabled does not
    /// change the button.
    /// </summary>
    protected override void OnEnable()
    {
        _debugToolView.ToolCallbacks.OnInitializedEvent += Allow;
        _debugToolView.ToolCallbacks.OnInitializeFailedEvent += Refuse;
    }

    protected override void OnDisable()
    {
        // Removal works because Allow and Refuse are named methods: a delegate made again from the
        // same method and object equals the one added.
        _debugToolView.ToolCallbacks.OnInitializedEvent -= Allow;
        _debugToolView.ToolCallbacks.OnInitializeFailedEvent -= Refuse;
    }

    private void Allow() => DebugToolView.SetClickable(_button, true);

    private void Refuse(ErrorInfo error) => DebugToolView.SetClickable(_button, false);
}
