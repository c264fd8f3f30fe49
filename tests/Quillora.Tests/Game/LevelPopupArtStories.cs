namespace Quillora.Tests.Game;

public sealed class LevelPopupArtStories : Story
{
    /// <summary>
    /// The win's popup has its art read while the board rests after the end bonus: a picture that joins the popup and
    /// not its list would be read in the popup's first frames, and its garbage would bring a collection into them.
    /// </summary>
    [Fact]
    public async Task WhatTheWinsPopupDrawsIsArtReadAheadOrTheLevelsLandscapes()
    {
        StartLevelReading(PopupGameClearNew.Art);
        // What the board at rest asks the raster thread to make ahead (its boosters' and combinations' effects, whose
        // flares and gold rings the stars' landing draws too) is made in the seconds of a level played; these frames
        // run far faster than the clock, and on a busy machine it was still being made when the stars landed.
        await DrawnAhead();
        MatchThreeReds();
        for (var frame = 0; PopupManager.Instance.CurrentPopup is not PopupGameClearNew; frame++)
        {
            Assert.True(frame < 10 * FramesPerSecond, "the win's popup opens");
            Step();
            Screenshot().Dispose();
        }
        var made = ArtMadeInFrames.MadeWhile(() =>
        {
            // Until the stars have landed.
            for (var frame = 0; frame < 3 * FramesPerSecond; frame++)
            {
                Screenshot().Dispose();
                Step();
            }
        });
        // Its stars are made in these frames, at the sizes they land at, so the lists are put to the test.
        Assert.Contains("ui/star", made);
        Assert.Empty(ArtMadeInFrames.Unlisted(made, PopupGameClearNew.Art, Kit.LandscapeArt));
    }

    /// <summary>
    /// A level reads the start popup's art while its board rests, for the next level's popup after a win: a picture
    /// that joins the popup and not its list (nor the board's, whose chips the goals show) would be read in the
    /// popup's first frame, on the main thread.
    /// </summary>
    [Fact]
    public void WhatTheStartPopupDrawsIsArtReadAheadOrTheBoards()
    {
        StartLevelReading(PopupGameStart.Art);
        // The board as it rests, drawn before the popup opens over it.
        var board = ArtMadeInFrames.MadeWhile(() => Screenshot().Dispose());
        var made = ArtMadeInFrames.MadeWhile(() =>
        {
            PopupManager.Instance.Add(PopupType.PopupGameStart, new PopupDataGameStart { level = 2 });
            // Until it has sprung in and settled.
            for (var frame = 0; frame < 2 * FramesPerSecond; frame++)
            {
                Screenshot().Dispose();
                Step();
            }
        });
        Assert.Contains("ui/well", made);
        Assert.Empty(ArtMadeInFrames.Unlisted(made, PopupGameStart.Art, Kit.LandscapeArt, board));
    }

    /// <summary>
    /// Game over's offer to go on brings the balance up over the board in its first frame: the pill, the coin and the
    /// plus badge are asked for as the last move is spent and made on another thread while that move plays out, so the
    /// popup's first frame makes none of them. In a tall window only: in a wide one they are still made in that frame,
    /// since what the hidden bar asks for there is not the size it shows at.
    /// </summary>
    [Fact]
    public async Task TheBalanceThatGameOverBringsUpIsMadeAsTheLastMoveIsSpent()
    {
        new Profile { Level = 2 }.Store();
        StartLevel(ThreeReds(2, "N1:30", moves: 1));
        await DrawnAhead();
        MatchThreeReds();
        StepUntil(() => GameMain.main.MoveCount == 0);
        await DrawnAhead();
        StepUntil(() => PopupManager.Instance.CurrentPopup is PopupGameOver, 10);
        var made = ArtMadeInFrames.MadeWhile(() => Screenshot().Dispose());
        Assert.True(UIManager.Instance.CoinCurrencyCamera.Node.Active, "the balance is up");
        Assert.DoesNotContain(made, picture => picture is "ui/pill" or "items/coin" or "ui/badge-plus");
    }

    /// <summary>Starts a small level, once every name of a popup's list of art is known to be a picture.</summary>
    private void StartLevelReading(IEnumerable<string> art)
    {
        Assert.All(art, name => Assert.NotNull(Sprite.Find(name)));
        new Profile { Level = 2 }.Store();
        StartLevel(ThreeReds(2, "N1:3", moves: 4));
    }
}
