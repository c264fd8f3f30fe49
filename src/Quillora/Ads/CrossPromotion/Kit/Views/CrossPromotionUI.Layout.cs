/*
 * Builds the node tree for the banner and the two full-screen views and wires their components
 * together. Each builder creates its parts, places them on a canvas, binds them to the view and
 * hides the content, leaving ShowAd to uncover it. The components sit on the canvas, not in the
 * hidden content. A single screen watcher at the root serves both clips, and the later part of the
 * code keeps the play button clear of the media and handles the back key.
 */
using Orvane.CrossPromotion.Utils;
using Orvane.CrossPromotion.Views.Video;
using static Quillora.App.Ui.Theme.Kit;

namespace Orvane.CrossPromotion.Views;

public sealed partial class CrossPromotionUI
{
    /// <summary>The name the settings asset gives the views' template.</summary>
    public const string TemplateName = "CrossPromotionUI";

    [TemplateFor(TemplateName)]
    internal static Node Build()
    {
        var ui = new CrossPromotionUI
        {
            _bannerUI = new CrossPromotionBannerUI(),
            _interstitialUI = new CrossPromotionInterstitialUI(),
            _rewardUI = new CrossPromotionRewardUI(),
        };
        var watcher = new ScreenOrientationDetector();
        var root = new Node(
            TemplateName,
            BuildBanner(ui._bannerUI),
            CrossPromotionFullScreenUI.Build(ui._interstitialUI, "CrossPromotionInterstitial"),
            CrossPromotionFullScreenUI.Build(ui._rewardUI, "CrossPromotionReward")
        )
            .With(ui)
            .With(watcher);
        // VideoPart is null until Build has run for the view, so these lines have to follow the
        // creation of the root. The banner needs no hook here, as it listens to Display.Resized
        // itself.
        watcher._screenChanged += ui._interstitialUI.VideoPart.OnScreenOrientationChanged;
        watcher._screenChanged += ui._rewardUI.VideoPart.OnScreenOrientationChanged;
        return root;
    }

    private static Node BuildBanner(CrossPromotionBannerUI view)
    {
        // White is only a start: ShowAd paints this and the strip in the SDK's banner colour.
        var safeArea = new Image { Color = Color.White };
        var background = new Image { Color = Color.White };
        // Stretching does not distort, because the view sets the node to the sprite's own size and
        // scales both axes alike.
        var picture = new Image { Fit = ImageFit.Stretch };
        var strip = new Node(
            "Banner",
            new Node("SafeAreaBackground").With(safeArea).Docked(Pin.BottomLeft),
            new Node(
                "Background",
                new Node("Picture").With(picture).With(new ClickArea(view.OnScreenClicked)).Pinned(Pin.Center),
                BannerSides.Build(out var sides),
                CrossPromotionFullScreenUI
                    .AdMark()
                    .Docked(Pin.TopRight, -CrossPromotionBannerUI.AdMarkInset.X, -CrossPromotionBannerUI.AdMarkInset.Y)
                    .Into(out Node mark)
            )
                .With(background)
                .Blocking()
                .Docked(Pin.BottomLeft)
        ).Filling();
        var canvas = Quillora.App.Layouts.Views.Canvas("CrossPromotionBanner", ViewDepth.AdBanner, strip);
        // Bound before the view joins the canvas, because its OnCreate arranges the banner and
        // reads these nodes.
        view.Bind(strip, background, safeArea, picture, mark, canvas, canvas.Get<Canvas>(), sides);
        // Only the strip is switched off, and its Active flag is what ShowAd, CloseAd and Area
        // work with.
        strip.Active = false;
        return canvas.With(view);
    }
}

public abstract partial class CrossPromotionFullScreenUI
{
    /// <summary>
    /// Shared by the banner and the full-screen views, so a change here shows in both; each caller
    /// docks it for itself.
    /// </summary>
    internal static Node AdMark() =>
        Stack(Line(Text("HOUSE_AD_MARK"), TextRole.Caption))
            .Named("AdMark")
            .With(new Image { Color = Color.Rgb(0xffe45c), CornerRadius = 9 })
            .Padded(new Insets(10, 2));

    /// <summary>
    /// Makes the whole tree for one view. Click handlers can name the view's methods at once, but
    /// those methods need the fields assigned near the end, so nothing may be clicked before this
    /// returns.
    /// </summary>
    internal static Node Build(CrossPromotionFullScreenUI view, string name)
    {
        // Keeps its aspect inside a node that fills the window, so the margins around the picture
        // take clicks as well.
        var image = new Image { Fit = ImageFit.KeepAspect };
        var imagePart = new CrossPromotionFullScreenImage();
        imagePart.Bind(image);

        // Stretched to its node, since the video part gives that node the clip's own shape.
        var frames = new Image { Fit = ImageFit.Stretch };
        var strip = new FrameStripPlayer();
        var player = new CrossPromotionVideoPlayer();
        var playerObject = new Node("VideoPlayer").With(strip).With(player);
        player.Bind(strip, playerObject);
        var videoPart = new CrossPromotionFullScreenVideo();

        var soundButton = new CrossPromotionSoundButton();
        var bottomGauge = new CrossPromotionGaugeUI();
        var circleGauge = new CrossPromotionGaugeUI();
        // The fill amount of this image is what the circular gauge changes.
        var ring = new Image("ads/timer-ring") { Fill = ImageFill.Clockwise };

        var content = Layer(
            "Ad",
            new Node("Backdrop").With(new Image { Color = Color.Rgb(0x1b0836) }).Filling().Blocking(),
            Layer(
                "Media",
                new Node("Picture").With(image).With(new ClickArea(view.OnScreenClicked)).Filling(),
                new Node("Video").With(frames).With(new ClickArea(view.OnScreenClicked)).Filling()
            ),
            Layer(
                "Controls",
                Stack(
                        IconButton("sound", view.ToggleSound, Tone.Neutral, 84).Into(out Node soundOn),
                        IconButton("sound-off", view.ToggleSound, Tone.Neutral, 84).Into(out Node soundOff)
                    )
                    .Named("Sound")
                    .Sized(84)
                    .Docked(Pin.TopLeft, 24, -24)
                    .Into(out Node soundObject),
                AdMark().Docked(Pin.TopLeft, 124, -46),
                new Node(
                    "Countdown",
                    new Node("Track").With(new Image("ads/timer-ring-track")).Filling(),
                    new Node("Ring").With(ring).Filling()
                )
                    .Sized(72)
                    .Docked(Pin.TopRight, -30, -30)
                    .Into(out Node ringObject),
                Button(Tone.Neutral, Text("CROSS_PROMO_SKIP"), view.OnSkipButtonClicked, ButtonSize.Small)
                    .Named("HouseAdSkip")
                    .Docked(Pin.TopRight, -24, -24)
                    .Into(out Node skip),
                CloseButton(view.OnCloseButtonClicked)
                    .Named("HouseAdClose")
                    .Docked(Pin.TopRight, -20, -20)
                    .Into(out Node close),
                Column(
                        Line("", TextRole.Heading).Outlined(Tone.Title).Into(out Label destination),
                        Button(Tone.Go, Text("CROSS_PROMO_PLAY"), view.OnScreenClicked).Named("PlayNow"),
                        ProgressBar().Width(420).Into(out Node bar)
                    )
                    .Spaced(18)
                    .Named("Pitch")
                    .Into(out Node pitch)
            )
        );
        // Belongs to the content, so it goes with the ad when the content is hidden.
        content.With(new InputCapture(view.OnBackKey));
        // The player prepares a clip while the view is still hidden, so it hangs beside the view, not in it.
        var canvas = Quillora.App.Layouts.Views.Canvas(name, ViewDepth.PlatformSheets, content, playerObject);
        playerObject.Active = false;

        // These bindings wait until here because the video part needs the Canvas component, and
        // the controls need nodes made inside the tree.
        videoPart.Bind(canvas.Get<Canvas>(), player, frames);
        soundButton.Bind(soundObject, soundOn, soundOff, player);
        // The bottom gauge drives a progress bar and has no ring; the circular one below is the
        // reverse.
        bottomGauge.Bind(bar, null, bar.Get<Gauge>());
        circleGauge.Bind(ringObject, ring, null);
        (view._uiObject, view._fullScreenImage, view._fullScreenVideo, view._closeObject) = (
            content,
            imagePart,
            videoPart,
            close
        );
        (view._soundButton, view._bottomPlayTimeUI, view._canvasTransform, view._skipObject) = (
            soundButton,
            bottomGauge,
            canvas,
            skip
        );
        (view._circlePlayTimeUI, view._destinationName, view._pitch) = (circleGauge, destination, pitch);
        // Both media start hidden, and the chosen part uncovers its own in ShowAd.
        frames.Node.Active = image.Node.Active = false;
        // Skip and close share the top right corner with the countdown, so the view shows them in
        // turn.
        skip.Active = close.Active = false;
        content.Active = false;
        // Every component joins after its fields are set, as the view's OnCreate calls Arrange,
        // which needs the pitch node.
        return canvas.With(view).With(imagePart).With(videoPart).With(soundButton).With(bottomGauge).With(circleGauge);
    }

    // Below the creative in a tall window, beside it in a wide one, where the creatives leave room for it.
    private void Arrange()
    {
        // Runs at creation and on each resize, docking the same node again: 40 units up from the
        // bottom edge, or 40 in from the right.
        if (Display.IsPortrait)
            _pitch.Docked(Pin.Bottom, 0, 40);
        else
            _pitch.Docked(Pin.Right, -40, 0);
    }

    /// <summary>The back key closes an ad that has ended, and is otherwise swallowed.</summary>
    internal void OnBackKey()
    {
        // The close button's visibility is the test, so the back key also works after a skip and
        // does nothing during the countdown.
        if (_closeObject.Active)
            OnCloseButtonClicked();
    }
}
