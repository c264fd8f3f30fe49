namespace Quillora.Tests.Lobby;

public sealed class LobbyFirstScreenStories : Story
{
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
}
