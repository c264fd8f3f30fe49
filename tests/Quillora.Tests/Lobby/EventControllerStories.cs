/*
 * Checks when the seasonal slot machines and the party event are on, and what the lobby does about
 * it: icons, countdowns, popups that open by themselves and their order. The Date set before
 * OpenLobby decides which event windows are open; the lobby's controllers then switch the event
 * states and build the icons. Some tests construct ControllerFirstLobby or
 * ControllerLobbyAlertPoup again to repeat that work at another time or outside the lobby.
 * PopupsInTurn empties the popup queue and returns the order in which the popups came up.
 */
using EventKey = Quillora.Lobby.Events.EventConstants.eEventKey;

namespace Quillora.Tests.Lobby;

public sealed class EventControllerStories : Story
{
    /// <summary>
    /// Lies inside the shipped Halloween window, 5 days and 9 hours before its end.
    /// </summary>
    private static readonly DateTimeOffset halloween = new(2026, 10, 28, 15, 0, 0, TimeSpan.Zero);

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static AbstractUserEventLocalData State(EventKey key) => Player.commonUserLocalData.GetDataKey(key)!;

    // The shipped windows: Halloween from 20 October to 3 November, St Patrick from 10 to 24 March, both at 00:00 UTC.
    [Theory]
    [InlineData("2026-10-20T00:00:01", true, false)]
    [InlineData("2026-11-02T23:00:00", true, false)]
    [InlineData("2026-11-03T00:00:00", false, false)]
    [InlineData("2026-03-17T09:00:00", false, true)]
    [InlineData("2026-03-24T00:00:01", false, false)]
    [InlineData("2026-06-10T12:00:00", false, false)]
    public void EachEventIsOnAtTheFirstLobbyInsideItsWindowWithItsIcon(string utc, bool isHalloween, bool isSaint)
    {
        // The strings carry no offset, so they are read as UTC; otherwise the result would depend
        // on the time zone of the machine running the tests.
        Date = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
        OpenLobby(Profile.MidGame);

        var icons = Lobby._controllerLobbyIcon!;
        Assert.Equal(
            (isHalloween, isHalloween, isSaint, isSaint),
            (
                State(EventKey.HALLOWEEN).IsEventOn,
                icons.HasItem(EventKey.HALLOWEEN),
                State(EventKey.SAINTPATRICK).IsEventOn,
                icons.HasItem(EventKey.SAINTPATRICK)
            )
        );
        // The party event has no icon on these dates, even where a seasonal event does.
        Assert.False(icons.HasItem(EventKey.EVENTPARTYTIME));
    }

    [Fact]
    public void AnEventThatEndsWhileTheLobbyIsOpenLosesItsIconAndItsCountdownShowsUntilThen()
    {
        // Two minutes before the window closes. Opening the lobby uses up some of that time, so
        // the countdown already reads one minute and some seconds.
        Date = new DateTimeOffset(2026, 11, 2, 23, 58, 0, TimeSpan.Zero);
        OpenLobby(Profile.MidGame);
        PopupManager.Instance.CloseAllPopup();
        StepSeconds(0.2);
        var icon = Lobby._controllerLobbyIcon!.Items.Single().icon;
        Assert.True(icon.Node.Active);
        Assert.Matches("^01m [0-5][0-9]s$", icon.textRemainTime!.Text);
        Assert.Equal(State(EventKey.HALLOWEEN).GetRemainTimeToString(), icon.textRemainTime.Text);

        // 130 seconds is a little more than the two minutes left, so the icon has to go at about
        // the end of the window and without the lobby being rebuilt.
        StepUntil(() => !icon.Node.Active, 130);
        Assert.False(State(EventKey.HALLOWEEN).IsEventOn);
    }

    [Fact]
    public void AtItsLastMomentAMachineCountsAsOverThoughItsOwnTestStillLetsItRun()
    {
        Date = new DateTimeOffset(2026, 11, 2, 22, 0, 0, TimeSpan.Zero);
        OpenLobby(Profile.MidGame);
        var server = ServerDataTable.Instance.CServerDataTable.GetData<ServerDataHalloween>()!;
        // The clock stands exactly on the end time. IsEventTime still counts that moment as
        // inside, while the controller built next has to switch the state off.
        Date = new DateTimeOffset(server.EndTime, TimeSpan.Zero);
        _ = new ControllerFirstLobby();
        Assert.Equal((true, false), (server.IsEventTime(), State(EventKey.HALLOWEEN).IsEventOn));
    }

    [Fact]
    public void TwoMachinesAtOnceHaveAnIconEachWithItsOwnCountdown()
    {
        Date = halloween;
        OpenLobby(
            Profile.MidGame,
            () =>
            {
                var tables = ServerDataTable.Instance;
                // Ordered by id, the second row is St Patrick's. Its window is stretched to run
                // from 1 October to 30 November so that it overlaps Halloween's, and the rows are
                // then loaded again.
                var rows = tables.m_dicTableEvent.Values.OrderBy(row => row.id).ToArray();
                (rows[1].start_month, rows[1].start_day) = (10, 1);
                (rows[1].end_month, rows[1].end_day) = (11, 30);
                tables.LoadTableSpecEvent(rows);
            }
        );
        PopupManager.Instance.CloseAllPopup();
        StepSeconds(0.2);
        var items = Lobby._controllerLobbyIcon!.Items;
        Assert.Equal([EventKey.HALLOWEEN, EventKey.SAINTPATRICK], items.Select(item => item.icon.KEY));
        Assert.All(items, item => Assert.Equal(item.userData.GetRemainTimeToString(), item.icon.textRemainTime!.Text));
        // From 28 October 15:00 it is 5 days 9 hours to 3 November and 32 days 9 hours to 30
        // November, both at 00:00. The seconds stepped since then bring each down to 8 full hours.
        Assert.Equal(["05d 08h", "32d 08h"], items.Select(item => item.icon.textRemainTime!.Text));
    }

    [Fact]
    public void TheOlderLobbyHasNoEventIcons()
    {
        Date = halloween;
        OpenLobby(Profile.OlderLobby);
        // The event itself runs as usual in the older lobby; it is the icons that are missing.
        Assert.True(State(EventKey.HALLOWEEN).IsEventOn);
        Assert.Empty(Lobby._controllerLobbyIcon!.Items);
    }

    [Fact]
    public void TheIconOpensItsMachineAndSaysItCameFromTheIcon()
    {
        Date = halloween;
        OpenLobby(Profile.MidGame);
        PopupManager.Instance.CloseAllPopup();
        Click("IconHalloween");
        StepSeconds(1);
        var machine = Assert.IsType<PopupSlotGame>(PopupManager.Instance.CurrentPopup);
        Assert.Equal(
            AppEventManager.eHalloweenSlotAccessed.ICON,
            Assert.IsType<PopupDataHalloweenSlot>(machine.popupData).eHalloweenSlotAccessed
        );
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void InTheLobbyTheMachineOpensByItselfOnlyForAFreeSpin(bool hasFreeSpin, bool opens)
    {
        Date = halloween;
        // The free spin is set during setup, because the lobby decides while opening whether to
        // bring the machine up.
        OpenLobby(Profile.MidGame, () => ((UserLocalSlotTime)State(EventKey.HALLOWEEN)).UpdateFreeSpin(hasFreeSpin));
        Assert.Equal(opens, PopupsInTurn().Contains(PopupType.PopupSlotGame));
    }

    // Outside the lobby the machine comes before the level's start popup on every tenth level, free spin or not.
    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void AfterALevelTheMachineQueuesAheadOfTheNextStartOnEveryTenthLevel(int next, bool opens)
    {
        Date = halloween;
        (Profile.MidGame with { Level = 12 }).Store();
        StartLevel(
            ThreeReds(12, "N1:3", 3),
            () => ((UserLocalSlotTime)State(EventKey.HALLOWEEN)).UpdateFreeSpin(false)
        );
        // The level reached decides whether the machine is queued: 30 is a multiple of ten, 31 is
        // not. The start popup's own level stays 12 in both cases.
        Player.CurrentLevelNo = next;
        _ = new ControllerFirstLobby();
        // The alert controller has to run before the start popup is added, since the machine is
        // expected ahead of it in the queue.
        _ = new ControllerLobbyAlertPoup();
        PopupManager.Instance.Add(PopupType.PopupGameStart, new PopupDataGameStart { level = 12 });
        StepSeconds(1);

        var shown = PopupsInTurn();
        Assert.Equal(opens ? [PopupType.PopupSlotGame, PopupType.PopupGameStart] : [PopupType.PopupGameStart], shown);
    }

    [Fact]
    public void ThePartyAlertShowsOnceInARunEvenOnALaterDay()
    {
        Prefs.SetString(UserLocalPartyTime.LOCALDATA_PARTYTIME, "");
        OpenLobby(Profile.MidGame with { Level = 120 }, RunParty);
        Assert.Contains(PopupType.PopupEventPartInfo, PopupsInTurn());
        // Showing the alert marks it as seen, which is what holds it back from then on.
        Assert.False(Player.commonUserLocalData.GetData<UserLocalPartyTime>()!.IsViewAlert);

        // Two days pass without a restart, so the same player data stays in memory and the new
        // alert controller must not bring the popup up again.
        Date += TimeSpan.FromDays(2);
        _ = new ControllerLobbyAlertPoup();
        StepSeconds(1);
        Assert.DoesNotContain(PopupType.PopupEventPartInfo, PopupsInTurn());
    }

    /// <summary>
    /// A cool time of 0 leaves no pause between rounds, so the party is running whatever the time
    /// of day.
    /// </summary>
    private static void RunParty() =>
        ServerDataTable.Instance.LoadTableSpecOption([
            new PacketDataOption { option_id = "PARTY_TIME_ONOFF", option_value = "1" },
            new PacketDataOption { option_id = "PARTY_TIME_PROGRESS_COOL_TIME", option_value = "0" },
        ]);

    // Closes the popups one at a time, as the player would, and tells which came up.
    private List<PopupType> PopupsInTurn()
    {
        var shown = new List<PopupType>();
        // The limit of 12 ends the loop even if closing one popup keeps bringing up another.
        for (int guard = 0; guard < 12 && PopupManager.Instance.CurrentPopup is { } popup; guard++)
        {
            shown.Add(popup.m_PopupType);
            PopupManager.Instance.Close(popup);
            // The next popup in the queue needs some time to come up before the loop looks for it.
            StepSeconds(0.5);
        }
        return shown;
    }
}
