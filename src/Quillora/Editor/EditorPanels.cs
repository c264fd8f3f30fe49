using static Quillora.App.Ui.Theme.Kit;
using MenuType = tobrinth.ql.maptool.MapToolMainMenu.MenuType;

namespace tobrinth.ql.maptool;

/// <summary>
/// The tool panels of the editor's tabs. Each tool is shown with the game's own picture and named by its key; the
/// picked one wears a ring.
/// </summary>
public sealed partial class EditorPanels(MapToolManager editor)
{
    public const float ItemSize = 64;

    private readonly List<(MenuType Menu, string Key, Node Ring)> items = [];
    private Node? generatorRows;
    private Node? weightedRows;
    private Node? movingMenu;
    private Node? rotationMenu;
    private bool isDropLocked;

    public Node Panel(MenuType type) =>
        type switch
        {
            MenuType.Slot => SlotPanel(),
            MenuType.Direction => DirectionPanel(),
            MenuType.Block => BlockPanel(),
            MenuType.Obstacle => ObstaclePanel(),
            MenuType.Collect => CollectPanel(),
            MenuType.Drop => DropPanel(),
            _ => ModePanel(),
        };

    /// <summary>
    /// A field for a whole number, with narrow margins: the editor's fields are small, and the theme's roomy ones
    /// would cut a six-digit star score or a weight of 50 to its first digits.
    /// </summary>
    public static Node NumberField(Action<string>? changed, float width, float margin, float fontSize = 28)
    {
        var node = TextField("0", changed, TextContent.Integer).Width(width);
        node.Find("Viewport")!.Filling(new Insets(margin, 8, margin, 4));
        var field = node.Get<TextField>();
        field.Label.FontSize = fontSize;
        field.Placeholder?.Find<Label>()?.FontSize = fontSize;
        return node;
    }

    public void BindPreview(Node preview)
    {
        editor.ObjSelectedItemInfo = preview;
        editor.ImageSelectedItemInfo = preview.Get<Image>();
        preview.Active = false;
    }

    /// <summary>Picks a tool, opens what belongs to it and moves the ring.</summary>
    public void Pick(MenuType menu, string key)
    {
        // Picking the tool that is picked already folds its list away; the tool stays.
        bool isAgain = editor.SelectedMenuType == menu && editor.SelectedSpriteKey == key;
        if (menu == MenuType.Direction && key is ['D', _])
            editor.OnSelectDropItem(key, isDropLocked);
        else
            editor.OnSelectItem(menu, key);
        generatorRows?.Active = menu == MenuType.Direction && key == "G" && !(isAgain && generatorRows.Active);
        weightedRows?.Active = menu == MenuType.Direction && key == "GS" && !(isAgain && weightedRows.Active);
        if (generatorRows?.Active != true)
            editor.generatorMenu.OnHide();
        ShowSubMenu(menu == MenuType.Slot ? key : "");
        foreach (var (itemMenu, itemKey, ring) in items)
            ring.Active = itemMenu == menu && itemKey == key;
        var opened = new[] { generatorRows, weightedRows, movingMenu, rotationMenu }.FirstOrDefault(node =>
            node?.Active == true
        );
        var chosen = items.FirstOrDefault(item => item.Menu == menu && item.Key == key).Ring;
        if (opened is not null && chosen is not null)
            BringIntoView(opened, chosen);
    }

    /// <summary>
    /// Scrolls the tab so that the settings that just opened can be seen without hunting for them: all of them when
    /// they fit, else the tool with as much of them as fits under it.
    /// </summary>
    private static void BringIntoView(Node opened, Node tool)
    {
        if (opened.FindAbove<ScrollView>() is not { } list)
            return;
        Layout.SettleAll();
        list.ScrollTo(opened.LocalRect.Height <= list.Viewport.LocalRect.Height ? opened : tool);
    }

    private Node Tool(MenuType menu, string key)
    {
        var picture = MapToolManager.dicSpriteBlockList.TryGetValue(key, out var shown)
            ? shown
            : new ToolPicture("ui/well-round");
        return Tool(menu, key, Picture(picture.Sprite, ItemSize * 0.8f * picture.Size).Tilted(picture.Degrees));
    }

    private Node Tool(MenuType menu, string key, Node face)
    {
        var ring = Picture("ui/selection", ItemSize).Named("Chosen").Pinned(Pin.Center).Hidden();
        items.Add((menu, key, ring));
        var body = Stack(face.Pinned(Pin.Center), ring).Sized(ItemSize).Backed("ui/well");
        return Tappable(() => Pick(menu, key), body).Named(key);
    }

    private Node Tools(MenuType menu, IEnumerable<string> keys) =>
        Grid(8, [.. keys.Select(key => Tool(menu, key))]).Spaced(6);

    private static Node Group(string titleKey, params ReadOnlySpan<Node?> content) =>
        Column([Caption(Text(titleKey)).LeftAligned(), .. content]).Spaced(4).AlignedAcross(Align.Start);

    private static Node Scrolled(params ReadOnlySpan<Node?> content) => ScrollList(344, content).Flexible();

    /// <summary>Shows the moving or the turning sub-menu, and its buttons over the board, or neither.</summary>
    private void ShowSubMenu(string key)
    {
        bool moving = key == SubMenuMoving;
        bool turning = key == SubMenuRotation;
        movingMenu?.Active = moving;
        rotationMenu?.Active = turning;
        if (moving)
            editor.ShowEnableMovingButton();
        else
            editor.HideMovingButton();
        if (turning)
            editor.ShowEnableRotationButton();
        else
            editor.HideRotationButton();
    }
}
