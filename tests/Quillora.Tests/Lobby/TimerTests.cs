/*
 * Checks the timer's answers against a story clock that the tests move by hand through Date.
 * SetOptions supplies the sale and collect periods. The timer and the player are shared instances,
 * so each step of a test builds on the state left by the one before. The expected seconds rest on
 * the story opening at noon on 10 June 2026.
 */
namespace Quillora.Tests.Lobby;

public class TimerTests : StateStory
{
    private static TXTimer Timer => TXTimer.Instance;

    /// <summary>
    /// Each save grants four hours (14400 s). One hour later 3 are left, so 3 + 4 = 7; nine hours
    /// later the first grant has run out and only the new 4 count.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(9, 4)]
    public void MoreTimeIsAddedToWhatIsLeftOrStartsFromNow(int hoursLater, int hoursLeft)
    {
        Timer.SaveSecondTime(1, 14400);
        Date += TimeSpan.FromHours(hoursLater);
        Timer.SaveSecondTime(1, 14400);

        Assert.Equal((hoursLeft * 3600, 0), (Timer.GetSpendTime(1), Timer.GetSpendTime(1, isOverLab: true)));
    }

    /// <summary>
    /// 86461 s is a day, a minute and a second: the full text drops the zero hours, and the brief
    /// one leaves the place after the day empty.
    /// </summary>
    [Theory]
    [InlineData(-4, "00:00", "00:00")]
    [InlineData(59, "00:59", "")]
    [InlineData(3725, "01:02:05", "1")]
    [InlineData(86461, "1D:01:01", "1D:")]
    [InlineData(90061, "1D:01:01:01", "1D:1")]
    public void RemainingTimeAsText(long seconds, string full, string brief) =>
        Assert.Equal((full, brief), (Timer.GetReplaceTime3(seconds), Timer.GetReplaceTime2(seconds)));

    [Theory]
    [InlineData("2026.06.10,12:01:00", true, 60)]
    [InlineData("2026.06.10,12:00:00", false, 0)]
    [InlineData("some day", false, 0)]
    public void TheSaleRunsUpToItsEnd(string end, bool isOn, long secondsLeft)
    {
        SetOptions("LIVE_OPS_PROGRESS_STARTDATETIME=2026.06.01", $"LIVE_OPS_PROGRESS_ENDDATETIME={end}");
        Assert.Equal((isOn, secondsLeft), (Timer.CheckSaleTime(), Timer.GetSpendSaleTime()));
    }

    [Fact]
    public void TheCollectPeriodChangesOnlyInTheLobbyAndRestartsTheSteps()
    {
        SetOptions("BLOCK_COLLECT_STARTTIME=2026.06.05", "BLOCK_COLLECT_DATE=3", "BLOCK_COLLECT_NEXT_DATE=4");
        Assert.False(Timer.CheckBlockCollect());
        Player.adtest_type = "b";
        SceneControlManager.Instance.CurrentSceneType = SceneType.Lobby;
        Timer.InitCheckTwobyTwo();
        Assert.True(Timer.CheckBlockCollect());
        // The period from 5 June runs 3 days and the pause 4, so the next one starts at midnight
        // on 12 June, 36 hours after noon on the 10th.
        Assert.Equal(36 * 3600, Timer.GetSpendNextBlockTime());
        Player.SaveCollectIdx(3);
        Player.SaveCollectCnt(17);

        Date += TimeSpan.FromHours(36);
        SceneControlManager.Instance.CurrentSceneType = SceneType.Game;
        // The new period is due by now, but outside the lobby the check must leave goal, step and
        // count alone.
        Timer.CheckBlockCollect();
        Assert.Equal((0, 3, 17), Progress());

        SceneControlManager.Instance.CurrentSceneType = SceneType.Lobby;
        Timer.CheckBlockCollect();
        Assert.Equal(((int)ServerItemIndex.R_2x2, 1, 0), Progress());
        Assert.Equal(3 * 86400, Timer.GetSpendBlockTime());

        // An index one past the last step of the table reads back as step 1.
        Player.SaveCollectIdx(Tables.m_dicTableCurrentCollectData_New.Count + 1);
        Assert.Equal(1, Player.GetCollectIdx());

        static (int Goal, int Step, int Count) Progress() =>
            (Tables.GetTableSpecCollect_New(1)!.goal_type, Player.GetCollectIdx(), Player.GetCollectCnt());
    }
}
