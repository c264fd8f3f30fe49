namespace Quillora.Tests.Lobby;

public sealed class LobbyFirstScreenStories : Story
{
    /// <summary>
    /// The splash's logo and mascot grow in from nothing a few frames after its first picture. Asked for at the size
    /// they rest at once that picture is up, they are made ahead rather than in the frames that first show them.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void TheSplashsLogoAndMascotAreMadeAheadOfTheFramesTheyGrowIn(int width, int height)
    {
        Resize(width, height);
        Profile.New.Store();
        Renderer.MakesAheadOnMainThread = true;
        List<string> made = [];
        Renderer.RasterMade = (picture, _) => made.Add(picture);
        try
        {
            StartGame();
            var splash = Stage.Find<SplashScreen>()!;
            do
            {
                Step();
                Screenshot().Dispose();
            } while (splash.IsRunning());
        }
        finally
        {
            Renderer.RasterMade = null;
            Renderer.MakesAheadOnMainThread = false;
        }
        Assert.Contains(SplashScreen.Backdrop, made);
        Assert.DoesNotContain(SplashScreen.Logo, made);
        Assert.DoesNotContain(SplashScreen.Mascot, made);
    }

    /// <summary>
    /// Besides its scenery, made ahead, the art that the lobby's first frames draw is read while the splash shows: a
    /// picture that joins the first screen and not the list would be read in those frames, on the main thread.
    /// </summary>
    [Fact]
    public void WhatTheLobbysFirstFramesDrawIsArtReadOrMadeWhileTheSplashShows()
    {
        Assert.All(LobbyFirstScreen.Art, name => Assert.NotNull(Sprite.Find(name)));
        Profile.MidGame.Store();
        StartGame();
        var splash = Stage.Find<SplashScreen>()!;
        // Drawn as the window draws it, so that the splash's own pictures are made in its frames.
        do
        {
            Step();
            Screenshot().Dispose();
        } while (splash.IsRunning());
        List<string> made = [];
        Renderer.RasterMade = (picture, _) => made.Add(picture);
        try
        {
            // The frames of the switch, the lobby drawn in each.
            do
            {
                Step();
                Screenshot().Dispose();
            } while (SceneControlManager.Instance.IsLoadingScene);
        }
        finally
        {
            Renderer.RasterMade = null;
        }
        Assert.Equal(SceneType.Lobby, SceneControlManager.Instance.CurrentSceneType);
        Assert.Contains("ui/nav-bar", made);
        Assert.Empty(ArtMadeInFrames.Unlisted(made, LobbyFirstScreen.Art, LobbyScenery.WarmedAhead));
    }

    /// <summary>
    /// A returning player's lobby opens its first popup under the splash. Its pictures, asked for at the sizes they
    /// rest at, are made before the splash begins to melt: the frames that show the popup springing in, the splash
    /// melting over it, draw them ready instead of making two dozen of them at once. So are the pack's icon, which the
    /// lobby shows beside it a tick later, and the chosen tab's icon at the size it grows to. (The lobby behind it may still make a picture of its own that comes later,
    /// such as an event's icon.)
    /// </summary>
    [Fact]
    public void TheSplashMeltsOnlyOnceThePicturesAskedForByTheLobbysFirstPopupAreMade()
    {
        Profile.MidGame.Store();
        // As the window does.
        Network.AnswersAside = true;
        StartGame();
        var splash = Stage.Find<SplashScreen>()!.Node;
        List<string> made = [];
        Renderer.RasterMade = (picture, _) =>
        {
            if (splash.Opacity < 1)
                made.Add(picture);
        };
        try
        {
            // Drawn as the window draws it, through the melt.
            while (splash.IsLive)
            {
                Step();
                Screenshot().Dispose();
            }
        }
        finally
        {
            Renderer.RasterMade = null;
        }
        var popup = Assert.IsAssignableFrom<Popup>(PopupManager.Instance.CurrentPopup).Node;
        string?[] shown =
        [
            .. popup.FindAllBelow<Image>().Select(image => image.Sprite?.Name),
            .. popup.FindAllBelow<SpriteRenderer>().Select(renderer => renderer.Sprite?.Name),
        ];
        Assert.Contains("ui/panel", shown);
        Assert.Empty(made.Intersect(shown));
        Assert.DoesNotContain("events/icon-starter-pack", made);
        Assert.DoesNotContain("events/tab-home", made);
    }
}
