using Quillora.StandIns.Servers.CrossPromotion;
using Quillora.Tools.Bench.Scenarios;
using Quillora.Tools.Gallery.Pages;
using static Quillora.Game.Boosters.Booster;

namespace Quillora.Tools.Bench.Worst;

/// <summary>One moment of the worst tour, played in a fresh process so that code, art and sound are all cold.</summary>
/// <param name="Play">
/// Brings a fresh host, not yet started, there and through the moment, telling the run where its frames begin; gives
/// any readings of its own.
/// </param>
internal sealed record TourItem(string Name, Func<HeadlessHost, TourRun, IEnumerable<Reading>> Play)
{
    /// <summary>Its frames are paced to sixty a second, as the window paces them.</summary>
    public bool Paced { get; init; } = true;

    /// <summary>The bare loop's frames are taken in turns with the game's.</summary>
    public bool WithBareLoop { get; init; } = true;

    /// <summary>
    /// Its frames are timed and kept for its readings. Not for one that reads memory alone, where a record of every
    /// frame would be growth of the bench's own.
    /// </summary>
    public bool TimesFrames { get; init; } = true;

    /// <summary>An item whose readings are its frames alone.</summary>
    public static TourItem Frames(string name, Action<HeadlessHost, TourRun> play) =>
        new(
            name,
            (host, run) =>
            {
                play(host, run);
                return [];
            }
        );
}

/// <summary>The moments at which a player is likeliest to see a frame stutter: each first time of something.</summary>
internal static class TourItems
{
    /// <summary>The six level openings: the busiest board, then one level of each other kind of goal.</summary>
    public static readonly int[] Openings = [WindowBoard.BusiestLevel, 74, 69, 145, 75, 105];

    private static readonly (string Name, Powerup Powerup)[] specials =
    [
        ("line", Powerup.ColorHBomb),
        ("bomb", Powerup.SimpleBomb),
        ("rainbow", Powerup.RainbowBomb),
        ("2x2", Powerup.Chip2x2),
    ];

    private static readonly BoosterType[] boosters =
    [
        BoosterType.Hammer,
        BoosterType.CandyPack,
        BoosterType.HBomb,
        BoosterType.VBomb,
    ];

    /// <summary>What the player sees after a popup has come up and settled.</summary>
    private const double AfterOpening = 2;

    private static readonly string[] lobbyPages = ["Shop", "Map", "Puzzle"];

    /// <summary>
    /// The popups whose gallery page takes a way a player never does, by the page's name, and the player's way to the
    /// first opening.
    /// </summary>
    private static readonly Dictionary<string, Action<HeadlessHost, TourRun>> playersWays = new()
    {
        // The page enters its level with no switch; a player comes from the lobby through the start popup's Play.
        ["level-message"] = StartMessage,
        // The page logs in the moment Settings is asked for, three frames into its spring, so that the two popups
        // spring together; a player sees Settings come up and then presses its login button.
        ["social-login-failed"] = FailedLogin,
    };

    /// <summary>The items whose moments are known without looking; the popups are found by <see cref="Popups"/>.</summary>
    public static IEnumerable<TourItem> Fixed =>
        [
            TourItem.Frames("splash, fresh install", (host, run) => SplashAndLobby(host, run, Profile.New)),
            TourItem.Frames("splash, returning player", (host, run) => SplashAndLobby(host, run, Profile.MidGame)),
            .. lobbyPages.Select(page =>
                TourItem.Frames($"lobby page {page}", (host, run) => LobbyPage(host, run, page))
            ),
            TourItem.Frames("map flung to its end and back", FlingMap),
            .. Openings.Select(level =>
                TourItem.Frames($"level {level} opening", (host, run) => OpenLevel(host, run, level))
            ),
            .. specials.SelectMany(
                (first, index) =>
                    specials[index..]
                        .Select(second =>
                            TourItem.Frames(
                                $"combination {first.Name} with {second.Name}",
                                (host, run) => Combine(host, run, first.Powerup, second.Powerup)
                            )
                        )
            ),
            .. boosters.Select(booster =>
                TourItem.Frames($"booster {booster}", (host, run) => UseBooster(host, run, booster))
            ),
        ];

    /// <summary>The first opening of every popup that a gallery page shows; finding them takes a while.</summary>
    public static IEnumerable<TourItem> Popups =>
        PopupPages.All.Select(found => PopupItem(PopupPages.ItemName(found.Popup, found.Page.Name), found.Page));

    /// <summary>An item of the tour or of the window's memory, by its name, for the process that plays it.</summary>
    public static TourItem? Named(string name) =>
        Fixed.Concat(WindowMemory.Items).FirstOrDefault(item => item.Name == name)
        ?? PopupPages.Named(name, page => PopupItem(name, page));

    private static TourItem PopupItem(string name, Gallery.Page page) =>
        TourItem.Frames(
            name,
            (host, run) =>
            {
                host.Network.AnswersAside = true;
                if (playersWays.TryGetValue(page.Name, out var playersWay))
                {
                    playersWay(host, run);
                    return;
                }
                run.BareThroughout = true;
                page.Show(host);
                run.MeasureFromOpeningOfTopPopup();
                host.StepSeconds(AfterOpening);
            }
        );

    private static void SplashAndLobby(HeadlessHost host, TourRun run, Profile profile)
    {
        profile.Store();
        // As the window does.
        host.Network.AnswersAside = true;
        host.StartGame();
        // The first frame is the way to the first picture, which the launch measures.
        host.Step();
        // As the window does once its first picture is up.
        HouseAdCreatives.DrawAhead();
        run.Measure();
        host.StepUntil(() =>
            SceneLobby.Current is not null
            && !SceneControlManager.Instance.IsLoadingScene
            && Stage.Find<SplashScreen>() is null
        );
        // The popups that the lobby brings up one after another, each closed as a player would after a look.
        for (var quiet = 0.0; quiet < AfterOpening; )
        {
            host.StepSeconds(0.5);
            if (PopupManager.Instance.CurrentPopup is { } popup)
            {
                host.StepSeconds(1);
                popup.OnEventClose();
                quiet = 0;
            }
            else
                quiet += 0.5;
        }
    }

    private static void InLobby(HeadlessHost host)
    {
        host.Network.AnswersAside = true;
        host.OpenLobby(Profile.MidGame, () => HouseAdCreatives.DrawAhead());
        PopupManager.Instance.CloseAllPopup();
        host.StepSeconds(AfterOpening);
    }

    private static void LobbyPage(HeadlessHost host, TourRun run, string page)
    {
        InLobby(host);
        run.Measure();
        host.TurnTo(page);
        host.StepSeconds(AfterOpening);
    }

    private static void FlingMap(HeadlessHost host, TourRun run)
    {
        InLobby(host);
        host.TurnTo("Map");
        host.StepSeconds(AfterOpening);
        run.Measure();
        foreach (var notches in new[] { -20f, 20f })
        {
            for (var turn = 0; turn < 15; turn++)
            {
                host.TurnWheel(Display.Size / 2, notches);
                host.Step(4);
            }
            host.StepSeconds(AfterOpening);
        }
    }

    /// <summary>From the lobby into a level as its start popup's Play enters it, the switch and its load measured.</summary>
    private static void EnterLevel(HeadlessHost host, TourRun run, int level)
    {
        InLobby(host);
        run.Measure();
        LevelLaunch.Begin(level, "PopupGameStart", "Play");
        host.StepUntil(() => !SceneControlManager.Instance.IsLoadingScene);
    }

    /// <summary>
    /// The start message of the level the player is on: the level opens it as it is built, under the switch's cover,
    /// and it slides in once the cover has gone.
    /// </summary>
    private static void StartMessage(HeadlessHost host, TourRun run)
    {
        EnterLevel(host, run, Profile.MidGame.Level);
        host.StepUntil(() => PopupManager.Instance.CurrentPopup is PopupGameMessageStart { isShowing: true });
        host.StepSeconds(AfterOpening);
    }

    private static void FailedLogin(HeadlessHost host, TourRun run)
    {
        run.BareThroughout = true;
        FailToLogInFromSettings(host);
        run.MeasureFromOpeningOfTopPopup();
        host.StepSeconds(1 + AfterOpening);
    }

    /// <summary>
    /// The login of the settings, once they have come up and the player has had a look, failing: the alert says so.
    /// Steps until it opens.
    /// </summary>
    internal static void FailToLogInFromSettings(HeadlessHost host)
    {
        host.StartGame();
        host.ClickWhenReady("Settings");
        host.StepSeconds(AfterOpening);
        PlayerDataPages.LogInOffline(host);
    }

    private static void OpenLevel(HeadlessHost host, TourRun run, int level)
    {
        EnterLevel(host, run, level);
        var chance = new Chance(3);
        for (var frame = 0; frame < 3 * HeadlessHost.FramesPerSecond; frame++)
        {
            FirstSeconds.Play(host, chance);
            host.Step();
        }
    }

    /// <summary>The busiest board, entered from the lobby as a player enters it, at rest, its first seconds over.</summary>
    private static void OnBusiestBoard(HeadlessHost host)
    {
        InLobby(host);
        HeadlessHost.UseLevel(WindowBoard.Busiest());
        LevelLaunch.Begin(WindowBoard.BusiestLevel, "PopupGameStart", "Play");
        host.StepUntil(() => !SceneControlManager.Instance.IsLoadingScene);
        host.WaitForRest(closePopups: true);
        host.StepSeconds(AfterOpening);
        host.WaitForRest(closePopups: true);
    }

    private static void Combine(HeadlessHost host, TourRun run, Powerup first, Powerup second)
    {
        OnBusiestBoard(host);
        var (from, to) = Neighbours();
        // Two lines that cross make the line pair; two of the same way are another.
        if (first == second && first == Powerup.ColorHBomb)
            second = Powerup.ColorVBomb;
        _ = BoardManager.main.AddPowerup(from.X, from.Y, first) ?? throw new StoryException($"No {first} was made.");
        _ = BoardManager.main.AddPowerup(to.X, to.Y, second) ?? throw new StoryException($"No {second} was made.");
        // As a player's specials would, they stand a while on the board before they are swapped.
        host.StepSeconds(1);
        run.Measure();
        host.Swap(from, to);
        host.WaitForRest(closePopups: true);
        host.StepSeconds(AfterOpening);
    }

    private static void UseBooster(HeadlessHost host, TourRun run, BoosterType booster)
    {
        OnBusiestBoard(host);
        var (cell, _) = Neighbours();
        run.Measure();
        host.Click($"Boosters/{booster}");
        host.StepSeconds(0.5);
        host.Tap(cell.X, cell.Y);
        host.StepSeconds(0.5);
        host.WaitForRest(closePopups: true);
        host.StepSeconds(AfterOpening);
    }

    /// <summary>Two plain chips side by side, as near the middle of the board as there are.</summary>
    private static ((int X, int Y) From, (int X, int Y) To) Neighbours()
    {
        var board = BoardManager.main;
        var slots = board.AllSlots().ToList();
        var middle = new Vector2((float)slots.Average(slot => slot.x), (float)slots.Average(slot => slot.y));
        var left = slots
            .Where(slot => IsPlain(slot) && IsPlain(board.GetSlot(slot.x + 1, slot.y)))
            .MinBy(slot => Vector2.Distance(new Vector2(slot.x, slot.y), middle));
        return left is null
            ? throw new StoryException("The board has no two plain chips side by side.")
            : ((left.x, left.y), (left.x + 1, left.y));

        static bool IsPlain(Slot? slot) =>
            slot?.GetChip() is { chipType: ChipType.SimpleChip, id: >= 0 and < MapData.MaxBlockColor }
            && slot.GetBlock() is null;
    }
}
