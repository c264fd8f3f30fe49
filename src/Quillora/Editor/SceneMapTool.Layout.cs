using static Quillora.App.Ui.Theme.Kit;

namespace tobrinth.ql.maptool;

// The editor at 1280 x 720: the level's bar across the top, the board on the left, the tool tabs on the right.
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
                TopBar(top).Docked(Pin.Top, 0, -8),
                Card(BoardArea(editor), MessageLine(editor))
                    .Padded(new Insets(14, 14, 14, 10))
                    .Docked(Pin.TopLeft, 12, -104),
                Card(tabs.Build(panels), panels.Footer())
                    .Padded(new Insets(10, 10, 10, 12))
                    .Sized(626, 604)
                    .Docked(Pin.TopRight, -12, -104)
            )
        );
        return root.With(scene).With(editor).With(top).With(tabs);
    }

    private static Node TopBar(MapToolTopMenu top) =>
        Card(
                Row(
                        Dropdown([], index => top.OnSelectDropDownEpisode(index))
                            .Width(196)
                            .Into(out Dropdown episodes),
                        IconButton("arrow-left", top.OnPressButtonPrevLevel, size: 52),
                        Dropdown([], top.OnSelectDropDownLevel).Width(190).Into(out Dropdown levels),
                        IconButton("arrow-right", top.OnPressButtonNextLevel, size: 52),
                        Dropdown(MapToolTopMenu.GoalOptions, top.OnSelectDropDownGameMode)
                            .Width(206)
                            .Into(out Dropdown goal),
                        Dropdown(MapToolTopMenu.MoveOptions, top.OnSelectDropDownMoveCount)
                            .Width(236)
                            .Into(out Dropdown moves),
                        Spacer(),
                        Button(Tone.Neutral, Text("EDITOR_SAVE"), top.OnPressButtonSaveMobile, ButtonSize.Small)
                            .Into(out Button save),
                        Button(Tone.Go, Text("EDITOR_PLAY"), top.OnPressButtonGamePlay, ButtonSize.Small)
                            .Into(out Button play)
                    )
                    .Spaced(8)
            )
            .Padded(new Insets(14, 6, 14, 10))
            .Width(1256)
            .Also(_ =>
            {
                (top.DropDownEpisode, top.DropDownLevel, top.DropDownGameMode, top.DropDownMoveCount) = (
                    episodes,
                    levels,
                    goal,
                    moves
                );
                (top.ButtonSaveMobile, top.ButtonPlay) = (save, play);
            });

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
