/*
 * Builds the lobby's node tree in one of two shapes, chosen by scene name: four pages behind a tab
 * strip, or the level map alone with icons around it. Each builder makes a SceneLobby first, lets
 * the page and button methods write the nodes they make into its fields, and hands the parts to
 * Frame, which puts them on a canvas and attaches that same SceneLobby. OnStart and OnSceneShow
 * then work on those fields. ByShape gives a part one placement for a tall window and another for
 * a wide one.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby;

public sealed partial class SceneLobby
{
    /// <summary>Where the coin bar's coin is.</summary>
    public Node _trCoinEndPos = null!;

    [SceneFor(SceneNames.NewLobby)]
    internal static Node BuildPaged()
    {
        var lobby = new SceneLobby();
        // Both panels must exist before the pages are built, since MainPage takes the draw button
        // from one and the collect panel from the other.
        lobby.puzzle = new PuzzlePanel(lobby);
        lobby.blockCollect = new BlockCollectPanel(lobby);
        var pages = ScrollManager.Build(
            out var strip,
            lobby.ShopPage(),
            lobby.MapPage(),
            lobby.MainPage(),
            lobby.puzzle.BuildPage()
        );
        // The classic builder leaves this null, and OnSceneShow tells the two lobbies apart by
        // that.
        lobby._scrollManager = strip;
        return lobby.Frame(pages, lobby.puzzle.BuildTutorial());
    }

    [SceneFor(SceneNames.Lobby)]
    internal static Node BuildClassic()
    {
        // The scroll manager, the two panels and the shop stay unset here, so code shared by both
        // lobbies reaches them through a null test.
        var lobby = new SceneLobby();
        // Like the rows above it, a short last row starts at the grid's left edge.
        var icons = Grid(5, lobby.Icons()).Spaced(4).Also(node => node.Get<GridLayout>().RowAlign = Align.Start);
        // The whole icon grid is the target handed to ControllerLobbyIcon; in the paged lobby it
        // is only the right-hand column.
        lobby.iconTargetRect = icons;
        return lobby.Frame(
            LevelMap
                .Build(out lobby.levelMap)
                .ByShape(
                    tall => tall.Filling(new Insets(0, 260, 0, 160)),
                    wide => wide.Filling(new Insets(330, 0, 360, 20))
                ),
            icons.ByShape(
                tall => InColumns(tall, 5).Docked(Pin.Top, 0, -112),
                wide => InColumns(wide, 2).Docked(Pin.TopLeft, 24, -120)
            ),
            SettingsButton(),
            lobby
                .PlayButton()
                .ByShape(
                    tall => tall.Width(420).Docked(Pin.Bottom, 0, 16),
                    wide => wide.Width(310).Docked(Pin.BottomRight, -16, 24)
                )
        );
    }

    /// <summary>
    /// Changes the grid in place and returns it, so that a ByShape branch can go on to dock it.
    /// </summary>
    private static Node InColumns(Node grid, int columns) =>
        grid.Also(node => node.Get<GridLayout>().Columns = columns);

    private static Node SettingsButton() =>
        UIOptionButton.Build(UIOptionButton.OptionMenuType.Lobby, 92).Docked(Pin.TopRight, -16, -10);

    // A short last row keeps to the column on the window's edge rather than drifting to the middle.
    private static Node IconColumn(Align edge, params ReadOnlySpan<Node?> icons) =>
        Grid(1, icons)
            .Spaced(6)
            .Also(node => node.Get<GridLayout>().RowAlign = edge)
            .ByShape(tall => InColumns(tall, 1), wide => InColumns(wide, 2));

    /// <summary>
    /// The lobby is attached last, so that its fields are filled before OnEnable uses the promotion
    /// icon. The cover is only for the entrance: OnStart fades it out over one second and then
    /// switches it off.
    /// </summary>
    private Node Frame(params ReadOnlySpan<Node?> parts) =>
        Views
            .Canvas(
                "Lobby",
                ViewDepth.SceneUi,
                LobbyScenery.Build(),
                Layer("Safe", parts)
                    .Holding(new Node("CoinSpot").Pinned(Pin.TopLeft, 60, -56).Into(out _trCoinEndPos))
                    .With(new SafeAreaWithBottomBanner()),
                new Node("Cover").With(new Image { Color = Color.White.WithAlpha(0.6f) }).Filling().Into(out _casLobby)
            )
            .With(this);

    // The raised tab of the page stands above the tab bar, so the list ends clear of it.
    private Node MapPage() =>
        Layer("MapPage", LobbyScenery.Shade(), LevelMap.Build(out levelMap).Filling(new Insets(0, 0, 0, 24)));

    // In a wide window the left icons may run down three rows, so the mascot stands right of the play button,
    // below the pig and the ad-free pack.
    private Node MainPage() =>
        Layer(
            "MainPage",
            LobbyScenery
                .Mascot()
                .ByShape(tall => tall.Docked(Pin.Bottom, 0, 196), wide => wide.Docked(Pin.Bottom, 340, 4)),
            PlayButton()
                .Width(420)
                .ByShape(tall => tall.Docked(Pin.Bottom, 0, 50), wide => wide.Docked(Pin.Bottom, 0, 34)),
            IconColumn(Align.Start, Icons())
                .ByShape(tall => tall.Docked(Pin.TopLeft, 10, -262), wide => wide.Docked(Pin.TopLeft, 16, -116)),
            IconColumn(Align.End, IconPig.Build(), IconAdFreePack.Build())
                .Into(out iconTargetRect)
                .ByShape(tall => tall.Docked(Pin.TopRight, -10, -262), wide => wide.Docked(Pin.TopRight, -16, -136)),
            blockCollect!
                .Build()
                .ByShape(tall => tall.Docked(Pin.Top, 0, -122), wide => wide.Docked(Pin.TopRight, -130, -14)),
            puzzle!.BuildDrawButton().Docked(Pin.TopLeft, 312, -16),
            SettingsButton()
        );

    /// <summary>
    /// One button fills three fields: its node, its label and its look. The 1 and the hidden tag
    /// are starting values; OnStart writes the current level and, when that divides by ten, shows
    /// the tag and changes the tone, so level 30 is hard and 31 is not.
    /// </summary>
    private Node PlayButton() =>
        Button(Tone.Go, Text("LOBBY_PLAY_LEVEL", 1), GameStart)
            .Height(132)
            .Into(out _NomalLevel)
            .Into(out _currentLevel)
            .Into(out playLook)
            .Holding(Tag(Text("LOBBY_HARD"), Tone.Title).Pinned(Pin.Top, 0, 8).Hidden().Into(out _HardLevel))
            .Pulsing();

    /// <summary>
    /// Call this once for each lobby, as it writes the starter pack and promotion fields. The
    /// pack's icon starts hidden until CheckLobbyIconTime finds its offer running; the promotion's
    /// picture starts empty, and RefreshCrossPromotionIcon fills it or hides the button.
    /// </summary>
    private Node[] Icons() =>
        [
            LobbyIcon.Build("events/icon-daily-wheel", Text("LOBBY_DAILY_SPIN"), OnPressDailySpin),
            LobbyIcon
                .Build("events/icon-starter-pack", "", OnPressStartPack)
                .With(iconStartPack = new UIIconStarterPack())
                .Hidden(),
            IconSaleEvent.Build(),
            LobbyIcon.Build("icons/no-ads", Text("LOBBY_NO_ADS"), OnPressNoAds),
            LobbyIcon
                .Build(null, Text("LOBBY_MORE_GAMES"), OnPressTobrinthPromotion)
                .Into(out crossPromotionButton)
                .Into("Picture", out ImageTobrinthCrossPromotionButtonIcon),
            LobbyIcon.Build("icons/mail", Text("LOBBY_SHARE"), OnShareWithFriends),
        ];
}
