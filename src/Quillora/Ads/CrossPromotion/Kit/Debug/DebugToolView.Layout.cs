/*
 * Builds the debug tool's window as one node tree and wires it to a new DebugToolView. Build makes
 * the view and the three ad panels first, lets the tree expression fill the view's node fields
 * through out arguments, and only then binds the child views. OpenButton makes the button that
 * brings up one panel, and Panel lays out that panel with its log and its load, show and, for
 * banners, hide buttons. Initialize in the other half of the class touches these nodes, so Build
 * has to have run before it.
 */
using static Quillora.App.Ui.Theme.Kit;
using AdType = Orvane.CrossPromotion.Data.AdType;

namespace Orvane.CrossPromotion.Debug;

public sealed partial class DebugToolView
{
    /// <summary>The name the settings asset gives the debug tool's template.</summary>
    public const string TemplateName = "CrossPromotionDebugger";

    /// <summary>
    /// The steps depend on each other: the tree takes handlers from the view, so the view comes
    /// first, and the labels and buttons exist only once the tree expression has been evaluated, so
    /// each Bind comes after it.
    /// </summary>
    [TemplateFor(TemplateName)]
    internal static Node Build()
    {
        // Both child views are created here because the tree attaches them with With; they get
        // their labels and buttons from Bind further down.
        var view = new DebugToolView { _infoView = new(), _environmentView = new() };
        // The order is a contract: 0 is the banner, 1 the interstitial, 2 the reward. The
        // OpenButton calls pass these indexes next to a title and a field, so swapping two entries
        // would put the wrong panel behind a title.
        DebugToolAdView[] panels =
        [
            new DebugToolBannerView(),
            new DebugToolInterstitialView(),
            new DebugToolRewardView(),
        ];
        // Arguments are evaluated left to right, so the three OpenButton calls run before the
        // Panel calls in the Stack. Each opener is therefore constructed with a panel that has not
        // been bound yet, and at that point OpenButton may rely only on what a panel knows without
        // Bind, such as its Kind.
        var window = Layer(
            "Debugger",
            Dim(),
            Dialog(
                    Text("CROSS_PROMO_DEBUG_TITLE"),
                    view.OnCloseButtonClicked,
                    Panes(
                        Column(
                                Column(
                                        Caption().Into(out Label version),
                                        Caption().Into(out Label os),
                                        Caption().Into(out Label key)
                                    )
                                    .Spaced(2)
                                    .With(view._infoView),
                                Row(
                                        Caption().Flexible().Into(out Label url),
                                        Button(
                                                Tone.Neutral,
                                                Text("CROSS_PROMO_DEBUG_USE_TEST"),
                                                view.UseTest,
                                                ButtonSize.Small
                                            )
                                            .Named("UseTest")
                                            .Into(out Node test),
                                        Button(
                                                Tone.Neutral,
                                                Text("CROSS_PROMO_DEBUG_USE_LIVE"),
                                                view.UseLive,
                                                ButtonSize.Small
                                            )
                                            .Named("UseLive")
                                            .Into(out Node live)
                                    )
                                    .Spaced(12)
                                    .Aligned(Align.Stretch)
                                    .With(view._environmentView),
                                Row(
                                        Body(Text("CROSS_PROMO_DEBUG_STATE_WAITING"))
                                            .Flexible()
                                            .Into(out view._initializeStateText),
                                        Button(
                                                Tone.Go,
                                                Text("CROSS_PROMO_DEBUG_INITIALIZE"),
                                                view.OnInitializeButtonClicked,
                                                ButtonSize.Small
                                            )
                                            .Named("Initialize")
                                            .Into(out view._initializeButton)
                                    )
                                    .Spaced(12)
                                    .Aligned(Align.Stretch),
                                Row(
                                        OpenButton(
                                            view,
                                            panels,
                                            0,
                                            "CROSS_PROMO_DEBUG_BANNER",
                                            out view._openBannerViewButton
                                        ),
                                        OpenButton(
                                            view,
                                            panels,
                                            1,
                                            "CROSS_PROMO_DEBUG_INTERSTITIAL",
                                            out view._openInterstitialViewButton
                                        ),
                                        OpenButton(
                                            view,
                                            panels,
                                            2,
                                            "CROSS_PROMO_DEBUG_REWARD",
                                            out view._openRewardViewButton
                                        )
                                    )
                                    .Spaced(4)
                            )
                            .Spaced(14),
                        Stack(Panel(view, panels[0]), Panel(view, panels[1]), Panel(view, panels[2]))
                            .Named("Panels")
                            .Aligned(Align.Stretch)
                    )
                )
                .Wide(1000)
        );
        // An address has no spaces to wrap at, so the label must be allowed to break inside a
        // word.
        url.BreaksLongWords = true;
        view._infoView.Bind(version, os, key);
        view._environmentView.Bind(view, url, test, live);
        // Show and the close button switch this layer, not the canvas returned below. The view is
        // attached to the canvas, so closing the window leaves the view's own node active and its
        // kit in place.
        view._uiObject = window;
        // The three open buttons start disabled and are enabled by OnInitialized, so no panel can
        // be opened from them before the kit reports success.
        SetClickable(view._openBannerViewButton, false);
        SetClickable(view._openInterstitialViewButton, false);
        SetClickable(view._openRewardViewButton, false);
        return Quillora
            .App.Layouts.Views.Canvas("CrossPromotionDebugger", ViewDepth.PlatformSheets + 1, window)
            .With(view);
    }

    private void UseTest() => _environmentView.OnTestUrlButtonClicked();

    private void UseLive() => _environmentView.OnLiveUrlButtonClicked();

    /// <summary>
    /// Builds the button that switches to the panel at the given index, and hands the same node
    /// back through the out parameter so that the view can enable and disable it later.
    /// </summary>
    private static Node OpenButton(
        DebugToolView view,
        DebugToolAdView[] panels,
        int index,
        string title,
        out Node button
    )
    {
        // The click handler needs the opener and the opener's constructor needs the button, so the
        // variable is declared empty, captured, and filled after the button exists. It is set
        // before the method returns, hence the null-forgiving call in the handler.
        DebugToolAdViewShowButton? opener = null;
        button = Button(
            Tone.Neutral,
            Text(title),
            () =>
            {
                // Hiding all three first keeps the panels, which share one stack, from
                // overlapping. With the reward panel open, a click on the banner button hides
                // panels 0, 1 and 2 and then opens panel 0.
                foreach (var panel in panels)
                    panel.Hide();
                opener!.OnOpenView();
            },
            ButtonSize.Small
        );
        opener = new DebugToolAdViewShowButton(view, panels[index], button);
        return button.Named("Open" + panels[index].Kind).With(opener);
    }

    /// <summary>
    /// Builds the controls for one ad kind around an existing panel object. The log view and the
    /// button components are created per call, so the three panels share nothing but the parent
    /// view.
    /// </summary>
    private static Node Panel(DebugToolView view, DebugToolAdView panel)
    {
        var log = new DebugToolLogView();
        var kind = panel.Kind;
        // The button components come before the nodes because the buttons take their methods as
        // click handlers; With then attaches each component to its own button.
        var load = new DebugToolAdLoadButton(view, kind);
        var show = new DebugToolAdShowButton(view, kind);
        var close = new DebugToolAdCloseButton(view, kind);
        var node = Column(
                Body().Into(out Label placement),
                Body().Into(out Label state),
                DarkWell(ScrollList(200, Caption().Inked(Color.White).LeftAligned().Into(out Label logs)))
                    .Aligned(Align.Stretch),
                Row(
                        Button(Tone.Go, Text("CROSS_PROMO_DEBUG_LOAD"), load.OnLoadButtonClicked, ButtonSize.Small)
                            .Named(kind + "Load")
                            .With(load)
                            .Into(out Node loadButton),
                        Button(Tone.Go, Text("CROSS_PROMO_DEBUG_SHOW"), show.OnShowButtonClicked, ButtonSize.Small)
                            .Named(kind + "Show")
                            .With(show)
                            .Into(out Node showButton),
                        kind == AdType.Banner
                            ? Button(
                                    Tone.Title,
                                    Text("CROSS_PROMO_DEBUG_HIDE"),
                                    close.OnCloseButtonClicked,
                                    ButtonSize.Small
                                )
                                .Named(kind + "Hide")
                                .With(close)
                                .Into(out Node hide)
                            : hide = null!
                    )
                    .Spaced(12)
            )
            .Spaced(10)
            .Named(kind + "Panel")
            .With(log)
            .With(panel);
        // Log text can hold long unbroken runs such as addresses, which would otherwise not wrap.
        logs.BreaksLongWords = true;
        // The log gets its labels before the panel receives it, so the panel is never bound to a
        // log without them.
        log.Bind(state, logs);
        panel.Bind(view, node, log, loadButton, showButton, placement);
        // For kinds other than Banner the conditional above sets hide to null, so only the banner
        // panel is given it. This relies on DebugToolBannerView reporting AdType.Banner as its
        // Kind.
        if (panel is DebugToolBannerView banner)
            banner.BindHide(hide);
        // Every panel starts inactive, so the stack is empty until an open button is used.
        node.Active = false;
        return node;
    }
}
