/*
 * Builds the puzzle panel's nodes and keeps those that the rest of the class updates. BuildPage
 * makes the puzzle page itself, with board, title, progress row, tray and episode list, and
 * attaches the panel and its board to that page as components. BuildDrawButton and BuildTutorial
 * make two separate nodes, for the main page's counter and for the tutorial layer. Each field
 * filled by one of these methods is null until that method has run.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Puzzle;

public sealed partial class PuzzlePanel
{
    private const float SideWidth = 640;
    private const float WideBoardScale = 0.92f;

    public TXBoard board = null!;

    /// <summary>The chest that shows the picture's reward, and from which that flies.</summary>
    public Node rewardChest = null!;

    /// <summary>
    /// From here to _txtCurrentGetPuzzle, the fields are set by BuildDrawButton and can't be used
    /// before it.
    /// </summary>
    private Node _btnPuzzleParent = null!;
    private Node _btnPuzzleBasic = null!;
    private Node _btnPuzzleOpen = null!;
    private Node _trBtnPuzzle = null!;
    private Gauge _sldPuzzle = null!;
    private Label _txtCurrentGetPuzzle = null!;

    /// <summary>
    /// From here to rewardPreview, the fields are set by BuildPage, some of them through Progress.
    /// </summary>
    private Label _txtTitle = null!;
    private Node matchRow = null!;
    private Gauge _sldMatch = null!;
    private Node _bottomNoti = null!;
    private ScrollView _scrollEpisode = null!;
    private Node _btnReward = null!;
    private Node rewardPreview = null!;
    private bool isClickRweardBtn;

    private Node _puzzleTutorial = null!;
    /// <summary>
    /// Made along with the panel rather than by a Build method, so this and the pointer below exist
    /// from the start, both hidden.
    /// </summary>
    private readonly Node _goNoti = Badge().Pinned(Pin.TopRight, -40, -10).Hidden();
    private readonly Node _animPuzzleTuto = LobbyScenery
        .Bobbing(Picture("ui/pointer", 96).Pinned(Pin.Top, 0, 60), 24, 0.4f)
        .Hidden();

    /// <summary>The star counter of the main page, which turns into the draw button when it is full.</summary>
    public Node BuildDrawButton()
    {
        // The gauge sits 26 right of the middle, which leaves room at the left end for the puzzle
        // piece added below.
        var counter = Surface("ui/pill")
            .Sized(276, 78)
            .Holding(ProgressBar().Sized(176, 36).Pinned(Pin.Center, 26, 3).Into(out _sldPuzzle));
        // The counter and the draw button cover the same area and are kept in separate fields, so
        // each can be switched on its own. The puzzle piece belongs to neither and stays in view
        // whichever of them shows.
        return new Node(
            "Draw",
            Tappable(OnClickPuzzleInfo, counter).Filling().Into(out _btnPuzzleBasic),
            Button(Tone.Coins, Text("PUZZLE_DRAW"), OnClickPuzzleGet, ButtonSize.Small)
                .Filling(new Insets(44, 0, 0, 0))
                .Into(out _btnPuzzleOpen)
                .Pulsing()
                .Holding(Badge().Pinned(Pin.TopRight, -12, -8).Into(out _txtCurrentGetPuzzle)),
            Picture("items/puzzle-piece", 88)
                .Pinned(Pin.Left, 32, 2)
                .Holding(Picture("ui/star", 44).Pinned(Pin.BottomRight, -16, 16))
                .Into(out _trBtnPuzzle)
        )
            .Sized(276, 78)
            .Into(out _btnPuzzleParent);
    }

    /// <summary>
    /// Starts hidden. The dimmed ground blocks presses to what lies beneath, and the sorting order
    /// puts the layer 5 below CheerOrder.
    /// </summary>
    public Node BuildTutorial() =>
        Layer(
                "PuzzleTutorial",
                Dim().Blocking(),
                LobbyScenery.Bobbing(Picture("ui/pointer", 110).Tilted(180).Pinned(Pin.TopLeft, 470, -170), 20, 0.4f),
                Card(Body(Text("PUZZLE_TUTORIAL"))).Width(460).Docked(Pin.TopLeft, 236, -240)
            )
            .Hidden()
            .Also(layer => layer.SortingOrder = SceneLobby.CheerOrder - 5)
            .Into(out _puzzleTutorial);

    /// <summary>One entry for each picture, and one more for the pictures still to come.</summary>
    private static Node[] LoadLevelBall() =>
        [.. Enumerable.Range(0, Data._maxPuzzleLevel + 1).Select(EpisodeSlot.Build)];

    public Node BuildPage()
    {
        // Has to come first: the tray, the board's node and the component attached at the end are
        // all taken from this object.
        board = new TXBoard(lobby);
        // A wide window is too low for the frame at full size, so it shrinks a little and the ribbon slims beside it.
        var title = Ribbon("").ByShape(tall => tall.Sized(560, 108), wide => wide.Sized(520, 88)).Into(out _txtTitle);
        // The column holds progress, tray and episode list from top to bottom. The list is 176
        // high, the height of an EpisodeSlot card, plus the lane for its scroll thumb.
        var side = Column(
                Progress(),
                board.BuildTray().Holding(Body(Text("PUZZLE_EMPTY_TRAY")).Filling(24).Into(out _bottomNoti)),
                ScrollRow(out _, LoadLevelBall()).Height(176 + ScrollThumb.Lane).Into(out _scrollEpisode)
            )
            .Spaced(10)
            .Width(SideWidth);
        // Both shapes set the board's scale as well as its place, so that going from wide to tall
        // restores full size after the 0.92. In a wide window the side column, 640 across and
        // centred at 280, spans from -40 to 600, with the board's centre to its left at -344.
        return Layer(
                "PuzzlePage",
                LobbyScenery.Shade(),
                board
                    .BuildBoard()
                    .ByShape(
                        tall => tall.Pinned(Pin.Center, 0, 172).LocalScale = Vector2.One,
                        wide => wide.Pinned(Pin.Center, -344, 0).LocalScale = new(WideBoardScale)
                    ),
                title.ByShape(tall => tall.Pinned(Pin.Center, 0, 482), wide => wide.Pinned(Pin.Center, 280, 212)),
                side.ByShape(tall => tall.Pinned(Pin.Center, 0, -316), wide => wide.Pinned(Pin.Center, 280, -46))
            )
            .With(this)
            .With(board);
    }

    private Node Progress()
    {
        // The bubble starts hidden and its row empty; rewardPreview is kept so that rewards can be
        // added later. It is hung on the finished row through Holding, not listed among the row's
        // own items, and docks to the bottom right, near the chest.
        var preview = Bubble(Row(out rewardPreview).Spaced(8), tailAt: 0.85f)
            .Docked(Pin.BottomRight, 10, 96)
            .Hidden()
            .Into(out _btnReward);
        return Row(
                IconButton("question", OnClickPuzzleInfo, size: 76),
                ProgressBar(tone: Tone.Go).Flexible().Into(out _sldMatch),
                Tappable(OnClickReward, Picture("items/chest", 88)).Into(out rewardChest)
            )
            .Holding(preview)
            .Into(out matchRow);
    }
}
