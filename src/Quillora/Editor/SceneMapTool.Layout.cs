using static Quillora.App.Ui.Theme.Kit;

namespace tobrinth.ql.maptool;

// The editor at 1280 x 720: the level's bar across the top, the board on the left, the tool tabs on the right. In an
// upright window the bar takes two rows, the board stands under it and the tabs under the board (see EditorScreen).
public sealed partial class SceneMapTool
{
    private const float BoardSide = MapToolSlot.CellSize * 9;

    [SceneFor(SceneNames.MapTool)]
    internal static Node Build()
    {
        var scene = new SceneMapTool();
        var editor = scene.editor = new MapToolManager();
        var top = editor.topMenu = new MapToolTopMenu();
        var tabs = new MapToolMainMenu();
        var panels = new EditorPanels(editor);

        var root = new Node(
            "MapTool",
            Views.Canvas(
                "Editor",
                ViewDepth.SceneUi,
                new Node("Backdrop")
                    .With(new Image { Sprite = Sprite.Named("backdrops/episode-8"), Fit = ImageFit.Cover })
                    .Filling(),
                new Node("Shade").With(new Image { Color = Ink.Dim with { A = 0.35f } }).Filling(),
                new Node(
                    "Screen",
                    TopBar(top),
                    Card(BoardArea(editor), MessageLine(editor)).Padded(new Insets(14, 14, 14, 10)),
                    Card(tabs.Build(panels), panels.Footer()).Padded(new Insets(10, 10, 10, 12))
                )
                    .Filling()
                    .With(new EditorScreen())
            )
        );
        return root.With(scene).With(editor).With(top).With(tabs);
    }

    /// <summary>
    /// The level's controls in one row, or in an upright window in two: the level and its arrows over the goal, the
    /// moves, and saving and playing on the right.
    /// </summary>
    private static Node TopBar(MapToolTopMenu top)
    {
        const float GoalWidth = 206;
        var goal = Dropdown(MapToolTopMenu.GoalOptions, top.OnSelectDropDownGameMode).Width(GoalWidth);
        var moves = Dropdown(MapToolTopMenu.MoveOptions, top.OnSelectDropDownMoveCount);
        var spacer = Spacer();
        var save = Button(Tone.Neutral, Text("EDITOR_SAVE"), top.OnPressButtonSaveMobile, ButtonSize.Small);
        var play = Button(Tone.Go, Text("EDITOR_PLAY"), top.OnPressButtonGamePlay, ButtonSize.Small);
        var rows = Row(
                Row(
                        Dropdown([], index => top.OnSelectDropDownEpisode(index))
                            .Width(196)
                            .Into(out Dropdown episodes),
                        IconButton("arrow-left", top.OnPressButtonPrevLevel, size: 52),
                        Dropdown([], top.OnSelectDropDownLevel).Width(190).Into(out Dropdown levels),
                        IconButton("arrow-right", top.OnPressButtonNextLevel, size: 52)
                    )
                    .Spaced(8)
                    .Packed(Align.Start)
                    .Named("Level"),
                Row(goal, moves, spacer, save, play).Spaced(8).Flexible().Named("Goal")
            )
            .Spaced(8);
        (top.DropDownEpisode, top.DropDownLevel) = (episodes, levels);
        (top.DropDownGameMode, top.DropDownMoveCount) = (goal.Get<Dropdown>(), moves.Get<Dropdown>());
        (top.ButtonSaveMobile, top.ButtonPlay) = (save.Get<Button>(), play.Get<Button>());
        return Card(rows.ByShape(_ => InRows(true), _ => InRows(false))).Padded(new Insets(14, 6, 14, 10));

        // In one row the buttons go to the far end. In two, the goal, the moves and both buttons share a row that is
        // narrower than the wide bar's room for them: the moves' list is as wide as the goal's, and the buttons take
        // what is left.
        void InRows(bool isTall)
        {
            var line = rows.Get<LineLayout>();
            (line.IsVertical, line.Across) = (isTall, isTall ? Align.Stretch : Align.Center);
            moves.Width(isTall ? GoalWidth : 236);
            spacer.Active = !isTall;
        }
    }

    /// <summary>The 81 cells, named row x column, with the area buttons over them.</summary>
    private static Node BoardArea(MapToolManager editor)
    {
        var board = new Node(MapToolManager.BoardNodeName).Sized(BoardSide).With(new BoardInput()).Blocking();
        var slots = new MapToolSlot[MapData.MaxWidth * MapData.MaxHeight];
        for (int y = 0; y < MapData.MaxHeight; y++)
        for (int x = 0; x < MapData.MaxWidth; x++)
        {
            var cell = new Node($"{y}x{x}").Sized(MapToolSlot.CellSize).Blocking();
            board.Holding(cell.Docked(Pin.BottomLeft, x * MapToolSlot.CellSize, y * MapToolSlot.CellSize));
            slots[MapData.MaxWidth * y + x] = new MapToolSlot(new BoardPosition(x, y), cell);
        }
        editor.SlotsInfo = slots;

        var moving = new Node("MovingButtons").Filling();
        var movingButtons = MapBoardData.Cells.Select(cell => new MapToolMovingButton(cell.x, cell.y)).ToList();
        foreach (var button in movingButtons)
            moving.Holding(button.Node.Pinned(Pin.BottomLeft, CellCentre(button.posX), CellCentre(button.posY)));

        var turning = new Node("RotationButtons").Filling();
        var turningButtons = new List<MapToolRotationButton>();
        for (int y = 1; y <= 7; y++)
        for (int x = 1; x <= 7; x++)
            turningButtons.Add(new(x, y, MapToolRotationButton.ButtonPositionType.Cell));
        for (int y = 1; y <= 8; y++)
        for (int x = 1; x <= 8; x++)
            turningButtons.Add(new(x, y, MapToolRotationButton.ButtonPositionType.Grid));
        foreach (var button in turningButtons)
        {
            float offset = button.IsGrid ? 0 : MapToolSlot.CellSize / 2;
            turning.Holding(
                button.Node.Pinned(
                    Pin.BottomLeft,
                    button.posX * MapToolSlot.CellSize + offset,
                    button.posY * MapToolSlot.CellSize + offset
                )
            );
        }
        var gingermen = new Node("GingerMen").Filling();
        foreach (var slot in slots)
            slot.RescueLayer = gingermen;
        board.Holding(gingermen, moving, turning);
        (editor.GroupMovingPoint, editor.GroupRotationPoint, editor.ObjParentRescueGingerMan) = (
            moving,
            turning,
            gingermen
        );
        editor.InitMovingButton(movingButtons);
        editor.InitRotationButton(turningButtons);
        return Surface("ui/well-dark").Holding(board.Pinned(Pin.Center)).Sized(BoardSide + 24);
    }

    private static float CellCentre(int index) => (index + 0.5f) * MapToolSlot.CellSize;

    /// <summary>The fading message, and the level's goals in short.</summary>
    private static Node MessageLine(MapToolManager editor)
    {
        var top = editor.topMenu;
        var goals = Row([
                .. Enumerable
                    .Range(0, MapData.MaxCollect)
                    .Select(i =>
                        Row(Picture(null, 32).Into(out Image picture), Caption("").Into(out Label count))
                            .Spaced(2)
                            .Also(_ => (top.ImageCollectBlock[i], top.TextCollectCount[i]) = (picture, count))
                    ),
            ])
            .Spaced(6);
        // As wide as the board and no wider: a long message shrinks into its line rather than widen the card and
        // push the board aside.
        return Row(Line("", TextRole.Caption).LeftAligned().Flexible().Into(out Label message), goals)
            .Sized(BoardSide + 24, 34)
            .Also(_ => editor.TextMessageLog = message);
    }
}
