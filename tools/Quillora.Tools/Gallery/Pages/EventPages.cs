/*
 * Brings the game to a chosen date and player, opens one event and stops at the moment worth a
 * picture. Most pages rest on EnterLobby, and the helpers stack: WinOnStPatrick calls SpinMachine,
 * which calls Machine, which enters the lobby. Player data and server tables are changed after the
 * lobby is entered but before the popup opens, so that the popup is built from the new values.
 * PartyAfterLevel takes another road: it stores a profile, plays one match in a level and waits
 * for the popups that follow.
 */
namespace Quillora.Tools.Gallery.Pages;

internal sealed class EventPages : IGalleryArea
{
    /// <summary>
    /// Fixed moments with no offset, so that a page shows the same event on whatever day it is
    /// drawn. Pages that need no season use HeadlessHost.DefaultDate.
    /// </summary>
    private static readonly DateTimeOffset halloween = new(2026, 10, 28, 15, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset stPatrick = new(2026, 3, 17, 15, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset christmas = new(2026, 12, 23, 15, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The lambdas run when a page is drawn, not when the list is read. The two "ad" pages differ
    /// from their neighbours by the profile: MidGame raised to level 230.
    /// </summary>
    public IEnumerable<Page> Pages =>
        [
            new("events-lobby-icons", host => EnterLobby(host, halloween, Profile.MidGame, both: true)),
            new("events-lobby-classic-icons", host => EnterLobby(host, halloween, Profile.OlderLobby, both: true)),
            new("events-lobby-timed-icons", TimedIcons),
            new("events-daily-spin-free", host => DailySpin(host, Profile.MidGame, newDay: true)),
            new("events-daily-spin-coins", host => DailySpin(host, Profile.Paying, newDay: false)),
            new("events-daily-spin-ad", host => DailySpin(host, Profile.MidGame with { Level = 230 }, newDay: false)),
            Page.Strip("events-daily-spin-turning", SpinDaily, shots: 6, framesBetween: 40),
            new("events-slot-halloween", host => Machine(host, halloween, PopupType.PopupSlotGame)),
            new("events-slot-st-patrick", host => Machine(host, stPatrick, PopupType.PopupSaintPatrick)),
            Page.Strip(
                "events-slot-spinning",
                host => SpinMachine(host, halloween, PopupType.PopupSlotGame),
                shots: 6,
                framesBetween: 20
            ),
            new("events-slot-lucky", host => Machine(host, halloween, PopupType.PopupSlotGame, gauge: 10)),
            new("events-slot-won", WinOnStPatrick),
            new("events-sale-halloween", host => Sale(host, halloween, PopupType.PopupSlotSale, Profile.MidGame)),
            new("events-sale-st-patrick", host => Sale(host, stPatrick, PopupType.PopupSaintSale, Profile.Paying)),
            new("events-party-alert", PartyAlert),
            Page.Strip(
                "events-party-gauge-climb",
                host => PartyAfterLevel(host, won: true),
                shots: 6,
                framesBetween: 30
            ),
            Page.Strip(
                "events-party-gauge-lost",
                host => PartyAfterLevel(host, won: false),
                shots: 6,
                framesBetween: 30
            ),
            new(
                "events-season-black-friday",
                host =>
                    Season(host, new(2026, 11, 29, 12, 0, 0, TimeSpan.Zero), PopupType.PopupSeansonSpinEventBlackFriday)
            ),
            new("events-season-christmas", host => Season(host, christmas, PopupType.PopupSeansonSpinEventChristmas)),
            new(
                "events-season-valentine",
                host =>
                    Season(host, new(2027, 2, 21, 12, 0, 0, TimeSpan.Zero), PopupType.PopupSeansonSpinEventValentine)
            ),
            new("events-season-result", SeasonResult),
            new("events-bonus-boxes", host => Boxes(host, Profile.MidGame, opened: 0)),
            new("events-bonus-opened", host => Boxes(host, Profile.Paying, opened: 1)),
            new("events-bonus-ad", host => Boxes(host, Profile.MidGame with { Level = 230 }, opened: 1)),
        ];

    private static void EnterLobby(HeadlessHost host, DateTimeOffset date, Profile profile, bool both = false)
    {
        // Set before the lobby opens, since the lobby is built for the date it finds. The table
        // change likewise goes in as OpenLobby's callback and not after it returns.
        host.Date = date;
        host.OpenLobby(
            profile,
            () =>
            {
                if (both)
                    RunStPatrickToo();
            }
        );
        // Clears whatever the lobby opened by itself, so that the popup a page opens next stands
        // alone.
        PopupManager.Instance.CloseAllPopup();
        host.StepSeconds(0.5);
    }

    // The ad-free pack running and a full pig; and party time's icon, which the lobby never builds, set beside them.
    private static void TimedIcons(HeadlessHost host)
    {
        EnterLobby(host, halloween, Profile.MidGame with { PigCoins = 320 });
        // 12 x 86400 seconds is twelve days.
        TXTimer.Instance.SaveSecondTime(IconAdFreePack.TimerSlot, 12 * 86400);
        // The row of icons is reached through the ad-free icon, so that icon must have been built
        // by now.
        var icons = host.Find("IconAdFreePack").Parent!;
        var party = ResourcesManager
            .Instance.CreatePrefabResource("IconPartyTime", "Event")!
            .Template!.Instantiate(icons);
        var icon = party.Get<AbstractUIIcon>();
        // The icon is marked as timed before Init, and its label is set last. The label is plain
        // text and does not count down.
        icon.SetTimeEvent(true);
        icon.Init();
        icon.Active("00d 05h");
        host.StepSeconds(1);
    }

    // Both machines at once, as a designer may set them: St Patrick's row given Halloween's days.
    private static void RunStPatrickToo()
    {
        var tables = ServerDataTable.Instance;
        // Ordered by id so that the two lowest are Halloween, then St Patrick; the indexes below
        // rely on it.
        var rows = tables.m_dicTableEvent.Values.OrderBy(row => row.id).ToArray();
        rows[1].start_month = rows[0].start_month;
        rows[1].start_day = rows[0].start_day;
        rows[1].end_month = rows[0].end_month;
        // Ends five days after the first, so the two events do not share an end.
        rows[1].end_day = rows[0].end_day + 5;
        tables.LoadTableSpecEvent(rows);
    }

    private static void DailySpin(HeadlessHost host, Profile profile, bool newDay)
    {
        EnterLobby(host, HeadlessHost.DefaultDate, profile);
        // Puts the last bonus a day back, which makes today's spin a free one. Otherwise the
        // profile's own state stands.
        if (newDay)
            PlayerDataManager.Instance.lastRecvDailyBonusDateTime = Clock.Now.AddDays(-1);
        PopupManager.Instance.Open(PopupType.PopupEventDailySpinReward);
        host.StepSeconds(1.5);
    }

    private static void SpinDaily(HeadlessHost host)
    {
        DailySpin(host, Profile.MidGame, newDay: true);
        host.Click("FreeSpin");
        // A short start, after which the strip covers 5 x 40 = 200 frames of the turning wheel.
        host.StepSeconds(0.4);
    }

    /// <summary>
    /// The gauge doubles as a switch: at its default of 3 the free spin is on, and at another
    /// value, such as the lucky page's 10, it is off.
    /// </summary>
    private static void Machine(HeadlessHost host, DateTimeOffset date, PopupType type, int gauge = 3)
    {
        EnterLobby(host, date, Profile.MidGame);
        // Sets the gauges of both machines, so the method need not ask which of them it opens.
        PlayerDataManager.Instance.SlotLuckyGaugeValue = PlayerDataManager.Instance.SaintSlotLuckyGaugeValue = gauge;
        var state = (UserLocalSlotTime)PlayerDataManager.Instance.commonUserLocalData.GetDataKey(KeyOf(type))!;
        state.UpdateFreeSpin(gauge == 3);
        PopupManager.Instance.Open(type);
        host.StepSeconds(1.5);
    }

    private static void SpinMachine(HeadlessHost host, DateTimeOffset date, PopupType type)
    {
        Machine(host, date, type);
        // This button needs the free spin, which Machine grants only because no gauge is passed
        // here.
        host.Click("OnEventFreeSpin");
        host.StepSeconds(0.5);
    }

    private static void WinOnStPatrick(HeadlessHost host)
    {
        SpinMachine(host, stPatrick, PopupType.PopupSaintPatrick);
        // Waits for the reward itself and not for a fixed time, then closes it, so that the
        // picture shows the machine underneath.
        host.StepUntil(() => PopupManager.Instance.CurrentPopup is PopupRewardItems);
        host.StepSeconds(0.5);
        PopupManager.Instance.CurrentPopup!.OnEventClose();
        host.StepSeconds(1.2);
    }

    private static void Sale(HeadlessHost host, DateTimeOffset date, PopupType type, Profile profile)
    {
        EnterLobby(host, date, profile);
        PopupManager.Instance.Open(type);
        host.StepSeconds(1.5);
    }

    private static void PartyAlert(HeadlessHost host)
    {
        EnterLobby(host, HeadlessHost.DefaultDate, Profile.MidGame);
        HeadlessHost.JoinParty(2);
        // Changed in the server table before the popup opens and reads it.
        ServerDataTable.Instance.CServerDataTable.GetData<ServerDataPartyTime>()!.PartyTimeProgressCoolTime = 2;
        PopupManager.Instance.Open(PopupType.PopupPartyTimeAlert);
        host.StepSeconds(1.5);
    }

    // The gauge in the level's result: a win climbs a step, giving up drops to none.
    private static void PartyAfterLevel(HeadlessHost host, bool won)
    {
        (Profile.MidGame with { Level = 12 }).Store();
        // One match is played either way. A goal of 3 is met by it, while two goals of 30 are not,
        // and the level ends in PopupGameOver.
        host.StartLevel(
            HeadlessHost.ThreeReds(12, won ? "N1:3" : "N1:30,N5:30", won ? 3 : 1),
            () => ServerDataTable.Instance.POP_READY_BOOST = 0
        );
        // The winner starts at 1 and has a step to climb; the loser starts at 2 and has something
        // to lose.
        HeadlessHost.JoinParty(won ? 1 : 2);
        host.MatchThreeReds();
        if (won)
        {
            // The gauge drops in half a second after the popup opens, by when the popup has settled.
            host.AwaitPopup<PopupGameClearNew>(0.5);
            return;
        }
        host.AwaitPopup<PopupGameOver>(1);
        // Turns down the offer to play on, which leads to the restart popup. The wait there is
        // just 0.1 seconds, so that the strip catches the gauge falling.
        host.Press(Key.Escape);
        host.AwaitPopup<PopupGameRestart>(0.1);
        // An ad may open at this point and would cover the gauge; when none does, there is nothing
        // to close.
        if (host.IsAdOpen)
            host.CloseOpenAd();
    }

    private static void Season(HeadlessHost host, DateTimeOffset date, PopupType type)
    {
        EnterLobby(host, date, Profile.MidGame);
        PopupManager.Instance.Open(type);
        host.StepSeconds(1.5);
    }

    private static void SeasonResult(HeadlessHost host)
    {
        Season(host, christmas, PopupType.PopupSeansonSpinEventChristmas);
        host.Click("OnPressSpin");
        // Long enough for the spin to end and the result to show.
        host.StepSeconds(8);
    }

    private static void Boxes(HeadlessHost host, Profile profile, int opened)
    {
        EnterLobby(host, HeadlessHost.DefaultDate, profile);
        var popup = (PopupBonusLevelClearReward)PopupManager.Instance.Open(PopupType.PopupBonusLevelClearReward)!;
        host.StepSeconds(1);
        // Presses the second box on each pass and gives it three seconds to open. The pages ask
        // for 0 or 1 openings.
        for (int index = 0; index < opened; index++)
        {
            popup.OnOpenRewardBox(popup.ObjRewardBox[1]);
            host.StepSeconds(3);
        }
    }

    /// <summary>
    /// Anything but PopupSlotGame counts as St Patrick, which holds for the two popups that reach
    /// Machine. Another machine needs a case here.
    /// </summary>
    private static EventConstants.eEventKey KeyOf(PopupType type) =>
        type == PopupType.PopupSlotGame ? EventConstants.eEventKey.HALLOWEEN : EventConstants.eEventKey.SAINTPATRICK;
}
