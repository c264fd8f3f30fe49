/*
 * Runs a separate instance of the cross promotion kit behind the debug window. Initialize stores
 * the two keys and calls ResetCrossPromotion, which throws away the previous kit objects, builds
 * new ones for the chosen server and starts them. Results come back through the one
 * DebugToolCallbacks object, whose events move the window between its initialised and failed
 * states. Closing only hides the window; the data controller lives until the next reset or until
 * the view is destroyed.
 */
using System.Diagnostics.CodeAnalysis;
using Orvane.CrossPromotion.Analytics;
using Orvane.CrossPromotion.Core;
using static Quillora.App.Ui.Theme.Kit;

namespace Orvane.CrossPromotion.Debug;

/// <summary>
/// A developer's window onto a private copy of the kit, with events of its own: it switches between the test and
/// the live server, initialises, and loads, shows and closes each kind while it shows what the server said.
/// </summary>
[SuppressMessage(
    "Reliability",
    "CA1001",
    Justification = "A component's node owns it: its private kit's data is let go when the view is destroyed."
)]
public sealed partial class DebugToolView : Component
{
    private Node _uiObject = null!;
    private Node _initializeButton = null!;
    private Label _initializeStateText = null!;
    private DebugToolInfoView _infoView = null!;
    private DebugToolEnvironmentView _environmentView = null!;
    private Node _openInterstitialViewButton = null!;
    private Node _openRewardViewButton = null!;
    private Node _openBannerViewButton = null!;
    /// <summary>
    /// One instance serves every kit built here: each reset passes it to the new container, so
    /// handlers subscribed once keep working after a switch of server.
    /// </summary>
    private readonly DebugToolCallbacks _toolCallbacks = new();
    private ICrossPromotionController? _controller;
    private CrossPromotionDataController? _dataController;
    private ICrossPromotionNetworks? _networks;
    private ICrossPromotionResources? _resources;
    private ICrossPromotionAnalytics? _analytics;
    /// <summary>
    /// The same object as _controller, seen through its other interface; both are replaced together
    /// in a reset.
    /// </summary>
    private ICrossPromotionAdPlacementRatioContainer? _adPlacementRatioContainer;
    private string _devKey = "";
    private string _liveKey = "";
    private bool _debugMode;

    public ICrossPromotionController? Controller => _controller;
    public DebugToolCallbacks ToolCallbacks => _toolCallbacks;
    public ICrossPromotionDataController? DataController => _dataController;
    public ICrossPromotionAdPlacementRatioContainer? AdPlacementRatioContainer => _adPlacementRatioContainer;
    public bool DebugMode => _debugMode;
    public string StateText => _initializeStateText.Text;

    /// <summary>Keys given once stay: a second opening with others changes nothing.</summary>
    public void Initialize(string devKey, string liveKey, bool debugMode)
    {
        // Two non-empty keys mark the view as set up. Without this return a reopening would
        // rebuild the kit and subscribe the handlers a second time.
        if (_devKey.Length > 0 && _liveKey.Length > 0)
            return;
        (_devKey, _liveKey) = (devKey, liveKey);
        // The keys must be stored first, because the reset picks one of them by debugMode.
        ResetCrossPromotion(debugMode);
        _toolCallbacks.OnInitializedEvent += OnInitialized;
        _toolCallbacks.OnInitializeFailedEvent += OnInitializeFailed;
    }

    /// <summary>Builds the private kit anew, for the test server or the live one, with a new user.</summary>
    public void ResetCrossPromotion(bool debugMode)
    {
        // The old data is released while the fields still point at it. On the first call both
        // fields are null and these two lines do nothing.
        _dataController?.Dispose();
        _resources?.ClearAllResources();
        _debugMode = debugMode;
        var key = debugMode ? _devKey : _liveKey;
        // A fresh GUID per reset makes the server see each rebuilt kit as another user.
        var user = new UserInformation(Guid.NewGuid().ToString(), null);
        var dataController = _dataController = new CrossPromotionDataController(key, debugMode);
        _networks = new CrossPromotionNetworks();
        _resources = new CrossPromotionResources(_networks, dataController);
        _analytics = new CrossPromotionAnalytics(_networks, dataController, user);
        var container = new InitializationContainer(
            _resources,
            _networks,
            _analytics,
            dataController,
            _toolCallbacks,
            user
        );
        var controller = new CrossPromotionController(container);
        (_controller, _adPlacementRatioContainer) = (controller, controller);
        // A new kit has not initialised yet, so the button becomes usable again until
        // OnInitialized disables it.
        SetClickable(_initializeButton, true);
        // The UI is created before the controller starts, so it is there when initialisation
        // begins.
        dataController.CreateUI(controller, _analytics);
        controller.Initialize();
        _environmentView.UpdateUI();
        _infoView.UpdateUI(key);
    }

    /// <summary>Brings the window back as it was left.</summary>
    public void Show() => _uiObject.Active = true;

    /// <summary>
    /// Lets the developer try again on the current kit after a failure, without a rebuild; before
    /// the first reset there is no controller and the click does nothing.
    /// </summary>
    public void OnInitializeButtonClicked() => _controller?.Initialize();

    public void OnCloseButtonClicked() => _uiObject.Active = false;

    public void OnInitialized()
    {
        SetClickable(_initializeButton, false);
        _initializeStateText.Text = Text("CROSS_PROMO_DEBUG_STATE_INITIALIZED");
        SetPanelButtons(true);
    }

    /// <summary>
    /// Leaves the initialise button enabled for another try and locks the panels, the reverse of
    /// OnInitialized.
    /// </summary>
    public void OnInitializeFailed(Data.ErrorInfo errorInfo)
    {
        SetClickable(_initializeButton, true);
        _initializeStateText.Text = Text("CROSS_PROMO_DEBUG_STATE_FAILED");
        SetPanelButtons(false);
    }

    /// <summary>
    /// The node must carry a Widget, as the buttons built in the layout do.
    /// </summary>
    internal static void SetClickable(Node button, bool clickable) => button.Get<Widget>().Interactable = clickable;

    private void SetPanelButtons(bool clickable)
    {
        SetClickable(_openBannerViewButton, clickable);
        SetClickable(_openInterstitialViewButton, clickable);
        SetClickable(_openRewardViewButton, clickable);
    }

    /// <summary>
    /// Only the latest data controller is left to release, since each reset disposes the one before
    /// it.
    /// </summary>
    protected override void OnDestroy() => _dataController?.Dispose();
}
