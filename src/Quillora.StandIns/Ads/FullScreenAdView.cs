/*
 * Shows an ad with a countdown and tells its opener on closing whether the time was up. Build lays
 * out the nodes first, which fills the node fields, and then attaches the component, whose
 * OnCreate and OnUpdate rely on them. ShowProgress swaps the progress bar for the onward button at
 * the end, and the buttons and the input capture share Close.
 */
using static Quillora.App.Ui.Theme.Kit;
using static Quillora.StandIns.Ads.HouseAdViews;

namespace Quillora.StandIns.Ads;

/// <summary>A house ad over the whole window. It can be closed at any time, and says whether its countdown ran out.</summary>
internal sealed class FullScreenAdView(HouseAd ad, float seconds, Action<bool> closed) : Component
{
    private Node art = null!;
    private Node pitch = null!;
    private Node onward = null!;
    private Gauge countdown = null!;
    private float watched;
    /// <summary>
    /// Starts at a number the countdown does not reach, so the first ShowProgress writes the label.
    /// </summary>
    private int secondsShown = -1;
    private bool isClosed;

    private bool HasRunOut => watched >= seconds;

    public static Node Build(HouseAd ad, float seconds, Action<bool> closed)
    {
        var view = new FullScreenAdView(ad, seconds, closed);
        return Views
            .Canvas("FullScreenAd", ViewDepth.PlatformSheets, view.Layout())
            .With(view)
            .With(new InputCapture(view.Close));
    }

    protected override void OnCreate()
    {
        Display.Resized += Arrange;
        Arrange();
        ShowProgress();
    }

    protected override void OnUpdate()
    {
        if (HasRunOut)
            return;
        // The frame that reaches the end still calls ShowProgress, which makes the swap; later
        // frames return above.
        watched += Clock.UnscaledDelta;
        ShowProgress();
    }

    /// <summary>
    /// Otherwise Resized would keep hold of the view and go on calling Arrange after its node is
    /// gone.
    /// </summary>
    protected override void OnDestroy() => Display.Resized -= Arrange;

    /// <summary>
    /// The bar and the button share a stack of set height, so swapping them does not shift the
    /// column.
    /// </summary>
    private Node Layout() =>
        Fill(ad.Backdrop)
            .Filling()
            .Blocking()
            .Holding(
                new Node(
                    "Showcase",
                    Rays(1100).Pinned(Pin.Center),
                    Framed(ad, new Vector2(560), 10).Pinned(Pin.Center)
                ).Into(out art),
                Column(
                        Picture(ad.Icon, 128),
                        Title(ad.Name, ad.Tone),
                        Heading(Text(ad.SloganKey)).Inked(Color.White),
                        Stack(
                                ProgressBar().Width(420).Into(out countdown),
                                Button(Tone.Go, Text(seconds > 0 ? "HOUSE_AD_COLLECT" : "HOUSE_AD_CONTINUE"), Close)
                                    .Named("AdOnward")
                                    .Into(out onward)
                            )
                            .Height(140)
                    )
                    .Spaced(14)
                    .Width(540)
                    .Into(out pitch),
                AdMark().Docked(Pin.TopLeft, 24, -24),
                CloseButton(Close).Named("AdClose").Docked(Pin.TopRight, -20, -20)
            );

    private void Arrange()
    {
        art.Pinned(Pin.Center, Display.IsPortrait ? 0 : -290, Display.IsPortrait ? 220 : -10);
        pitch.Pinned(Pin.Center, Display.IsPortrait ? 0 : 310, Display.IsPortrait ? -330 : -20);
    }

    private void ShowProgress()
    {
        onward.Active = HasRunOut;
        countdown.Node.Active = !HasRunOut;
        // Also keeps a countdown of 0 seconds, which has run out from the start, from dividing by
        // zero below.
        if (HasRunOut)
            return;
        countdown.Value = watched / seconds;
        // Rounded up, so 1 stays until the end: 5 seconds with 0.2 watched leave 4.8, shown as 5.
        var secondsLeft = (int)MathF.Ceiling(seconds - watched);
        if (secondsLeft != secondsShown)
            countdown.Label.Text = Text("HOUSE_AD_COUNTDOWN", secondsShown = secondsLeft);
    }

    private void Close()
    {
        // Several controls lead here, and the opener must be told only once.
        if (isClosed)
            return;
        isClosed = true;
        Node.Destroy();
        closed(HasRunOut);
    }
}
