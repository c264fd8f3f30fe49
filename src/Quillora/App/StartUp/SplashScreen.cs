using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.App.StartUp;

/// <summary>The logo at start-up. It outlives the first scene, to cover the lobby's load and melt away over it.</summary>
public sealed class SplashScreen : Component
{
    /// <summary>The whole of the splash's first picture: the logo and the mascot grow in over it.</summary>
    public const string Backdrop = "backdrops/splash";

    public const string Logo = "brand/logo";
    public const string Mascot = "backdrops/mascot-cheer";

    private const float _animationTime = 2;
    private const float FadeSeconds = 0.5f;

    // The mascot, the last to come in, has come to rest.
    private const float RestingAfter = 1;

    private bool _animationRunning = true;
    private Node logo = null!;
    private Node mascot = null!;

    public bool IsRunning() => _animationRunning;

    /// <summary>The logo has come to rest and the splash has not begun to melt: it covers the screen unchanged.</summary>
    public bool IsStill => !_animationRunning && Node.IsLive && Node.Opacity >= 1;

    public void WaitForSplashScreenAnimation(Action? callback) =>
        CoroutineManager.Instance.Coroutine(CallAfterSplash(callback));

    internal Node Build() =>
        Views
            .Canvas(
                "Splash",
                ViewDepth.Cover,
                new Node("Backdrop").With(new Image(Backdrop) { Fit = ImageFit.Cover }).Filling(),
                Picture(Logo, 660, 257).Pinned(Pin.Center, 0, 130).Into(out logo),
                Picture(Mascot, 260, 276).Pinned(Pin.Center, 0, -160).Into(out mascot)
            )
            .With(new DontDestroy())
            .With(this);

    protected override void OnCreate()
    {
        if (GlobalSetting.storeMarket != StoreMarket.AmazonStore)
        {
            // First of what the raster thread makes or reads ahead, which from the first frame on is busy for a while.
            AskForAtRest(logo, mascot);
            StartRoutine(Play());
            // The code that the first frames after the first picture run (the start-up's replies, the lobby's load)
            // is compiled on a thread of its own, at the lowest priority, while this frame draws the first picture.
            LobbyWarming.Begin();
            StartRoutine(WarmLobbyAfterFirstPicture());
            return;
        }
        _animationRunning = false;
        Node.Destroy();
        Renderer.PrepareScreen(ScreenPreparation.SmallerCopies | ScreenPreparation.FigureCrops);
    }

    private Routine Play()
    {
        logo.LocalScale = mascot.LocalScale = Vector2.Zero;
        logo.TweenScale(1, 0.6f).Ease(Ease.OutBack).Delay(0.1f);
        mascot.TweenScale(1, 0.45f).Ease(Ease.OutBack).Delay(0.5f);
        yield return Wait.Seconds(_animationTime);
        _animationRunning = false;

        // Once the splash at rest has been drawn whole, nothing moves on screen until the lobby is loaded: the screen's
        // slow preparation delays the lobby a little there, and stops no movement. The figure crops are for the
        // postcards of the lobby's first popups as much as for a level's lessons; what plays on a lesson's board is
        // left to a level that opens with one.
        yield return Wait.Frame;
        Renderer.PrepareScreen(ScreenPreparation.SmallerCopies | ScreenPreparation.FigureCrops);
        var scenes = SceneControlManager.Instance;
        yield return Wait.Until(() => scenes.CurrentSceneType != SceneType.FirstLoad && !scenes.IsLoadingScene);

        // The lobby and the first of its popups have asked for their pictures and texts at the sizes they rest at.
        // Made while the splash still covers them, they are ready for the first frames that show them, rather than
        // made in those frames, two dozen at once as the popup springs in while the splash melts.
        for (
            var waited = 0.0;
            Renderer.HasAskedLeft && waited < MostWaitedForWhatWasAsked;
            waited += Clock.UnscaledDelta
        )
        {
            Renderer.HurryAhead();
            yield return Wait.Frame;
        }
        Node.TweenOpacity(0, FadeSeconds).OnComplete(Melted);
    }

    // The backdrop and the logo, the largest pictures of the start, are not drawn again at these sizes (the settings
    // draw the logo smaller): their pixels go now rather than after a minute. The mascot stays, for the lobby's puzzle
    // page draws it too.
    private void Melted()
    {
        Node.DestroyNow();
        foreach (var name in (string[])[Backdrop, Logo])
            Sprite.Find(name)?.LetGo();
    }

    // Not before the first picture is up, which the window shows once the first frame has run.
    private Routine WarmLobbyAfterFirstPicture()
    {
        while (Clock.Frame < 2)
            yield return Wait.Frame;
        StartRoutine(LobbyScenery.WarmAhead(RestingAfter));
    }

    private Routine CallAfterSplash(Action? callback)
    {
        while (_animationRunning)
            yield return Wait.Frame;
        callback?.Invoke();
    }

    // Below the members above, whose compiled names the list of code compiled ahead gives. Whatever is still being
    // asked for by then is left to the frames after.
    private const double MostWaitedForWhatWasAsked = 0.5;

    // The logo and the mascot grow in from nothing a few frames after the first picture. Asked for at the size they
    // come to rest at, they are rasterised on another thread before they first show, and drawn from that raster from
    // their first frame on, rather than from one made in that frame for their size then. They rest at their own scale
    // on the canvas, whose units are the reference canvas's; its own fit to the window's shape is yet to come.
    private static void AskForAtRest(params Node[] growing)
    {
        foreach (var node in growing)
        foreach (var image in node.FindAllBelow<Image>(includeInactive: true))
        {
            image.Grows = true;
            Renderer.Warm(image, Display.ArtScale);
        }
    }
}
