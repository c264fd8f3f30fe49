/*
 * Runs whole levels through the real game scene and checks what surrounds the matching: how board
 * and star bar fit the window, what a scene reload leaves behind, and how a test play starts. The
 * stories drive the game with the helpers inherited from Story and read the result from the game's
 * singletons and from Session, which stands for a different object after a reload.
 */
using System.Runtime.CompilerServices;

namespace Quillora.Tests.Game;

public sealed class GameSceneStories : Story
{
    [Theory]
    [InlineData(9, 9)]
    [InlineData(6, 8)]
    public void TheBoardFillsTheRoomThatTheHudLeavesInAWindowOfAnyShape(int columns, int rows)
    {
        StartLevel(new Sketch([.. Enumerable.Repeat(string.Join(' ', Enumerable.Repeat('-', columns)), rows)]));
        foreach (var (width, height) in new[] { (720, 1280), (1280, 720), (800, 800), (400, 1400), (2400, 600) })
        {
            Resize(width, height);
            Step(5);
            var room = CPanelGameUI.Instance.BoardScreenArea;
            // The midpoint between a corner cell and its neighbour outside the board is the
            // board's edge: nine columns run from -0.5 to 8.5, nine cells wide.
            var board = Box.Between(
                (ScreenPointOf(-1, -1) + ScreenPointOf(0, 0)) / 2,
                (ScreenPointOf(columns - 1, rows - 1) + ScreenPointOf(columns, rows)) / 2
            );
            // Only the tighter side has to fill its room, so the larger of the two ratios is
            // tested.
            Assert.InRange(Math.Max(board.Width / room.Width, board.Height / room.Height), 0.9, 0.97);
            Assert.InRange(Vector2.Distance(board.Center, room.Center), 0, 1);
        }
    }

    [Fact]
    public void StarsOfCloseThresholdsStandClearOfEachOtherOnTheBarInEitherShape()
    {
        StartLevel(Sketch.FullBoard);
        var gauges = CPanelGameUI.Instance.Node.FindAllBelow<StarGauge>(includeInactive: true);
        // Inactive gauges get the thresholds too, because a resize may bring up a different one.
        foreach (var gauge in gauges)
            gauge.SetThresholds([100, 990, 1000]);
        foreach (var (width, height) in new[] { (720, 1280), (1280, 720) })
        {
            Resize(width, height);
            Step(2);
            var gauge = gauges.Single(found => found.Node.IsLive);
            var (places, bar) = (gauge.StarPlaces, gauge.Node.Size.X);
            Assert.Equal((0.1f, 1f), (places[0], places[2]));
            // By value the middle star belongs at 0.99, which on a bar 520 wide is 5.2 from the
            // last star, so it has to give way.
            Assert.All([places[1] - places[0], places[2] - places[1]], gap => Assert.True(gap * bar >= 52 - 0.01f));
        }
    }

    [Fact]
    public void ARetryInTheMiddleOfACascadeStartsAfresh()
    {
        StartLevel(Sketch.FullBoard with { Collect = "N1:50,N2:50,N3:50,N4:50" });
        var first = Session;
        SceneControlManager.Instance.ReloadGameScene();
        // Played after the reload is asked for and before it is done, so the old board is still
        // falling when its scene goes.
        new Bot(this, Skill.Greedy, 1).PlayTurn();
        StepUntil(() => !SceneControlManager.Instance.IsLoadingScene);
        WaitForRest(closePopups: true);

        Assert.NotSame(first, Session);
        Assert.Equal((20, 0, 200), (Session.MoveCount, Session.Score, Session.countOfEachTargetCount.Sum()));
        Assert.True(new Bot(this, Skill.Greedy, 1).PlayTurn());
    }

    [Fact]
    public void ABoardThatIsLeftIsNotKeptAliveByThePiecesThatWentBackToTheirPools()
    {
        StartLevel(Sketch.FullBoard with { Collect = "N1:50,N2:50,N3:50,N4:50" });
        Assert.True(new Bot(this, Skill.Greedy, 1).PlayTurn());
        WaitForRest(closePopups: true);
        var cells = CellsOfTheBoard();

        SceneControlManager.Instance.ReloadGameScene();
        StepUntil(() => !SceneControlManager.Instance.IsLoadingScene);
        WaitForRest(closePopups: true);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what the first one left to finalizers.
        GC.Collect();

        Assert.DoesNotContain(cells, cell => cell.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no strong reference to a cell lingers in the story's own stack
    /// frame, which would keep the cells alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> CellsOfTheBoard() =>
        [.. BoardManager.main.slotGroup!.FindAllBelow<Slot>().Select(cell => new WeakReference(cell))];

    [Fact]
    public void ATestPlayUsesTheEditorsLevelAndSkipsTheStartMessage()
    {
        OpenLevel(
            new Sketch("R R - R").ToRows(),
            () => (SceneControlManager.Instance.CurrentSceneType, MapData.main.moveCount) = (SceneType.MapTool, 7)
        );
        Assert.False(PopupManager.Instance.IsOpenPopupNow());
        WaitForRest();
        Assert.Equal(7, Session.MoveCount);
    }
}
