/*
 * Checks the event timing rules without opening a lobby: Halloween's window, the repeating party
 * rounds, the daily free spin and the daily party alert. The tests move Date, load table rows or
 * options, and compare the server data's own answer with the state saved for the player. SwitchOn
 * copies the times from the first to the second, and stepping then lets the state run on by
 * itself. Restart stands for the player leaving and coming back later.
 */
namespace Quillora.Tests.Lobby;

public class EventStateTests : StateStory
{
    private static ServerDataPartyTime Party => Tables.CServerDataTable.GetData<ServerDataPartyTime>()!;
    private static ServerDataHalloween Halloween => Tables.CServerDataTable.GetData<ServerDataHalloween>()!;
    private static UserLocalHalloweenTime Machine => Player.commonUserLocalData.GetData<UserLocalHalloweenTime>()!;

    /// <summary>
    /// Level 5 is enough and level 4 is not. At 10 June 00:00 exactly, a window that starts at that
    /// moment isn't running yet, while one that ends at that moment still is. Day 0 and 31 June
    /// don't exist and keep the event off instead of failing.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 11, "y", true)]
    [InlineData(4, 9, 11, "y", false)]
    [InlineData(5, 9, 11, "n", false)]
    [InlineData(5, 10, 11, "y", false)]
    [InlineData(5, 9, 10, "y", true)]
    [InlineData(5, 9, 31, "y", false)]
    [InlineData(5, 0, 11, "y", false)]
    public void TheFirstEventRowIsHalloweensWindow(int level, int startDay, int endDay, string open, bool runs)
    {
        Date = new DateTimeOffset(2026, 6, 10, 0, 0, 0, TimeSpan.Zero);
        Player.CurrentLevelNo = level;
        Tables.LoadTableSpecEvent([
            new()
            {
                // A lone row with id 2 is taken as Halloween's, so the row doesn't need an id of
                // 1.
                id = 2,
                event_type = 2,
                start_month = 6,
                start_day = startDay,
                end_month = 6,
                end_day = endDay,
                open_yn = open,
            },
        ]);
        Assert.Equal(runs, Halloween.IsEventTime());
    }

    [Theory]
    [InlineData(101, 1, 0.5, true)]
    [InlineData(100, 1, 0.5, false)]
    [InlineData(101, 1, 1.5, false)]
    [InlineData(101, 1, 48.5, true)]
    [InlineData(101, 0, 1.5, true)]
    public void PartyTimeFollowsItsCycleLongAfterTheOptionsWereRead(int level, int pause, double hoursLater, bool runs)
    {
        StartParty(level, pause);
        // One hour on and one hour off make a cycle of two hours: 1.5 hours later falls in the
        // pause, and 48.5 is 24 full cycles and half an hour. With no pause, 1.5 is halfway
        // through the second round. Each running case therefore has 1800 seconds left.
        Date += TimeSpan.FromHours(hoursLater);
        var state = SwitchOn(Party);
        Step(2);

        Assert.Equal((runs, runs), (Party.IsEventTime(), state.IsEventOn));
        if (runs)
            Assert.Equal(1800, state.RemainTime, 1.0);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void ARunningPartyEndsOnlyIfAPauseFollows(int pause, bool goesOn)
    {
        StartParty(101, pause);
        // One minute of the round is left when the state is switched on. Two minutes later it is
        // over, and SwitchOn isn't called again, so the state itself has to end or go on into the
        // next round.
        Date += TimeSpan.FromMinutes(59);
        var state = SwitchOn(Party);
        Date += TimeSpan.FromMinutes(2);
        Step(2);
        Assert.Equal(goesOn, state.IsEventOn);
    }

    [Fact]
    public void TheFreeSpinComesBackAtMidnightUtcAndNotWithARestart()
    {
        Date = new DateTimeOffset(2026, 10, 25, 23, 58, 0, TimeSpan.Zero);
        Profile.MidGame.Store();
        Machine.UpdateSpecialShop();
        Machine.UpdateFreeSpin(false);

        Restart(away: TimeSpan.FromSeconds(55));
        SwitchOn(Halloween);
        // 55 seconds away from 23:58:00 gives 23:58:55, which leaves 65 seconds until midnight.
        Assert.Equal((false, "00:01:05"), (Machine.IsFreeSpin, Machine.GetRemainFreeTimeToString()));

        // One second past midnight on 26 October: the spin and the shop are back, and just under 8
        // days remain until 3 November.
        StepSeconds(66);
        Assert.Equal((true, true, ""), (Machine.IsFreeSpin, Machine.IsShopOn, Machine.GetRemainFreeTimeToString()));
        Assert.Equal("07d 23h", Machine.GetRemainTimeToString());

        Machine.UpdateFreeSpin(false);
        // 31 days later it is 26 November, the same day of the month, so comparing day numbers
        // alone would miss the change.
        Restart(away: TimeSpan.FromDays(31));
        Assert.True(Machine.IsFreeSpin);
    }

    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    public void ThePartyAlertIsDueOnceADayAndTheStepsAreKept(int hoursAway, bool isDue)
    {
        // A new player is due an alert and starts at step 1. After it is shown, 23 hours are too
        // few for the next one and 24 are enough.
        Assert.Equal((true, 1), (State().IsViewAlert, State().AchievementGoalCount));
        State().SetViewAlertTime(Clock.UtcNow);
        State().SetAchievementGoalCount(3);
        Restart(away: TimeSpan.FromHours(hoursAway));
        Assert.Equal((isDue, 3), (State().IsViewAlert, State().AchievementGoalCount));

        static UserLocalPartyTime State() => Player.commonUserLocalData.GetData<UserLocalPartyTime>()!;
    }

    /// <summary>
    /// The start level itself isn't enough: the party runs at 101 and not at 100. Rounds are
    /// counted from the fixed start date in whole hours of play and pause.
    /// </summary>
    private static void StartParty(int level, int pause)
    {
        Player.CurrentLevelNo = level;
        SetOptions(
            "PARTY_TIME_START_LEVEL=100",
            "PARTY_TIME_PROGRESS_TIME=1",
            $"PARTY_TIME_PROGRESS_COOL_TIME={pause}",
            "PARTY_TIME_PROGRESS_STARTDATETIME=2020.07.31,00:00:00"
        );
    }

    // What the lobby does on entry.
    private static AbstractUserEventLocalData SwitchOn(AbstractServerData data)
    {
        var state = Player.commonUserLocalData.GetDataKey(data.KEY)!;
        state.SetStartTime(data.StartTime);
        state.SetEndTime(data.EndTime);
        state.SetReady(true);
        // IsEventTime is read at the current Date, so a test has to move the clock before it calls
        // this.
        state.SetEventOn(data.IsEventTime());
        return state;
    }
}
