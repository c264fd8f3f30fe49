namespace Quillora.Tests.Board.Goals;

/// <summary>The road: milk from the entry gate to the exit, the friends on its way, and the next board.</summary>
public sealed class RoadStories : Story
{
    // Rock candy closes column 1. Swapping (1, 0) and (2, 0) matches that column, which crushes all of it.
    private static Sketch FirstBoard(string middle = "G R:B1 Y P", string collect = "O6:99") =>
        new("B R:B1 P G", middle, "P Y:B1 R B")
        {
            Goal = GoalTarget.Quillora,
            Collect = collect,
            Adjust = board => board.road = "01:31",
        };

    [Fact]
    public void CrushingTheRockCandyLetsTheMilkThroughAndTheNextBoardIsBuiltBeyondTheExit()
    {
        StartRoad(FirstBoard());
        Assert.True(Session.isPlaying);
        var first = BoardManager.main.slotGroup!.Position;
        Assert.False(SlotAt(3, 1).IsFilledSweet);

        Swap((1, 0), (2, 0));
        StepUntil(() => Session.IsMovingNextMap);
        var began = Clock.Time;
        StepUntil(() => BoardManager.main.CurrentMapIndex == 1 && !Session.IsMovingNextMap);
        Assert.Equal(1.75, Clock.Time - began, tolerance: 0.05);
        var board = BoardManager.main;
        Assert.Equal(first + new Vector2(680, 0), board.slotGroup!.Position);
        Assert.Null(board.oldSlotGroup);
        Assert.Equal(
            (false, false, false),
            (Session.isGameEnd, Session.isConnectedQuillora, Session.isConnectedOnlyQuillora)
        );
        Assert.Equal(1, MapData.main.currentBoardDataIndex);

        // The last board has no exit, so its road never ends the level by itself.
        WaitForRest();
        Assert.Equal("B R P G / G R Y P / P Y R B", BoardText());
        Assert.Equal(1, board.CurrentMapIndex);
    }

    [Fact]
    public void TheMilkWaitsAtTheExitUntilTheLastFriendIsRescued()
    {
        StartRoad(FirstBoard("G R:B1 O5 P"));
        Assert.Equal(1, BoardManager.main.remainRescueFriendInBoard);

        // No goal wants the friend, yet it leaves the board, and the road connects.
        Play((1, 0), (2, 0));
        StepUntil(() => BoardManager.main.CurrentMapIndex == 1);
        Assert.Equal(0, BoardManager.main.remainRescueFriendInBoard);
    }

    [Fact]
    public void ALastMoveThatFinishesABoardBeforeTheLastLosesTheLevelOnTheNextBoard()
    {
        var friend = FirstBoard("G R:B1 O5 P", collect: "O5:2");
        StartRoad(friend with { Moves = 1 }, friend);
        PlayerDataManager.Instance.lastLevelStreakFailCount = 5;
        Swap((1, 0), (2, 0));

        // The first board is done, but the friend of the next one still waits: no win, and the loss waits for the
        // level to move on, so that the help and the offer to play on are for the board that play would go on with.
        StepUntil(() => Session.isConnectedQuillora);
        Assert.False(Bot.HasWon);
        StepUntil(() => Session.isGameResult);
        Assert.Equal((1, false), (BoardManager.main.CurrentMapIndex, Session.isConnectedQuillora));
        Assert.Null(BoardManager.main.oldSlotGroup);
        StepUntil(() => PopupManager.Instance.IsOpenPopupNow());
        Assert.Equal(GameFailResultReason.MissionFailed, Session.failReason);
        Assert.Equal(
            2,
            BoardManager.main.AllSlots().Count(slot => slot.GetChip() is { chipType: ChipType.SimpleBomb })
        );
        Assert.False(Bot.HasWon);

        PopupManager.Instance.CloseAllPopup();
        Session.IncreaseMoveCount(5);
        Session.Continue();
        WaitForRest();
        Assert.True(ControlAssistant.AcceptsSwap);
        Assert.Equal(1, BoardManager.main.remainRescueFriendInBoard);
    }

    [Fact]
    public void RockCandyHoldsTheMilkBack()
    {
        StartRoad(FirstBoard());
        StepSeconds(3);
        Assert.True(SlotAt(0, 1).IsFilledSweet);
        Assert.False(SlotAt(2, 1).isFillSweet);
        Assert.False(Session.isConnectedOnlyQuillora);
    }

    private void StartRoad(Sketch first, Sketch? second = null)
    {
        second ??= new Sketch("B R P G", "G R Y P", "P Y R B") { Adjust = board => board.road = "01:31" };
        OpenLevel(first.Then(second));
        Session.shuffleOrder = int.MaxValue / 2;
        WaitForRest(closePopups: true);
    }
}
