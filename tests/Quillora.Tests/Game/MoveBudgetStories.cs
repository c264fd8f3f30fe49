/*
 * Checks how many moves a level starts with once server tables, streaks, party time and ad rewards
 * have had their say. Each story hands OpenLevel a setup action whose values must be in place
 * before the moves are counted, then compares the session's count, and in places the level's own,
 * with the sketch's budget.
 */
namespace Quillora.Tests.Game;

public sealed class MoveBudgetStories : Story
{
    /// <summary>
    /// Its 20 moves are the base for the stories that set none, and its number, 50, is what the
    /// level limits in the cases are measured against.
    /// </summary>
    private static readonly Sketch level = new("R R - R") { Number = 50 };

    /// <summary>
    /// A level equal to the limit is cut, and one below it keeps its 25. The expected numbers are
    /// not all plain products: 80 percent of 21 is 16.8 and gives 16, and 25 gives 19.
    /// </summary>
    [Theory]
    [InlineData(50, 80, 25, 19)]
    [InlineData(50, 80, 21, 16)]
    [InlineData(50, 90, 20, 18)]
    [InlineData(51, 80, 25, 25)]
    public void TheServersPercentageCutsMovesFromItsLevelOn(int fromLevel, int percent, int moves, int given)
    {
        // A function, so that the instance is looked up when the setup runs and not before the
        // level opens.
        var tables = () => ServerDataTable.Instance;
        OpenLevel(
            (level with { Moves = moves }).ToRows(),
            () => (tables().MOVE_COUNT_LEVEL, tables().MOVE_COUNT_PERCENT) = (fromLevel, percent)
        );
        Assert.Equal((given, given), (Session.MoveCount, MapData.main.moveCount));
    }

    /// <summary>
    /// The highest step reached counts: 14 losses use try_10 and give 20 + 7, and 10 wins use
    /// suc_10 and give 20 - 4. A table that ends at 49, or a newest level of 51, leaves the 20
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 2, 99, 23)]
    [InlineData(50, 0, 14, 99, 27)]
    [InlineData(50, 2, 0, 99, 19)]
    [InlineData(50, 10, 0, 99, 16)]
    [InlineData(50, 0, 2, 49, 20)]
    [InlineData(51, 0, 2, 99, 20)]
    public void StreaksBendOnlyTheNewestLevel(int newest, int wins, int losses, int lastInTable, int given)
    {
        (Profile.New with { Level = newest }).Store();
        OpenLevel(
            level.ToRows(),
            () =>
            {
                var (player, tables) = (PlayerDataManager.Instance, ServerDataTable.Instance);
                (player.lastLevelStreakClearCount, player.lastLevelStreakFailCount) = (wins, losses);
                // The first row ends at level 9, so picking it for level 50 would show as 29 moves
                // instead of 23.
                tables.LoadTableSpecDynamicTry([
                    new()
                    {
                        id = 1,
                        max_level = 9,
                        try_2 = 9,
                    },
                    new()
                    {
                        id = 2,
                        min_level = 10,
                        max_level = lastInTable,
                        try_2 = 3,
                        try_10 = 7,
                    },
                ]);
                tables.LoadTableSpecDynamicSuc([
                    new()
                    {
                        id = 1,
                        max_level = lastInTable,
                        suc_2 = 1,
                        suc_10 = 4,
                    },
                ]);
            }
        );
        Assert.Equal(given, Session.MoveCount);
    }

    [Fact]
    public void PartyTimeTakesAMoveFromTheSessionButNotFromTheLevel()
    {
        var party = () => PlayerDataManager.Instance.commonUserLocalData.GetData<UserLocalPartyTime>()!;
        OpenLevel(level.ToRows(), () => party().SetEventOn(true));
        Assert.Equal((19, 20), (Session.MoveCount, MapData.main.moveCount));
    }

    [Fact]
    public void AnAdFromTheLevelBeforeGivesNothing()
    {
        OpenLevel(level.ToRows(), () => PopupGameMessageStart.GetMoveCountByAD = true);
        Assert.Equal(0, Session.increaseMoveCount);
    }

    [Fact]
    public void MovesEarnedOnTheClearPopupArriveOnceAfterTheStartMessage()
    {
        OpenLevel(level.ToRows(), () => GameMain.rewardMove3ByADStart = true);
        Assert.Equal(20, Session.MoveCount);
        WaitForRest(closePopups: true);
        // The flag is cleared as the three moves are given, so they cannot be given again.
        Assert.Equal((23, false), (Session.MoveCount, GameMain.rewardMove3ByADStart));
    }
}
