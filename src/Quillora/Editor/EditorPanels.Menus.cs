/*
 * Builds the settings parts of the level editor's panels: the menus for moving and rotating areas,
 * the rows of the ordered and weighted generators, the goal mode's sections, and the strip under
 * the tabs. A builder takes a menu object from editor, makes nodes whose callbacks call that menu,
 * and writes the new controls back into the menu's fields so that it can reach them later. The
 * values stay in the menus and generator rows, and the nodes show them. Generator rows are made by
 * functions handed to their menus, and repaint when the row's Changed is called.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace tobrinth.ql.maptool;

// The sub-menus: areas, generator lists, the goal's settings, and the strip under the panels.
public sealed partial class EditorPanels
{
    /// <summary>
    /// Makes the settings of a moving area and hands them to the slot tab, still hidden. A toggle's
    /// place in the arrow list is the direction number sent to the menu: 0 is right, 1 up, 2 left
    /// and 3 down. Reordering the arrows would change what a press means.
    /// </summary>
    private Node MovingMenu()
    {
        var menu = editor.slotMovingMenu;
        var group = new ToggleGroup();
        string[] arrows = ["arrow-right", "arrow-up", "arrow-left", "arrow-down"];
        var node = Well(
                Row([
                        .. arrows.Select(
                            (icon, i) =>
                                IconToggle(icon, icon, false, isOn => menu.OnChangedDirection(i, isOn), 64)
                                    .Also(node =>
                                    {
                                        // The shared group joins the four arrows into one choice.
                                        // Slot i matches the number that the callback sends, so a
                                        // direction found in a level leads straight to its toggle.
                                        var toggle = node.Get<Toggle>();
                                        toggle.Group = group;
                                        menu.ToggleDirection[i] = toggle;
                                    })
                        ),
                    ])
                    .Spaced(8),
                SliderRow("EDITOR_MOVE_COUNT", 1, MapToolMainMenuSlotSubMenuMoving.MostCells, menu.OnSliderMovingCount)
                    .Also(row =>
                    {
                        // SliderRow returns the whole row, so the slider has to be looked up
                        // inside it. The label for the count is added to the end of that row
                        // afterwards.
                        menu.SliderMovingCount = row.FindBelow<Slider>();
                        menu.TextMovingCount = row.AddChild(Number("").Width(48)).Get<Label>();
                    }),
                SizeRow(
                    "EDITOR_WIDTH",
                    1,
                    MapToolMainMenuSlotSubMenuMoving.MostSize,
                    menu.OnSliderSizeWidth,
                    menu.OnChangedDropdownSizeWidth,
                    (slider, list) => (menu.SliderSizeWidth, menu.DropdownSizeWidth) = (slider, list)
                ),
                SizeRow(
                    "EDITOR_HEIGHT",
                    1,
                    MapToolMainMenuSlotSubMenuMoving.MostSize,
                    menu.OnSliderSizeHeight,
                    menu.OnChangedDropdownSizeHeight,
                    (slider, list) => (menu.SliderSizeHeight, menu.DropdownSizeHeight) = (slider, list)
                )
            )
            .Named("MovingMenu")
            .Hidden();
        // Start comes after the controls above are stored in the menu, so it finds them in place.
        // A new control for this menu has to be bound before this call.
        menu.Start();
        return slotTab.ObjSubMenuPanelMoving = node;
    }

    /// <summary>
    /// Works as MovingMenu does, but one slider and drop-down stand for the size: the handlers and
    /// fields are those named for the width, and there is no height row. The smallest size is
    /// LeastSize, not 1.
    /// </summary>
    private Node RotationMenu()
    {
        var menu = editor.slotRotationMenu;
        var node = Well(
                SizeRow(
                    "EDITOR_SIZE",
                    MapToolMainMenuSlotSubMenuRotation.LeastSize,
                    MapToolMainMenuSlotSubMenuRotation.MostSize,
                    menu.OnSliderSizeWidth,
                    menu.OnChangedDropdownSizeWidth,
                    (slider, list) => (menu.SliderSizeWidth, menu.DropdownSizeWidth) = (slider, list)
                ),
                CheckBox(Text("EDITOR_CLOCKWISE"), false, menu.OnChangedDirection)
                    .Also(box => menu.ToggleClockwise = box.Get<Toggle>())
            )
            .Named("RotationMenu")
            .Hidden();
        menu.Start();
        return slotTab.ObjSubMenuPanelRotation = node;
    }

    /// <summary>
    /// The slider starts at min, whatever the level holds, and moves in whole steps although its
    /// handler receives a float. The text key doubles as the node's name.
    /// </summary>
    private static Node SliderRow(string titleKey, int min, int max, Action<float> changed) =>
        Row(
                Caption(Text(titleKey)).Width(150).LeftAligned(),
                Slider(min, max, min, changed, wholeNumbers: true).Flexible()
            )
            .Spaced(10)
            .Named(titleKey);

    /// <summary>A size on a slider, and on a drop-down of the same values beside it.</summary>
    private static Node SizeRow(
        string titleKey,
        int min,
        int max,
        Action<float> slid,
        Action<int> chosen,
        Action<Slider, Dropdown> bind
    )
    {
        // Both controls cover min to max with both ends included, hence the + 1: from 2 to 5 the
        // list has 5 - 2 + 1 = 4 entries. Entry 0 stands for min and not for zero, so an entry's
        // position and its value differ by min.
        var row = SliderRow(titleKey, min, max, slid);
        var list = row.AddChild(
            Dropdown(Enumerable.Range(min, max - min + 1).Select(LevelText.Of), chosen).Width(100).Height(56)
        );
        // The caller's bind stores the pair in its own menu before this method returns, which is
        // what lets MovingMenu and RotationMenu call Start right after building their rows.
        bind(row.FindBelow<Slider>()!, list.Get<Dropdown>());
        return row;
    }

    /// <summary>One row per ordered generator: seven entries, each filled from the chip buttons below or keys 1 to 6.</summary>
    private Node GeneratorRows()
    {
        // The column starts empty. The menu receives it together with a function that makes the
        // node for one GeneratorDropList, so rows can be added as generators come and go without
        // the menu knowing how they are drawn.
        var menu = editor.generatorMenu;
        var rows = Column().Spaced(4);
        menu.ObjGeneratorListContent = rows;
        menu.PrefabGeneratorList = row => GeneratorRow(menu, row);
        // The codes that a generator entry can be filled with: random first, then the colours
        // plain and with H, V and B, then one colourless piece. A button passes its code unchanged
        // to OnPressSelectBlock, so a code added here has to be one that the menu accepts.
        string[] chips =
        [
            MapToolGeneratorMenu.RandomCode,
            .. Colors(""),
            .. Colors("H"),
            .. Colors("V"),
            .. Colors("B"),
            "N0W",
        ];
        var buttons = Grid(
                11,
                [
                    .. chips.Select(code =>
                        Tappable(
                                () => menu.OnPressSelectBlock(code),
                                Stack(ChipFace(code, 38)).Sized(46).Backed("ui/well")
                            )
                            .Named("Drop " + code)
                    ),
                ]
            )
            .Spaced(4);
        return directionTab.generatorMenu = Well(Caption(Text("EDITOR_GENERATOR_HINT")), rows, buttons)
            .Named("GeneratorMenu")
            .Also(node => node.With(new KeyPoll(menu.PollKeys)))
            .Hidden();
    }

    /// <summary>
    /// Makes the line of one ordered generator. It is static, so the menu is passed in: the entries
    /// report their presses to it, and Paint asks it which generator is selected.
    /// </summary>
    private static Node GeneratorRow(MapToolGeneratorMenu menu, GeneratorDropList row)
    {
        // Filled by the Select below while the line is being built, so its slots are set before
        // the first Paint. The lambda's i belongs to one entry, which keeps the index right when
        // that entry is pressed later.
        var entries = new Node[MapData.MaxDropList];
        var title = Caption("").Width(56).Into(out Label number);
        var line = Row([
                title,
                .. Enumerable
                    .Range(0, MapData.MaxDropList)
                    .Select(i =>
                        entries[i] = Tappable(
                                () => menu.OnPressSelectGeneratorDropList(row, i),
                                Stack().Sized(46).Backed("ui/well")
                            )
                            .Named($"Entry {i + 1}")
                    ),
            ])
            .Spaced(4);
        // From here on the row calls Paint when its data changes. The direct call after it draws
        // the first state, since nothing has changed yet.
        row.Changed = Paint;
        Paint();
        return line.Named($"Generator {row.GeneratorNo}");

        void Paint()
        {
            number.Text = "G " + LevelText.Of(row.GeneratorNo);
            for (int i = 0; i < entries.Length; i++)
            {
                // The face is the Stack inside the button. It is emptied and refilled on each
                // paint while the button around it stays, so the press handler and the node's name
                // survive. The old pictures go at once, before the new one is added.
                var face = entries[i].Child(0);
                face.DestroyChildrenNow();
                face.Holding(ChipFace(row.Codes[i], 38).Pinned(Pin.Center));
                // A row's own SelectedEntry is not enough, as other rows have one too; the menu
                // must also name this row as the selected one. When the selection moves to another
                // generator, the row left behind needs its Changed called as well, or it keeps
                // showing the frame.
                if (row.SelectedEntry == i && menu.SelectedGeneratorDropList == row)
                    face.Holding(Picture("ui/selection", 46).Pinned(Pin.Center));
            }
        }
    }

    /// <summary>One row per weighted generator: a weight for each of the 27 chips and their total.</summary>
    private Node WeightedRows()
    {
        // Set up like GeneratorRows, but the function for a row needs no menu: its fields write
        // straight to their own GeneratorSpecialDropList, and there is no selected entry to ask
        // about.
        var menu = editor.generatorSpecialMenu;
        var rows = Column().Spaced(8);
        menu.ObjGeneratorListContent = rows;
        menu.PrefabGeneratorList = WeightedRow;
        return directionTab.generatorSpecialMenu = Well(Caption(Text("EDITOR_WEIGHTED_HINT")), rows)
            .Named("WeightedMenu")
            .Hidden();
    }

    private static Node WeightedRow(GeneratorSpecialDropList row)
    {
        // The array has MaxDropProbList slots while the grid makes one field per name in
        // blockListNames, so the two counts must agree. More names would run past the end, and
        // fewer would leave empty slots that Paint then trips over.
        var fields = new TextField[MapData.MaxDropProbList];
        var names = MapToolGeneratorSpecialMenu.blockListNames;
        var grid = Grid(
                9,
                [
                    .. Enumerable
                        .Range(0, names.Count)
                        .Select(i =>
                            Column(
                                    ChipFace(names[i], 34),
                                    NumberField(text => row.OnChangeItemsProb(names[i], text), 58, 6, 24)
                                        .Into(out fields[i])
                                )
                                .Spaced(0)
                                .Named(names[i])
                        ),
                ]
            )
            .Spaced(2);
        var title = Row(Caption("").Into(out Label number), Spacer(), Number("").Into(out Label total)).Spaced(8);
        // Typing in a field goes to OnChangeItemsProb with the chip's name, not its index. The way
        // back is Paint, which rewrites the fields and the total from the row's weights.
        row.Changed = Paint;
        Paint();
        return Column(title, grid).Spaced(2).Named($"Weighted {row.GeneratorNo}");

        void Paint()
        {
            number.Text = "GS " + LevelText.Of(row.GeneratorNo);
            total.Text = $"{row.Total}%";
            // The weights are meant as percentages: 60 and 40 add up to 100 and show in the good
            // colour, while 60 and 30 show 90% in red. The colour is a hint and blocks nothing
            // here.
            total.Color = row.Total == 100 ? Ink.Good : new Color(1, 0, 0, 1);
            for (int i = 0; i < fields.Length; i++)
                fields[i].SetSilently(LevelText.Of(row.Weights[i]));
        }
    }

    /// <summary>
    /// The random code is tested first and gets a question mark. Other codes are looked up among
    /// the block sprites, and one without a sprite is written out as text, so its button can still
    /// be told apart.
    /// </summary>
    private static Node ChipFace(string code, float size) =>
        code == MapToolGeneratorMenu.RandomCode ? Glyph("question", Tone.Neutral, size)
        : MapToolManager.dicSpriteBlockList.TryGetValue(code, out var picture) ? Picture(picture.Sprite, size)
        : Caption(code);

    /// <summary>
    /// Builds the five sections of the goal modes into one scrolled panel and stores each in the
    /// mode menu, which can then show the one that fits. None of the sections is hidden here.
    /// </summary>
    private Node ModePanel()
    {
        var mode = editor.mainMenuMode;
        string[] goods = ["board/goods/hat", "board/goods/bag", "board/goods/shoes"];
        // A blank level is made just to read its list of kinds that a boss throws. A kind without
        // a sprite gets a plain picture instead of being left out, because the position in this
        // list is also the index of its field and of its handler.
        string[] thrown =
        [
            .. new MapData().bossThrowObsLists.Select(kind =>
                MapToolManager.GetBlockSprite(kind)?.Sprite ?? "ui/well-round"
            ),
        ];
        string[] directions = ["arrow-up", "arrow-down", "arrow-right", "arrow-left"];
        var digGroup = new ToggleGroup();

        // A row's index picks its slot in the menu's field and picture arrays, so the order of
        // goods has to match the order in which the menu keeps its weights.
        mode.SectionBringDown = Group(
            "EDITOR_GROUP_BRING_DOWN",
            Column([
                    .. goods.Select(
                        (picture, i) =>
                            WeightRow(
                                picture,
                                i,
                                mode.InputBringDownProb,
                                mode.ImageBringDownObjs,
                                () => mode.OnChangedInputText(i),
                                mode.OnPressControlProbButton
                            )
                    ),
                ])
                .Spaced(4),
            WeightGraph(mode.graph),
            Row(
                    Caption(Text("EDITOR_KEEP_SHOWN")),
                    TextField("3", mode.OnValueChangeBringDownKeepShowObject, TextContent.Integer)
                        .Width(110)
                        .Into(out TextField keep)
                )
                .Spaced(10)
                .Also(_ => mode.InputFieldBringDownKeepShowObject = keep)
        );
        mode.SectionBossThrow = Group(
            "EDITOR_GROUP_BOSS",
            Grid(
                    3,
                    [
                        .. thrown.Select(
                            (picture, i) =>
                                Row(
                                        Picture(picture, 44).Into(out Node shown),
                                        TextField(
                                                "0",
                                                _ => mode.OnChangedBossThrowProbInputText(i),
                                                TextContent.Integer
                                            )
                                            .Width(100)
                                            .Into(out TextField field)
                                    )
                                    .Spaced(6)
                                    .Also(_ =>
                                        (mode.InputBossThrowObsProb[i], mode.ImageBossThrowObsBlocks[i]) = (
                                            field,
                                            shown
                                        )
                                    )
                        ),
                    ]
                )
                .Spaced(8)
        );
        // The digging directions are numbered from 1: up is 1, down 2, right 3 and left 4, unlike
        // the arrows of MovingMenu. The toggle array still counts from 0, so direction 3 is kept
        // in slot 2.
        mode.SectionDigging = Group(
            "EDITOR_GROUP_DIG",
            Row([
                    .. directions.Select(
                        (icon, i) =>
                            IconToggle(icon, icon, false, isOn => mode.OnValueChangedDiggingDirection(i + 1, isOn), 64)
                                .Also(node =>
                                {
                                    var toggle = node.Get<Toggle>();
                                    toggle.Group = digGroup;
                                    mode.ToggleDiggingDirections[i] = toggle;
                                })
                    ),
                ])
                .Spaced(8)
        );
        // Road boards and dig boards have a row each with its own handlers, and the dig row starts
        // hidden. It is already hidden when its drop-down is looked up, so the search has to
        // include inactive nodes. The caption below them belongs to the top menu, not to the mode
        // menu.
        mode.SectionSubLevels = Group(
            "EDITOR_GROUP_BOARDS",
            BoardsRow(
                    "Road boards",
                    mode.OnPressButtonPrevSubLevel,
                    mode.OnSelectDropDownSubLevel,
                    mode.OnPressButtonNextSubLevel,
                    mode.OnPressButtonNewSubLevel,
                    mode.OnPressButtonRemoveSubLevel
                )
                .Also(row => mode.DropDownSubLevel = row.FindBelow<Dropdown>(includeInactive: true)),
            BoardsRow(
                    "Dig boards",
                    mode.OnPressButtonPrevSubLevelDiggingMode,
                    mode.OnSelectDropDownSubLevelDiggingMode,
                    mode.OnPressButtonNextSubLevelDiggingMode,
                    mode.OnPressButtonNewSubLevelDiggingMode,
                    mode.OnPressButtonRemoveSubLevelDiggingMode
                )
                .Hidden()
                .Also(row => mode.DropDownSubLevelDigging = row.FindBelow<Dropdown>(includeInactive: true)),
            Caption("").Into(out Label caption).Also(_ => editor.topMenu.TextSubMap = caption)
        );
        mode.SectionNone = Body(Text("EDITOR_MODE_NONE"));
        return Scrolled(
            mode.SectionNone,
            mode.SectionBringDown,
            mode.SectionBossThrow,
            mode.SectionDigging,
            mode.SectionSubLevels
        );
    }

    /// <summary>The list of a level's boards, with steps to the one before and after, a new board and removal.</summary>
    private static Node BoardsRow(
        string name,
        Action previous,
        Action<int> select,
        Action next,
        Action add,
        Action remove
    ) =>
        Row(
                IconButton("arrow-left", previous, size: 56),
                Dropdown([], select).Width(200),
                IconButton("arrow-right", next, size: 56),
                IconButton("plus", add, Tone.Go, 56),
                IconButton("trash", remove, Tone.Title, 56)
            )
            .Spaced(8)
            .Named(name);

    /// <summary>Under the panels: the picked tool, the stars, and copying a level onto another.</summary>
    /// <summary>
    /// Under the tabs: the picked tool, a new episode and the star scores, then the sliding option panel and the
    /// scores' toggle.
    /// </summary>
    public Node Footer()
    {
        var top = editor.topMenu;
        // The handler gets the index of the star and not the typed text, so the field has to be in
        // InputTextScore at the same index for the menu to read it.
        var stars = Row([
                .. Enumerable
                    .Range(0, 3)
                    .Select(i =>
                        NumberField(_ => top.OnValueChangedInputScore(i), 120, 10)
                            .Named($"Star {i + 1}")
                            .Also(node => top.InputTextScore[i] = node.Get<TextField>())
                    ),
            ])
            .Spaced(6)
            .Named("ScorePanel");
        top.ObjScorePanel = stars;
        var scores = IconToggle("star", "star", true, top.ToggleScoreDetailPanel, size: 52)
            .Named("ToggleScoreDetailPanel");
        var preview = Picture(null, 52).Named("Picked tool").Also(BindPreview);
        var episode = Button(Tone.Neutral, Text("EDITOR_NEW_EPISODE"), top.OnPressButtonNewEpisode, ButtonSize.Small)
            .Width(160);
        return Column(Row(preview, episode, Spacer(), stars).Spaced(8), Row(OptionPanel(), Spacer(), scores).Spaced(8))
            .Spaced(6);
    }

    /// <summary>The copy and paste buttons and the build, in a frame that the panel slides out of.</summary>
    private Node OptionPanel()
    {
        // One width serves as both the frame's size and the panel's hidden position. At x = 0 the
        // panel fills the frame; at x = 440 it lies a full frame width away, where the mask cuts
        // it off. Changing one use without the other would leave a strip showing.
        const float frameWidth = 440;
        var options = editor.optionMenu;
        var panel = Row(
                Button(Tone.Neutral, Text("EDITOR_COPY"), options.OnPressLevelCopy, ButtonSize.Small).Width(136),
                Button(Tone.Neutral, Text("EDITOR_PASTE"), options.OnPressLevelPaste, ButtonSize.Small)
                    .Width(136)
                    .Into(out Button paste)
                    .Also(_ => paste.Interactable = false),
                Caption("").Into(out Label build)
            )
            .Spaced(8)
            .Named("ViewPanel")
            .Docked(Pin.Left);
        (options.ViewPanel, options.ButtonLevelPaste, options.TextBuildNumber) = (panel, paste, build);
        (options.ShownX, options.HiddenX) = (0, frameWidth);
        // Starts switched on, in step with the panel, which is in view at first. The paste button
        // above starts disabled and is handed to the menu, which can enable it once there is
        // something to paste.
        var toggle = IconToggle("arrow-right", "arrow-left", true, options.OnPressShowButton, size: 52)
            .Named("ToggleShowButton")
            .Into(out Toggle shown);
        options.ToggleShowButton = shown;
        return Row(toggle, new Node("Frame").Sized(frameWidth, 72).With(new RectMask()).Holding(panel)).Spaced(6);
    }
}

/// <summary>Calls its poll each frame while its node is shown.</summary>
public sealed class KeyPoll(Action poll) : Component
{
    /// <summary>
    /// The generator menu gets its keys through this, so they stop filling entries while that menu
    /// is hidden.
    /// </summary>
    protected override void OnUpdate() => poll();
}
