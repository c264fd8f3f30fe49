namespace Quillora.Tests.Game;

/// <summary>What a level makes ready while its board rests, for the popups that may open over it next.</summary>
public sealed class LevelRestStories : Story
{
    /// <summary>
    /// A level opened straight from the start has no splash to begin the warming of the code: the switch into it
    /// begins it, under its cover, or the code the level's first frames and its end run is compiled in those frames.
    /// The writer of the end's record, made ahead from a blank record, is made without a fault, which the warming would
    /// otherwise pass over.
    /// </summary>
    [Fact]
    public async Task ALevelOpenedWithoutTheSplashBeginsTheWarmingOfTheCodeAsItsSwitchBegins()
    {
        Assert.False(LobbyWarming.HasBegun);
        new Profile { Level = 2 }.Store();
        PrepareLevel(ThreeReds(2, "N1:3", moves: 4).ToRows());
        SceneControlManager.Instance.LoadScene(SceneType.Game, SceneChangeEffect.None);
        Assert.True(SceneControlManager.Instance.IsLoadingScene);
        Assert.True(LobbyWarming.HasBegun);
        StepUntil(() => !SceneControlManager.Instance.IsLoadingScene);
        await LobbyWarming.Begin().WaitAsync(TimeSpan.FromSeconds(120));
        NetRequestLevelClearRateLog.Prepare();
    }

    /// <summary>
    /// The art a level reads ahead leaves its garbage in the first generation: it is collected in the first frames in
    /// which the board waits for the player with the reading done and no popup open, before a popup can open over the
    /// resting board and meet the collection in its first frame.
    /// </summary>
    [Fact]
    public void TheReadingsGarbageIsCollectedAsTheBoardFirstWaitsForThePlayer()
    {
        List<(bool Waits, bool Collected)> frames = [];
        var collections = GC.CollectionCount(0);
        AfterFrame = () =>
        {
            // The reading ahead is handed out as frames are drawn.
            Screenshot().Dispose();
            var now = GC.CollectionCount(0);
            var waits = AwaitsSwap && !Renderer.HasWarmingLeft && PopupManager.Instance.OpenedPopups.Count == 0;
            frames.Add((waits, now > collections));
            collections = now;
        };
        StartSmallLevel();
        StepUntil(() => frames.FindIndex(frame => frame.Waits) is >= 0 and var first && frames.Count > first + 3, 20);
        AfterFrame = null;

        var first = frames.FindIndex(frame => frame.Waits);
        Assert.Contains(frames.Skip(first).Take(3), frame => frame.Collected);
    }

    /// <summary>
    /// A board's first match bursts its chips and raises their scores: both are made ahead as the board first rests,
    /// at the sizes they are drawn at, and the frames of the burst make neither.
    /// </summary>
    [Fact]
    public async Task TheFirstMatchsBurstsAndScoresAreMadeAheadAtRest()
    {
        StartSmallLevel();
        await DrawnAhead();
        var made = ArtMadeInFrames.MadeWhile(() =>
        {
            MatchThreeReds();
            for (var frame = 0; frame < FramesPerSecond; frame++)
            {
                Screenshot().Dispose();
                Step();
            }
        });
        Assert.DoesNotContain(
            made,
            picture =>
                picture.StartsWith("effects/color-glow@red:", StringComparison.Ordinal)
                || picture.StartsWith("board/digits/", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// A board's first special is born popping in, and a box of four's piece swells as it takes wing: both are made
    /// ahead as the board first rests, in the colours on it, and neither frame makes a picture of theirs.
    /// </summary>
    [Fact]
    public async Task TheFirstSpecialsBirthAndFlightAreMadeAheadAtRest()
    {
        new Profile { Level = 2 }.Store();
        StartLevel(
            new Sketch([.. Enumerable.Repeat("- - - - - - - - -", 7), "R R - - - - - - -", "R - R - - - - - -"])
            {
                Number = 2,
                Refills = true,
                Adjust = board => board.drop_block_prob = "0,20,20,20,20,20",
            }
        );
        await DrawnAhead();
        var made = ArtMadeInFrames.MadeWhile(() =>
        {
            Swap((2, 0), (1, 0));
            Frames(2 * FramesPerSecond);
            var square = BoardManager.main.AllSlots().Single(cell => cell.GetChip() is { chipType: ChipType.Chip2x2 });
            BoardManager.main.SlotCrush(square.x, square.y, radius: false, ScoreType.None, fromCrushId: -1);
            StepUntil(() => Stage.Find<Chip2x2Homing>() is not null);
            Frames(2 * FramesPerSecond);
        });
        string[] birthAndFlight =
        [
            "board/chips/flyer-red",
            "board/chips/chip-red",
            "board/chips/wing",
            "effects/color-glow@red",
            "effects/color-ring@red",
        ];
        Assert.Empty(made.Intersect(birthAndFlight));

        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                Screenshot().Dispose();
                Step();
            }
        }
    }

    private void StartSmallLevel()
    {
        new Profile { Level = 2 }.Store();
        StartLevel(ThreeReds(2, "N1:3", moves: 4));
    }
}
