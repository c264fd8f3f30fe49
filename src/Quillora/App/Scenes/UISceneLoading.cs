/*
 * Fades a coloured panel in over a scene switch and out again, then tells the caller. Build makes
 * the hidden canvas; FadeIn picks and colours the panel, and FadeOut reuses that panel, so a
 * fade-in has to come first. Both go through Begin, which arms the state that OnUpdate advances
 * each frame until it returns to None.
 */
namespace Quillora.App.Scenes;

/// <summary>The screen that fades in to cover a scene switch and out again afterwards.</summary>
public sealed class UISceneLoading : Component
{
    public const float FadeInDefaultTimes = 0.6f;
    public const float FadeOutDefaultTimes = 0.8f;

    private readonly Image ImageColorFade = new();
    private Node[] PanelsGroupChangeEffect = [];
    private Node? currentPanel;
    private float fadeDeltaTime;
    private Action? onComplete;

    public enum FadeState
    {
        None,
        FadeIn,
        FadeOut,
    }

    public FadeState CurFadeState { get; private set; }

    /// <summary>Faded in all the way and not yet fading out: nothing of the scenes beneath shows.</summary>
    public bool IsOpaqueAndStill =>
        Node.Active && CurFadeState == FadeState.None && currentPanel is { Active: true, Opacity: >= 1 };

    public static Node Build()
    {
        var screen = new UISceneLoading();
        screen.PanelsGroupChangeEffect = [new Node("Color").With(screen.ImageColorFade).Filling().Hidden()];
        return Views.Canvas("Scene fade", ViewDepth.Cover, screen.PanelsGroupChangeEffect).With(screen).Hidden();
    }

    public void FadeIn(SceneChangeEffect effect, Action? onEventFadeInEnd, Color fadeColor)
    {
        // The effect's numeric value is the index into the panels, so each effect needs a panel at
        // its own position.
        currentPanel = PanelsGroupChangeEffect[(int)effect];
        foreach (var panel in PanelsGroupChangeEffect)
            panel.Active = panel == currentPanel;
        ImageColorFade.Color = fadeColor;
        currentPanel.Opacity = 0;
        Begin(FadeState.FadeIn, onEventFadeInEnd);
    }

    /// <summary>Does nothing if the screen has never faded in.</summary>
    public void FadeOut(Action? onEventFadeOutEnd)
    {
        // The callback is not called either, so a caller must not wait for it without an earlier
        // FadeIn.
        if (currentPanel is null)
            return;
        currentPanel.Opacity = 1;
        Begin(FadeState.FadeOut, onEventFadeOutEnd);
    }

    protected override void OnUpdate()
    {
        if (CurFadeState == FadeState.None)
            return;
        var isFadingIn = CurFadeState == FadeState.FadeIn;
        fadeDeltaTime += Clock.Delta;
        // Capped at 1 so that a long frame cannot overshoot: 0.2 s into a fade-out gives 0.25,
        // hence opacity 0.75.
        var progress = Math.Min(fadeDeltaTime / (isFadingIn ? FadeInDefaultTimes : FadeOutDefaultTimes), 1);
        currentPanel!.Opacity = isFadingIn ? progress : 1 - progress;
        if (progress < 1)
            return;
        Node.Active = isFadingIn;
        CurFadeState = FadeState.None;
        // Called last, so that a callback may start the next fade without this method overwriting
        // its state.
        onComplete?.Invoke();
    }

    private void Begin(FadeState state, Action? whenDone)
    {
        (CurFadeState, fadeDeltaTime, onComplete) = (state, 0, whenDone);
        Node.Active = true;
    }
}
