using MenuType = tobrinth.ql.maptool.MapToolMainMenu.MenuType;

namespace tobrinth.ql.maptool;

/// <summary>
/// The tools of one tab. A click on one makes it the editor's tool and rings it; the ring stays only while the tool
/// picked here is the editor's tool.
/// </summary>
public class MapToolSelectObject(MenuType menuType)
{
    public readonly MenuType menuType = menuType;

    /// <summary>The tool picked last in this tab.</summary>
    public string selectedItem = "";

    /// <summary>The ring over the picked tool, while it is the editor's tool.</summary>
    public Node? ObjSelectedObject { get; private set; }

    /// <summary>Told after every click on a tool of this tab, to bring the rest of the side menu in line.</summary>
    public Action<MapToolSelectObject>? Picked;

    private readonly Dictionary<string, Node> rings = [];

    protected static MapToolManager Editor => MapToolManager.Instance;

    public void AddItem(string key, Node ring) => rings[key] = ring;

    /// <summary>The ring of a tool of this tab, if it has one.</summary>
    public Node? RingOf(string key) => rings.GetValueOrDefault(key);

    /// <summary>A click on a tool. The desktop has no block-type search pages: Shift and Ctrl change nothing.</summary>
    public void OnPointerClick(string item)
    {
        SelectItem(item);
        Picked?.Invoke(this);
    }

    public virtual void SelectItem(string selectedItem)
    {
        this.selectedItem = selectedItem;
        Editor.OnSelectItem(menuType, selectedItem);
    }

    /// <summary>Rings this tab's tool when the last pick was in this tab, and none otherwise.</summary>
    public void RefreshSelection(MenuType picked)
    {
        ObjSelectedObject?.Active = false;
        ObjSelectedObject = picked == menuType ? RingOf(selectedItem) : null;
        ObjSelectedObject?.Active = true;
    }
}

/// <summary>The Cells tab: two of its tools open the settings of a moving or a turning area, and their buttons.</summary>
public sealed class MapToolSelectObjectTabSlot() : MapToolSelectObject(MenuType.Slot)
{
    public enum SubMenuType
    {
        None = 0,
        Rotation = 1,
        Moving = 2,
    }

    public const string ItemRotation = "ImgRotation";
    public const string ItemMoving = "ImgMoving";

    public SubMenuType CurrentSubMenuType { get; private set; }
    public Node? ObjSubMenuPanelRotation;
    public Node? ObjSubMenuPanelMoving;

    public override void SelectItem(string selectedItem)
    {
        base.SelectItem(selectedItem);
        SetSubMenu(
            selectedItem switch
            {
                ItemRotation => SubMenuType.Rotation,
                ItemMoving => SubMenuType.Moving,
                _ => SubMenuType.None,
            }
        );
    }

    /// <summary>Shows the moving or the turning settings, and their buttons over the board, or neither.</summary>
    public void SetSubMenu(SubMenuType menuType)
    {
        if (menuType == CurrentSubMenuType)
            return;
        CurrentSubMenuType = menuType;
        ObjSubMenuPanelMoving?.Active = menuType == SubMenuType.Moving;
        ObjSubMenuPanelRotation?.Active = menuType == SubMenuType.Rotation;
        if (menuType == SubMenuType.Moving)
            Editor.ShowEnableMovingButton();
        else
            Editor.HideMovingButton();
        if (menuType == SubMenuType.Rotation)
            Editor.ShowEnableRotationButton();
        else
            Editor.HideRotationButton();
    }
}

/// <summary>
/// The Paths tab: "G" and "GS" open the rows of their generators, and a second click folds them away; a drop
/// direction is picked locked while the lock is ticked.
/// </summary>
public sealed class MapToolSelectObjectTabDirection() : MapToolSelectObject(MenuType.Direction)
{
    /// <summary>The rows of the ordered and of the weighted generators.</summary>
    public Node? generatorMenu;
    public Node? generatorSpecialMenu;

    private bool isDropLocked;

    public override void SelectItem(string selectedItem)
    {
        // Picking the tool that is picked already folds its list away; the tool stays.
        bool isAgain = Editor.SelectedMenuType == menuType && Editor.SelectedSpriteKey == selectedItem;
        this.selectedItem = selectedItem;
        if (selectedItem is ['D', _])
            Editor.OnSelectDropItem(selectedItem, isDropLocked);
        else
            Editor.OnSelectItem(menuType, selectedItem);
        generatorMenu?.Active = selectedItem == "G" && !(isAgain && generatorMenu.Active);
        generatorSpecialMenu?.Active = selectedItem == "GS" && !(isAgain && generatorSpecialMenu.Active);
        if (generatorMenu?.Active != true)
            Editor.generatorMenu.OnHide();
    }

    /// <summary>Folds the generator rows away, as a tool of another tab is picked.</summary>
    public void CloseLists()
    {
        generatorMenu?.Active = false;
        generatorSpecialMenu?.Active = false;
        Editor.generatorMenu.OnHide();
    }

    /// <summary>The lock follows the picked drop direction at once.</summary>
    public void OnValueChangedDropLock(bool isOn)
    {
        isDropLocked = isOn;
        if (Editor.SelectedMenuType == menuType && Editor.SelectedSpriteKey is ['D', var letter, ..])
            OnPointerClick($"D{letter}");
    }
}
