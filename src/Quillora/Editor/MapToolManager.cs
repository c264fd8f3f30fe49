namespace tobrinth.ql.maptool;

/// <summary>
/// The level editor's heart: the board of cell pictures, the tool that the designer picked, and the edits that a
/// click makes. The level model is the one source of truth: every edit is made there, then the cell is redrawn from it.
/// </summary>
public sealed partial class MapToolManager : Component
{
    public const float MessageSeconds = 4;

    public static readonly int BOARD_MAX_ROW = MapData.MaxHeight;
    public static readonly int BOARD_MAX_COL = MapData.MaxWidth;

    private static MapToolManager? instance;

    /// <summary>The one in the editor's scene. Before that scene exists, a stand-alone one that draws nothing.</summary>
    public static MapToolManager Instance => instance.Exists() ? instance! : instance = new MapToolManager();

    public MapToolSlot[] SlotsInfo = [];
    public MapToolMainMenu.MenuType SelectedMenuType;
    public string SelectedSpriteKey = "";

    /// <summary>The picture of the picked tool beside the tabs.</summary>
    public Image? ImageSelectedItemInfo;
    public Node? ObjSelectedItemInfo;
    public Label? TextMessageLog;

    public Node? prevInputDownSlot;
    public bool isReadyNextRail;
    public BoardPosition selectedRailPosition = new(-1, -1);

    public readonly List<MapToolSlot> listGeneratorSlot = [];
    public readonly List<MapToolSlot> listGeneratorSpecialSlot = [];
    public int selectedDropListGeneratorNo;
    public int selectedDropListGeneratorSpecialNo;

    public Node? objCurrentMainMenuTab;

    /// <summary>The layer over the cells where the gingermen are drawn.</summary>
    public Node? ObjParentRescueGingerMan;
    public Color tweenMessageColor = Ink.Body;
    public float tweenMessageTime = -1;

    public MapToolTopMenu topMenu = new();
    public MapToolMainMenuCollect mainMenuCollect = new();
    public MapToolMainMenuDrop mainMenuDrop = new();
    public MapToolMainMenuMode mainMenuMode = new();
    public MapToolGeneratorMenu generatorMenu = new();
    public MapToolGeneratorSpecialMenu generatorSpecialMenu = new();
    public MapToolMainMenuSlotSubMenuMoving slotMovingMenu = new();
    public MapToolMainMenuSlotSubMenuRotation slotRotationMenu = new();
    public MapToolSelectObjectObstacle obsMenu = new();
    public MapToolOptionMenu optionMenu = new();

    public int CurrentSelectEpisodeIndex;
    public int CurrentSelectLevelIndex;

    /// <summary>The switches that show or hide a layer over the board; every rebuild switches them on again.</summary>
    public readonly List<Toggle> layerToggles = [];

    /// <summary>Whether the designer sees the drop arrows.</summary>
    public bool IsDirectionLayerShown { get; private set; } = true;

    /// <summary>There is a level to edit: the designer picked one, or the tables gave the first.</summary>
    public static bool HasLevel => MapData.main is not null;

    private static MapBoardData Board => MapData.main.CurrentMapBoardData;

    /// <summary>Picks a tool. A key without a picture picks nothing, so that a click on the board does nothing.</summary>
    public void OnSelectItem(MapToolMainMenu.MenuType selectMenu, string spriteKeyName)
    {
        SelectedMenuType = selectMenu;
        // Another tool lets go of a rail cell waiting for its next cell, ring and all.
        if (isReadyNextRail)
            CancelRailWait();
        if (dicSpriteBlockList.TryGetValue(spriteKeyName, out var picture))
        {
            SelectedSpriteKey = spriteKeyName;
            ShowPreview(picture, Color.White);
        }
        else
        {
            SelectedSpriteKey = "";
            ObjSelectedItemInfo?.Active = false;
        }
    }

    /// <summary>Picks a drop direction; a locked one carries a trailing "L" and shows its preview in red.</summary>
    public void OnSelectDropItem(string spriteKeyName, bool isLocked)
    {
        OnSelectItem(MapToolMainMenu.MenuType.Direction, spriteKeyName);
        if (!isLocked || SelectedSpriteKey == "")
            return;
        SelectedSpriteKey += "L";
        ImageSelectedItemInfo?.Color = LockTint;
    }

    public void SetMessageLog(string text)
    {
        TextMessageLog?.Text = text;
        tweenMessageColor = Ink.Body;
        tweenMessageTime = MessageSeconds;
        Logger.Info("[Editor] " + text);
    }

    /// <summary>Redraws one cell from the model: the one way in which a picture changes after an edit.</summary>
    public void RedrawCell(int x, int y)
    {
        if (SlotAt(x, y) is { } slot && HasLevel)
            slot.Redraw(Board);
    }

    public MapToolSlot? SlotAt(int x, int y) =>
        (uint)x < BOARD_MAX_COL && (uint)y < BOARD_MAX_ROW && SlotsInfo.Length > 0
            ? SlotsInfo[BOARD_MAX_COL * y + x]
            : null;

    public void OnSelectMainMenuTab(Node objPanel)
    {
        if (objPanel == objCurrentMainMenuTab)
            return;
        objCurrentMainMenuTab?.Active = false;
        objPanel.Active = true;
        objCurrentMainMenuTab = objPanel;
    }

    public void ToggleShowDirectionLayer(bool isOn)
    {
        IsDirectionLayerShown = isOn;
        foreach (var slot in SlotsInfo)
            slot.SetActiveDirectionLayer(isOn);
        RedrawAll();
    }

    /// <summary>Shows or hides the gingermen over the board, to see the cells under them; they stay in the level.</summary>
    public void ToggleShowRescueBearLayer(bool isOn) => ObjParentRescueGingerMan?.Active = isOn;

    /// <summary>Lays thick rock candy under every cell that has a slot.</summary>
    public void OnPressOptionAllBackTile()
    {
        var board = Board;
        foreach (var (x, y) in MapBoardData.Cells)
            if (board.slots[x, y])
                board.rockCandyTile[x, y] = 2;
        RedrawAll();
    }

    public void RedrawAll()
    {
        if (!HasLevel)
            return;
        foreach (var slot in SlotsInfo)
            slot.Redraw(Board);
    }

    // The newest one is the editor's: the scene makes one as it is built, before its hooks run.
    public MapToolManager() => instance = this;

    protected override void OnUpdate()
    {
        if (tweenMessageTime < 0 || TextMessageLog is null)
            return;
        tweenMessageTime -= Clock.Delta;
        TextMessageLog.Color = tweenMessageColor with
        {
            A = tweenMessageTime > 0 ? MathF.Min(tweenMessageTime * 0.25f, 1) : 0,
        };
    }

    private static readonly Color LockTint = new(1, 0, 0, 1);

    private void ShowPreview(ToolPicture picture, Color tint)
    {
        if (ImageSelectedItemInfo is null || ObjSelectedItemInfo is null)
            return;
        ObjSelectedItemInfo.Active = true;
        ImageSelectedItemInfo.Sprite = Sprite.Named(picture.Sprite);
        ImageSelectedItemInfo.Node.LocalRotation = picture.Degrees;
        ImageSelectedItemInfo.Color = tint;
    }
}
