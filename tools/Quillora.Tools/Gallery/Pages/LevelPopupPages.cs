/*
 * Builds gallery pages for the popups around a level: start, goal message, clear, game over,
 * retry, quit and the tutorial. Pages pairs names with closures that run later against a host.
 * Except for Message, the helpers go through Enter, which stores a profile at the sketch's level
 * and starts that level; they then bring up a popup and step the clock to the moment to be shown.
 * An optional arrange action runs between those two stages, so a variant can change the shared
 * singletons, such as ServerDataTable and PopupManager, before its popup reads them.
 */
namespace Quillora.Tools.Gallery.Pages;

internal sealed class LevelPopupPages : IGalleryArea
{
    /// <summary>
    /// Lose needs goals that one match cannot meet: Win clears N1:3 with a single match of three
    /// reds, while the same match leaves N1:30 unmet and ends in PopupGameOver.
    /// </summary>
    private const string ManyGoals = "N1:30,N5:30,O2:6";

    /// <summary>
    /// The tutorial pages are named from one but indexed from zero, so index 0 gives both
    /// level-tutorial-1 and lesson-1. Clear waits 4.9 seconds at level 50, a multiple of ten, and
    /// 3.9 at level 12.
    /// </summary>
    public IEnumerable<Page> Pages =>
        [
            .. NormalAndHard("start", (host, level) => Start(host, level)),
            .. NormalAndHard("message", Message),
            .. NormalAndHard("clear", (host, level) => Win(host, level, level % 10 == 0 ? 4.9 : 3.9)),
            .. NormalAndHard("over", (host, level) => Lose(host, level)),
            .. NormalAndHard("retry", Retry),
            .. NormalAndHard("quit", (host, level) => Quit(host, level)),
            new("level-start-early", host => Start(host, 5)),
            new("level-clear-offer", host => Win(host, 6, 3.9)),
            new("level-start-ad", host => Start(host, 12, () => ServerDataTable.Instance.POP_READY_BOOST = 1)),
            new("level-start-party", host => Start(host, 12, () => HeadlessHost.JoinParty(2))),
            new("level-party-info", host => Open(host, PopupType.PopupEventPartInfo)),
            new("level-over-double", host => Lose(host, 42, () => PackSale.SetDoubleCoinShop(true))),
            new("level-over-blocks", host => Lose(host, 42, () => HeadlessHost.GatherBlocks(7))),
            new(
                "level-over-party",
                host =>
                    Lose(
                        host,
                        42,
                        () =>
                        {
                            HeadlessHost.JoinParty(2);
                            HeadlessHost.GatherBlocks(7);
                        }
                    )
            ),
            new("level-over-reward", WarnOfRewardOnGivingUp),
            new("level-quit-reward", WarnOfReward),
            new(
                "level-quit-plain",
                host =>
                    Quit(
                        host,
                        12,
                        () =>
                            PopupManager.Instance.m_PopupList.Register(
                                PopupType.PopupGameQuit,
                                () => new PopupGameQuit()
                            )
                    )
            ),
            new("level-free-booster", host => Open(host, PopupType.PopupFreeBooster)),
            new("level-festival", Festival),
            Page.Strip("level-clear-stars", host => Win(host, 12, 0.6), shots: 6, framesBetween: 16),
            .. Enumerable
                .Range(0, Lessons.All.Length)
                .Select(index => new Page($"level-tutorial-{index + 1}", host => Tutorial(host, index))),
            .. Enumerable
                .Range(0, Lessons.All.Length)
                .Select(index =>
                    Page.Strip($"lesson-{index + 1}", host => Tutorial(host, index), shots: 10, framesBetween: 42)
                ),
        ];

    /// <summary>
    /// Makes two pages from one action: "quit" becomes level-quit at level 12 and level-quit-hard
    /// at level 50.
    /// </summary>
    private static IEnumerable<Page> NormalAndHard(string name, Action<HeadlessHost, int> show) =>
        [new($"level-{name}", host => show(host, 12)), new($"level-{name}-hard", host => show(host, 50))];

    /// <summary>
    /// The with expression makes a copy, so the shared Sketch.FullBoard keeps its own number and
    /// goals.
    /// </summary>
    private static Sketch FullBoard(int level) => Sketch.FullBoard with { Number = level, Collect = ManyGoals };

    /// <summary>
    /// The profile takes its level from the sketch, so the player's progress and the level being
    /// played agree.
    /// </summary>
    private static void Enter(HeadlessHost host, Sketch sketch)
    {
        (Profile.MidGame with { Level = sketch.Number }).Store();
        // The boost setting is zeroed for the level's start. An arrange action runs after this
        // call, which is how level-start-ad can still set it to 1.
        host.StartLevel(sketch, () => ServerDataTable.Instance.POP_READY_BOOST = 0);
    }

    private static void Open(HeadlessHost host, PopupType type)
    {
        Enter(host, FullBoard(12));
        PopupManager.Instance.Open(type);
        host.StepSeconds(2.2);
    }

    private static void Start(HeadlessHost host, int level, Action? arrange = null)
    {
        Enter(host, FullBoard(level));
        arrange?.Invoke();
        TXPuzzleData.Instance.SaveStarData(12, 2);
        PopupManager.Instance.Add(PopupType.PopupGameStart, new PopupDataGameStart { level = level });
        host.StepSeconds(1);
    }

    private static void Message(HeadlessHost host, int level)
    {
        (Profile.MidGame with { Level = level }).Store();
        // No popup is opened by hand here: the level's own opening brings the message, and the 3.6
        // seconds below decide which moment of it is seen.
        host.OpenLevel(FullBoard(level).ToRows(), () => PlayerDataManager.Instance.SetNonPayingUserLevel(40));
        host.StepSeconds(3.6);
    }

    private static void Win(HeadlessHost host, int level, double seconds)
    {
        // One match meets the N1:3 goal. The third star threshold is 900000 for level 50 and 300
        // for levels 6 and 12.
        Enter(
            host,
            HeadlessHost.ThreeReds(level, "N1:3", 3) with
            {
                Stars = (100, 200, level % 10 == 0 ? 900000 : 300),
            }
        );
        host.MatchThreeReds();
        host.AwaitPopup<PopupGameClearNew>(seconds);
    }

    private static void Lose(HeadlessHost host, int level, Action? arrange = null)
    {
        Enter(host, HeadlessHost.ThreeReds(level, ManyGoals, 1));
        // Must come before the match, which uses up the level and leads to the game over popup.
        arrange?.Invoke();
        host.MatchThreeReds();
        host.AwaitPopup<PopupGameOver>(2.2);
    }

    private static void Retry(HeadlessHost host, int level)
    {
        Lose(host, level);
        host.Press(Key.Escape);
        host.AwaitPopup<PopupGameRestart>();
        // An ad may have opened by now; it is closed only if there, so that the restart popup is
        // left in view.
        if (host.IsAdOpen)
            host.CloseOpenAd();
        host.StepSeconds(1);
    }

    private static void Quit(HeadlessHost host, int level, Action? arrange = null)
    {
        Enter(host, FullBoard(level));
        // Runs before Escape asks for the quit popup, so level-quit-plain can register another
        // factory for that type in time.
        arrange?.Invoke();
        host.Press(Key.Escape);
        host.StepSeconds(2.2);
    }

    // The first press of give-up only warns of the block-collect reward within reach.
    private static void WarnOfRewardOnGivingUp(HeadlessHost host)
    {
        Lose(host, 42, () => HeadlessHost.GatherBlocks(999));
        host.Press(Key.Escape);
        host.StepSeconds(1);
    }

    private static void WarnOfReward(HeadlessHost host)
    {
        Quit(host, 42, () => HeadlessHost.GatherBlocks(999));
        host.Click("OnEventOK");
        host.StepSeconds(1);
    }

    private static void Festival(HeadlessHost host)
    {
        // Set before the level is entered, and listing 12 because that is the level entered next.
        Settings.Override("festival", "levels", (int[])[12]);
        Enter(host, FullBoard(12));
        host.StepSeconds(3);
    }

    private static void Tutorial(HeadlessHost host, int index)
    {
        Enter(host, FullBoard(12));
        ((PopupLiteTutorial)PopupManager.Instance.Open(PopupType.PopupLiteTutorial)!).SetData(index);
        host.StepSeconds(1);
    }
}
