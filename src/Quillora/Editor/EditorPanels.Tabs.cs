/*
 * Builds the editor's tabs for cells, directions, blocks, obstacles, goals and drop weights. Most
 * of a tab is groups of tool buttons, identified by a MenuType and a text key; the rest are rows
 * of fields whose controls are stored by index in the menu that handles them. The direction and
 * slot tabs also place the hidden sub-menus next to the tools they belong to. The weight rows and
 * graph made here serve the goal mode's panel too, and Colors and Numbered produce the runs of
 * keys.
 */
using static Quillora.App.Ui.Theme.Kit;
using MenuType = tobrinth.ql.maptool.MapToolMainMenu.MenuType;

namespace tobrinth.ql.maptool;

// One builder per tab.
public sealed partial class EditorPanels
{
    /// <summary>
    /// Both names repeat the slot tab's own constants, so the buttons made here carry the same keys
    /// that the tab compares with.
    /// </summary>
    public const string SubMenuMoving = MapToolSelectObjectTabSlot.ItemMoving;
    public const string SubMenuRotation = MapToolSelectObjectTabSlot.ItemRotation;

    /// <summary>
    /// With the two area tools these make 7 buttons in a grid of 8 columns. One more key still
    /// fits; a second would wrap and part the area buttons from the settings that open under them.
    /// </summary>
    private static readonly string[] cellTools = ["SLOT", "B1", "B2", "J", "MK"];

    /// <summary>
    /// Gives one code per colour, counted from 1: the letter H yields N1H, N2H and so on, and an
    /// empty letter yields the plain N1, N2.
    /// </summary>
    private static IEnumerable<string> Colors(string letter) =>
        Enumerable.Range(1, MapData.MaxBlockColor).Select(digit => $"N{digit}{letter}");

    /// <summary>
    /// Counts from 1, so a count of zero gives no keys. The format pads the number: RBN with "00"
    /// gives RBN01, while RI without a format gives RI1. The invariant culture keeps the keys the
    /// same on every machine.
    /// </summary>
    private static IEnumerable<string> Numbered(string prefix, int count, string format = "") =>
        Enumerable.Range(1, count).Select(n => prefix + n.ToString(format, CultureInfo.InvariantCulture));

    private Node SlotPanel() =>
        Scrolled(
            // One row, so that an area's settings open right under its button.
            Group(
                "EDITOR_GROUP_CELLS",
                Grid(
                        8,
                        [
                            .. cellTools.Select(key => Tool(MenuType.Slot, key)),
                            Tool(MenuType.Slot, SubMenuMoving, Glyph("arrow-right", Tone.Neutral, 48)),
                            Tool(MenuType.Slot, SubMenuRotation, Glyph("retry", Tone.Neutral, 48)),
                        ]
                    )
                    .Spaced(6)
            ),
            MovingMenu(),
            RotationMenu(),
            Button(Tone.Neutral, Text("EDITOR_ALL_BACK_TILES"), editor.OnPressOptionAllBackTile, ButtonSize.Small)
        );

    /// <summary>
    /// The generator rows follow the flow group because that is where the G and GS tools are; both
    /// lists start hidden.
    /// </summary>
    private Node DirectionPanel() =>
        Scrolled(
            Group(
                "EDITOR_GROUP_ERASE",
                Tools(MenuType.Direction, ["Eraser", "Tutorial", "Safe", "GateEnter", "GateExit"])
            ),
            Group(
                "EDITOR_GROUP_FLOW",
                Tools(MenuType.Direction, ["G", "GS", "DD", "DR", "DL", "DU", "BDS", "BDE"]),
                Row(
                        CheckBox(Text("EDITOR_LOCK_DROP"), false, directionTab.OnValueChangedDropLock),
                        LayerToggle("EDITOR_SHOW_ARROWS", editor.ToggleShowDirectionLayer)
                    )
                    .Spaced(24)
            ),
            GeneratorRows(),
            WeightedRows(),
            // The tunnels fill out the rails' last row.
            Group(
                "EDITOR_GROUP_RAILS",
                Tools(
                    MenuType.Direction,
                    [
                        "Rail",
                        .. Numbered("RI", MapToolManager.RailImageKinds),
                        .. Numbered("TN", MapToolManager.TunnelKinds),
                    ]
                )
            ),
            Group(
                "EDITOR_GROUP_THREADS",
                Tools(
                    MenuType.Direction,
                    [
                        .. Numbered("RBN", MapToolManager.RibbonKinds, "00"),
                        .. Numbered("KNOT.", MapToolManager.KnotLevels),
                        "YARN",
                        .. Numbered("CBTN.", MapToolManager.ButtonLevels),
                    ]
                )
            )
        );

    /// <summary>
    /// The key Eraser also occurs in other tabs, so a key identifies a tool only together with its
    /// MenuType.
    /// </summary>
    private Node BlockPanel() =>
        Scrolled(
            Group("EDITOR_GROUP_CHIPS", Tools(MenuType.Block, ["Eraser", "E", .. Colors("")])),
            Group(
                "EDITOR_GROUP_SPECIALS",
                Tools(MenuType.Block, [.. Colors("H"), .. Colors("V"), .. Colors("B"), .. Colors("C")])
            ),
            Group("EDITOR_GROUP_PIECES", Tools(MenuType.Block, ["N0W", "N0D", "N0R", "N0O"]))
        );

    private Node ObstaclePanel()
    {
        // Block types become buttons when they have a code and a sprite. Distinct is needed since
        // several types may share a code, which would give equal buttons. The sprite list is read
        // once, while the tab is built, so it has to be filled by then or the group stays empty.
        string[] codes =
        [
            .. Enum.GetValues<IBlockType>()
                .Select(MapData.GetBlockJsonFormat)
                .Where(code => code != "" && MapToolManager.dicSpriteBlockList.ContainsKey(code))
                .Distinct(),
        ];
        // The two number fields have no change handler, so the menu has to read them when it needs
        // them: slot 0 is the turn count and slot 1 the amount. Their group starts hidden.
        var menu = editor.obsMenu;
        return Scrolled(
            Group("EDITOR_GROUP_WALLS", Tools(MenuType.Obstacle, ["Eraser", "WH", "WV"])),
            Group("EDITOR_GROUP_OBSTACLES", Tools(MenuType.Obstacle, codes)),
            Group(
                    "EDITOR_GROUP_PASTRY_BAG",
                    Row(
                            Caption("Turn Count"),
                            TextField("0", content: TextContent.Integer).Width(120).Into(out TextField turns),
                            Caption("Num Count"),
                            TextField("0", content: TextContent.Integer).Width(120).Into(out TextField amount)
                        )
                        .Spaced(10)
                        .Also(_ => (menu.InputFieldParams[0], menu.InputFieldParams[1]) = (turns, amount))
                )
                .Hidden()
                .Also(group => menu.MapToolSubParamList = group)
        );
    }

    private Node CollectPanel()
    {
        var collect = editor.mainMenuCollect;
        var goals = Column([.. Enumerable.Range(0, MapData.MaxCollect).Select(i => GoalRow(collect, i))]).Spaced(4);
        // One grid of pictures serves all the goal rows: a press passes just the code, so the menu
        // itself must know which row is being filled. The code that clears a goal comes last.
        var codes = Grid(
                10,
                [
                    .. MapToolMainMenuCollect
                        .GoalCodes.Append(MapToolMainMenuCollect.ClearCode)
                        .Select(code =>
                            Tappable(
                                    () => collect.OnPressSelectBlock(code),
                                    Stack(GoalPicture(code, 40)).Sized(52).Backed("ui/well")
                                )
                                .Named("Goal " + code)
                        ),
                ]
            )
            .Spaced(4)
            .Hidden();
        collect.ObjListSelectCollectBlock = codes;
        return Scrolled(
            Group("EDITOR_GROUP_GOALS", goals, codes),
            Group(
                "EDITOR_GROUP_GINGERMEN",
                Tools(MenuType.Collect, ["Eraser", .. MapToolManager.RescueSizes]),
                LayerToggle("EDITOR_SHOW_GINGERMEN", editor.ToggleShowRescueBearLayer)
            )
        );
    }

    /// <summary>
    /// The index is the goal's slot in the three arrays below and part of the button codes: for
    /// index 2, minus sends 2L and plus sends 2R. The node's name counts from 1 instead.
    /// </summary>
    private static Node GoalRow(MapToolMainMenuCollect collect, int index) =>
        Row(
                CheckBox("", false, isOn => collect.OnChangedToggleBlocks(index, isOn)).Into(out Toggle toggle),
                Picture("ui/well-round", 48).Into(out Image picture),
                IconButton("minus", () => collect.OnPressControlCountButton($"{index}L"), size: 52),
                TextField("0", _ => collect.OnChangedInputText(index), TextContent.Integer)
                    .Width(110)
                    .Into(out TextField count),
                IconButton("plus", () => collect.OnPressControlCountButton($"{index}R"), size: 52),
                Link(Text("EDITOR_COUNT_ON_BOARD"), () => collect.OnPressCollectAutoSet(index))
            )
            .Spaced(8)
            .Named($"Goal {index + 1}")
            .Also(_ =>
            {
                collect.ToggleCollectBlocks[index] = toggle;
                collect.ImageBlocks[index] = picture;
                collect.InputCollectCount[index] = count;
            });

    private Node DropPanel()
    {
        // The index i stands for colour i + 1 and also picks the palette, so BoardArt.Palettes
        // needs at least MaxBlockColor names in the order of the colours.
        var drop = editor.mainMenuDrop;
        return Scrolled(
            Group(
                "EDITOR_GROUP_COLOURS",
                Grid(
                        2,
                        [
                            .. Enumerable
                                .Range(0, MapData.MaxBlockColor)
                                .Select(i =>
                                    WeightRow(
                                        $"board/chips/chip-{BoardArt.Palettes[i]}",
                                        i,
                                        drop.InputBlockProb,
                                        drop.ImageBlocks,
                                        () => drop.OnChangedInputText(i),
                                        drop.OnPressControlProbButton
                                    )
                                ),
                        ]
                    )
                    .Spaced(8),
                WeightGraph(drop.graph)
            )
        );
    }

    /// <summary>
    /// The caller's arrays are filled at index, and changed takes no text, so the handler reads the
    /// new value from the stored field. Both arrays need a slot for the index.
    /// </summary>
    private static Node WeightRow(
        string picture,
        int index,
        TextField?[] fields,
        Node?[] pictures,
        Action changed,
        Action<string> step
    ) =>
        Row(
                Picture(picture, 48).Into(out Node shown),
                IconButton("minus", () => step($"{index}L"), size: 52),
                TextField("0", _ => changed(), TextContent.Integer).Width(110).Into(out TextField field),
                IconButton("plus", () => step($"{index}R"), size: 52)
            )
            .Spaced(8)
            .Named($"Weight {index + 1}")
            .Also(_ => (fields[index], pictures[index]) = (field, shown));

    private static Node WeightGraph(WeightBar bar)
    {
        // The segments are laid over one another, filling the track but for 4 on each side, which
        // leaves 412 by 28 of the 420 by 36. They stay hidden until the bar, which gets the track
        // and the total's label too, sizes and shows them.
        var track = Surface("ui/progress-track").Sized(420, 36);
        for (int i = 0; i < bar.ImageGraphs.Length; i++)
        {
            var segment = Surface($"ui/progress-fill@{bar.Palettes[i]}").Filling(new Insets(4));
            bar.ImageGraphs[i] = segment.Hidden();
            track.Holding(segment);
        }
        bar.groupGraph = track;
        return Row(track, Number("0%").Into(out Label total).Outlined(Tone.Neutral))
            .Spaced(12)
            .Also(_ => bar.TextTotalProb = total);
    }

    /// <summary>
    /// A goal's picture can come with an angle, so one sprite can serve goals that differ by
    /// direction. A code without a picture is shown as text.
    /// </summary>
    private static Node GoalPicture(string code, float size) =>
        code == MapToolMainMenuCollect.ClearCode ? Glyph("close", Tone.Title, size)
        : MapToolTopMenu.CollectPicture(code) is { } picture ? Picture(picture.Sprite, size).Tilted(picture.Degrees)
        : Caption(code);

    /// <summary>
    /// The layers start shown. The toggle is also added to the editor's list, so the editor can
    /// reach the layer toggles of different tabs together.
    /// </summary>
    private Node LayerToggle(string textKey, Action<bool> onChanged)
    {
        var node = CheckBox(Text(textKey), true, onChanged).Into(out Toggle toggle);
        editor.layerToggles.Add(toggle);
        return node;
    }
}
