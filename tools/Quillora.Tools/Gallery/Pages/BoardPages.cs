/*
 * Draws pictures of a board laid from rows of text. Each page's action goes through Show, which
 * prepares the game, turns the rows into a level, lets a callback edit the map data, lays the
 * board and runs the clock. Changes to the map data belong in that callback, because the board is
 * laid right after it. Work on live slots, such as crushing a row or filling milk, comes after
 * Show has returned the board. Strip pages use the same kind of action and then take six shots as
 * time goes on.
 */
namespace Quillora.Tools.Gallery.Pages;

/// <summary>The board by itself: shapes, fittings, the floors of the goals, and chips on the move.</summary>
internal sealed class BoardPages : IGalleryArea
{
    /// <summary>
    /// Fractions of the picture, centred on the free axis: 0.22 + 0.56 + 0.22 = 1, here for the
    /// height and in WideMiddle for the width.
    /// </summary>
    private static readonly Box Middle = new(0, 0.22f, 1, 0.56f);

    // On a wide screen the board fills the height and sits in the middle third or so.
    private static readonly Box WideMiddle = new(0.22f, 0, 0.56f, 1);

    // csharpier-ignore
    private static readonly string[] Castle =
    [
        ".   .   ?:G ?:G .   ?:G ?:G .   .",
        ".   ?:G ?   ?   ?:G ?   ?   ?:G .",
        "?:G ?   ?   ?   ?   ?   ?   ?   ?:G",
        "?   ?   ?   ?   ?   ?   ?   ?   ?",
        "?   ?   ?   ?   ?   ?   ?   ?   ?",
        "?   ?   ?   ?   ?   ?   ?   ?   ?",
        "?   ?   ?   ?   ?   ?   ?   ?   ?",
        "?   ?   ?   ?   ?   ?   ?   ?   ?",
        ".   ?   ?   ?   ?   ?   ?   ?   .",
    ];

    // csharpier-ignore
    private static readonly string[] Islands =
    [
        "? ? ? . ? . ? ? ?",
        "? . ? . . ? ? . .",
        "? ? ? . ? . ? . ?",
        ". . . ? ? ? . . .",
        "? ? ? ? . ? ? ? ?",
        "? ? . ? ? ? . ? ?",
        "? . . . ? . . . ?",
        "? ? . ? ? ? . ? ?",
        "? ? ? ? ? ? ? ? ?",
    ];

    public IEnumerable<Page> Pages =>
        [
            new("board-shaped", host => Show(host, Castle)),
            new("board-islands", host => Show(host, Islands)),
            new("board-walls-and-teleports", host => Show(host, Castle, AddFittings)),
            new("board-tutorial", host => Show(host, Castle, AddTutorial)),
            new("board-bring-down", host => Show(host, Castle, AddGoodsRoute(GoalTarget.BringDown))),
            new("board-crackers", host => Show(host, Castle, AddGoodsRoute(GoalTarget.CollectCracker))),
            new("board-road", ShowRoad),
            new("board-gingermen", host => Show(host, Grid("_"), AddGingerMen)),
            Strip("board-directions", ShowDirections, framesBetween: 9),
            Strip("board-refill", CrushARow, framesBetween: 7),
            Strip("board-jelly", ThrowJelly, framesBetween: 16),
        ];

    /// <summary>
    /// Fixes six shots and both crops for the moving pages. The gap is in frames: with
    /// framesBetween at 9, the last shot falls 5 x 9 = 45 frames after the first.
    /// </summary>
    private static Page Strip(string name, Action<HeadlessHost> begin, int framesBetween) =>
        Page.Strip(name, begin, shots: 6, framesBetween) with
        {
            Crop = Middle,
            WideCrop = WideMiddle,
        };

    /// <summary>
    /// Nine equal rows of nine cells; ShowRoad cuts it with [2..] to get seven full rows.
    /// </summary>
    private static string[] Grid(string cell) =>
        [.. Enumerable.Repeat(string.Join(' ', Enumerable.Repeat(cell, 9)), 9)];

    /// <summary>
    /// Lays the rows as a board and runs it for the given seconds. A page that catches chips early
    /// in their fall passes a short time, as ShowDirections does with 0.2.
    /// </summary>
    private static BoardManager Show(
        HeadlessHost host,
        string[] rows,
        Action<MapData, MapBoardData>? edit = null,
        double seconds = 1
    )
    {
        host.PrepareGame();
        var level = BareBoard.Level(rows);
        // Each entry gets the same weight, and this comes before the edit so that a page can still
        // set its own.
        Array.Fill(level.CurrentMapBoardData.dropBlockProb, 10);
        edit?.Invoke(level, level.CurrentMapBoardData);
        var board = BareBoard.Lay(level);
        host.StepSeconds(seconds);
        return board;
    }

    private static void AddFittings(MapData level, MapBoardData board)
    {
        // Gives a run of three horizontal walls at x 3 to 5 on y 5, and two runs of three vertical
        // walls at x 2 and x 5 on y 3 to 5.
        for (int i = 0; i < 3; i++)
            board.wallsH[3 + i, 5] = board.wallsV[2, 3 + i] = board.wallsV[5, 3 + i] = true;
        // The kind doubles as the column, so kinds 1 to 6 stand side by side on row 1.
        for (int kind = 1; kind <= 6; kind++)
            board.tunnel[kind, 1] = kind;
        (board.teleport[0, 1], board.teleport[7, 0]) = (12 * 8 + 5 + 1, 12 * 4 + 5 + 1);
        // Rows are written from the top, y 8, downwards, so (4, 7) is the middle "?:G" of Castle's
        // second row: the special drop sits on a cell that is a generator.
        board.SetGeneratorSpecialDropBlock(
            new BoardPosition(4, 7),
            MapDataGeneratorSpecialDrop.SlotOf("N0W"),
            "N0W",
            5
        );
    }

    private static void AddTutorial(MapData level, MapBoardData board) =>
        (board.tutorial1X, board.tutorial1Y, board.tutorial2X, board.tutorial2Y) = (3, 4, 4, 4);

    /// <summary>
    /// Returns an edit for Show with the goal bound in, so that two goals share one route.
    /// </summary>
    private static Action<MapData, MapBoardData> AddGoodsRoute(GoalTarget goal) =>
        (level, board) =>
        {
            level.target = goal;
            for (int x = 0; x < board.width; x++)
                board.milkTile[x, 0] = board.milkTile[x, 1] = true;
            // These are the columns whose top cell, y 8, exists in Castle and is marked as a
            // generator. Another shape would need other columns.
            foreach (int x in (int[])[2, 3, 5, 6])
            {
                // One chained assignment sets both flags. The goal lies on the bottom row for
                // BringDown and on row 3, inside the board, for the other goal.
                board.bringDownGenerator[x, 8] = board.bringDownGoal[x, goal == GoalTarget.BringDown ? 0 : 3] = true;
                board.powerUps[x, 6] = (int)Powerup.BringDownObject;
            }
        };

    private static void AddGingerMen(MapData level, MapBoardData board)
    {
        // The count of 3 matches the three SetRescueBear calls below; keep them in step.
        level.collectBlocks[0] = new MapDataCollectBlock("RB", 3);
        board.SetRescueBear(0, 7, 3, 6);
        board.SetRescueBear(4, 7, 4, 2);
        board.SetRescueBear(5, 3, 1, 2);
    }

    private static void ShowRoad(HeadlessHost host)
    {
        // One cell on top, seven full rows and five cells at the bottom make nine rows. Column 4
        // exists at both ends, which the gates at (4, 8) and (4, 0) need.
        var board = Show(
            host,
            [". . . . ?", .. Grid("?")[2..], ". . ? ? ? ? ?"],
            (level, record) =>
            {
                level.target = GoalTarget.Quillora;
                // Show fetched record before this call, so the gates are written to the first
                // board's data whatever the new sub map changes in the level.
                level.AddNewSubMap();
                (record.gateEnterX, record.gateEnterY, record.gateExitX, record.gateExitY) = (4, 8, 4, 0);
            }
        );
        // The road in walking order: down from the gate to y 6, one step left, then down to y 4.
        // Each cell must have a slot, as the result of GetSlot is used without a check.
        foreach (var (x, y) in new[] { (4, 8), (4, 7), (4, 6), (3, 6), (3, 5), (3, 4) })
        {
            host.StepSeconds(0.3);
            board.GetSlot(x, y)!.FillMilk();
        }
        // Half the wait between cells, so the last cell is caught sooner after its filling than
        // the others were.
        host.StepSeconds(0.15);
    }

    // Four arms, each fed from its outer end and falling towards the middle.
    private static void ShowDirections(HeadlessHost host) =>
        Show(
            host,
            [
                ". . . _:G _:G _:G",
                ". . . _ _ _",
                ". . . _ _ _",
                .. Enumerable.Repeat("_:G _ _ . . . _ _ _:G", 3),
                ". . . _ _ _",
                ". . . _ _ _",
                ". . . _:G _:G _:G",
            ],
            (_, board) =>
            {
                // Covers three arms, three cells long and three wide. The top arm is left out and
                // keeps its default direction.
                for (int across = 3; across < 6; across++)
                for (int along = 0; along < 3; along++)
                {
                    board.dropDirection[along, across] = DropDirection.Right;
                    // Counts in from the far edge: along 0, 1, 2 gives x 8, 7, 6.
                    board.dropDirection[8 - along, across] = DropDirection.Left;
                    board.dropDirection[across, along] = DropDirection.Up;
                }
            },
            seconds: 0.2
        );

    private static void CrushARow(HeadlessHost host)
    {
        var board = Show(host, Castle);
        // Crushes five cells, x 2 to 6, on a row that Castle fills from edge to edge; eight frames
        // then pass before the strip begins.
        for (int x = 2; x < 7; x++)
            board.SlotCrush(x, 5, radius: true, ScoreType.Match3);
        host.Step(8);
    }

    private static void ThrowJelly(HeadlessHost host)
    {
        var board = Show(
            host,
            Castle,
            (level, record) =>
            {
                level.target = GoalTarget.Jelly;
                record.jellyTile[3, 3] = record.jellyTile[4, 3] = record.jellyTile[5, 3] = true;
            }
        );
        // Needs the board already laid with the jelly tiles set in the edit above; the strip
        // begins 1.3 seconds into what follows.
        board.GenerateJellyFirst();
        host.StepSeconds(1.3);
    }
}
