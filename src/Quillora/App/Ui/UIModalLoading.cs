using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.App.Ui;

/// <summary>The cover that swallows every press while the game waits for a store, an ad or a server.</summary>
public sealed class UIModalLoading : Component
{
    public const float FadeInTimes = 0.4f;
    public const float FadeOutTimes = 0.4f;

    private Node PanelObject = null!;
    private Node sign = null!;
    private float fadeDeltaTime;
    private Action? onComplete;

    public enum FadeState
    {
        None,
        FadeIn,
        FadeOut,
    }

    public FadeState CurFadeState { get; private set; }

    public static Node Build()
    {
        var cover = new UIModalLoading();
        var sign = Column(
                Stack(Spinner(168), Picture("items/candy", 84)),
                Number(Text("UI_LOADING")).Outlined(Tone.Hard)
            )
            .Into(out cover.sign);
        var panel = Layer("Panel", Dim(), sign.Pinned(Pin.Center)).Into(out cover.PanelObject);
        return Views.Canvas("Loading", ViewDepth.Cover, panel).With(cover).Hidden();
    }

    public void FadeIn(Action? onEventFadeInEnd)
    {
        Begin(FadeState.FadeIn, opacity: 0, onEventFadeInEnd);
        Node.Active = true;
    }

    /// <summary>Starts from full opacity, however far the fade-in had come.</summary>
    public void FadeOut(Action? onEventFadeOutEnd) => Begin(FadeState.FadeOut, opacity: 1, onEventFadeOutEnd);

    protected override void OnUpdate()
    {
        if (CurFadeState == FadeState.None)
            return;
        var isFadingIn = CurFadeState == FadeState.FadeIn;
        fadeDeltaTime += Clock.UnscaledDelta;
        var progress = Math.Min(fadeDeltaTime / (isFadingIn ? FadeInTimes : FadeOutTimes), 1);
        Show(isFadingIn ? progress : 1 - progress);
        if (progress < 1)
            return;
        (Node.Active, CurFadeState) = (isFadingIn, FadeState.None);
        onComplete?.Invoke();
    }

    private void Begin(FadeState state, float opacity, Action? then)
    {
        (CurFadeState, fadeDeltaTime, onComplete) = (state, 0, then);
        Show(opacity);
    }

    // The sign comes in the second half of the fade-in and goes as soon as the wait is over, so that it is only ever
    // read against a dark cover, never over the screen's own texts while the cover lifts.
    private void Show(float opacity)
    {
        PanelObject.Opacity = opacity;
        sign.Opacity = CurFadeState != FadeState.FadeOut && opacity > 0.5f ? 2 - 1 / opacity : 0;
    }
}
