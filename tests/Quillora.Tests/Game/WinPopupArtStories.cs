namespace Quillora.Tests.Game;

public sealed class WinPopupArtStories : Story
{
    /// <summary>
    /// The win's popup has its art read while the board rests after the end bonus: a picture that joins the popup and
    /// not its list would be read in the popup's first frames, and its garbage would bring a collection into them.
    /// </summary>
    [Fact]
    public void WhatTheWinsPopupDrawsIsArtReadAheadOrTheLevelsLandscapes()
    {
        Assert.All(PopupGameClearNew.Art, name => Assert.NotNull(Sprite.Find(name)));
        new Profile { Level = 2 }.Store();
        StartLevel(ThreeReds(2, "N1:3", moves: 4));
        MatchThreeReds();
        for (var frame = 0; PopupManager.Instance.CurrentPopup is not PopupGameClearNew; frame++)
        {
            Assert.True(frame < 10 * FramesPerSecond, "the win's popup opens");
            Step();
            Screenshot().Dispose();
        }
        List<string> made = [];
        Renderer.RasterMade = (picture, _) => made.Add(picture);
        try
        {
            // Until the stars have landed.
            for (var frame = 0; frame < 3 * FramesPerSecond; frame++)
            {
                Screenshot().Dispose();
                Step();
            }
        }
        finally
        {
            Renderer.RasterMade = null;
        }
        Assert.Contains("ui/panel", made);
        Assert.Empty(ArtMadeInFrames.Unlisted(made, PopupGameClearNew.Art, Kit.LandscapeArt));
    }
}
