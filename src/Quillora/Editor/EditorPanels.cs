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

    private readonly MapToolSelectObjectTabSlot slotTab = new();
    private readonly MapToolSelectObjectTabDirection directionTab = new();
    private readonly Dictionary<MenuType, MapToolSelectObject> selectors = [];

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

    /// <summary>The tools of a tab.</summary>
    private MapToolSelectObject Selector(MenuType menu)
    {
        if (selectors.TryGetValue(menu, out var selector))
            return selector;
        selector = menu switch
        {
            MenuType.Slot => slotTab,
            MenuType.Direction => directionTab,
            MenuType.Obstacle => editor.obsMenu,
            _ => new MapToolSelectObject(menu),
        };
        selector.Picked = OnPicked;
        return selectors[menu] = selector;
    }

    /// <summary>After a pick in one tab: the ring moves there, and what the other tabs opened folds away.</summary>
    private void OnPicked(MapToolSelectObject picked)
    {
        foreach (var selector in selectors.Values)
            selector.RefreshSelection(picked.menuType);
        if (picked != directionTab)
            directionTab.CloseLists();
        if (picked != slotTab)
            slotTab.SetSubMenu(MapToolSelectObjectTabSlot.SubMenuType.None);
        var opened = new[]
        {
            directionTab.generatorMenu,
            directionTab.generatorSpecialMenu,
            slotTab.ObjSubMenuPanelMoving,
            slotTab.ObjSubMenuPanelRotation,
            editor.obsMenu.MapToolSubParamList,
        }.FirstOrDefault(node => node?.Active == true);
        if (opened is not null && picked.ObjSelectedObject is { } chosen)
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
        var selector = Selector(menu);
        selector.AddItem(key, ring);
        var body = Stack(face.Pinned(Pin.Center), ring).Sized(ItemSize).Backed("ui/well");
        return Tappable(() => selector.OnPointerClick(key), body).Named(key);
    }

    private Node Tools(MenuType menu, IEnumerable<string> keys) =>
        Grid(8, [.. keys.Select(key => Tool(menu, key))]).Spaced(6);

    private static Node Group(string titleKey, params ReadOnlySpan<Node?> content) =>
        Column([Caption(Text(titleKey)).LeftAligned(), .. content]).Spaced(4).AlignedAcross(Align.Start);

    private static Node Scrolled(params ReadOnlySpan<Node?> content) => ScrollList(344, content).Flexible();
}
