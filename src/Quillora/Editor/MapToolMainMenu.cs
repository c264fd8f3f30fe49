namespace tobrinth.ql.maptool;

/// <summary>The editor's side menu: one tab for each kind of tool.</summary>
public sealed partial class MapToolMainMenu : Component
{
    public enum MenuType
    {
        Drop = 0,
        Slot = 1,
        Direction = 2,
        Block = 3,
        Obstacle = 4,
        Mode = 5,
        Collect = 6,
    }

    public MenuType CurrentMenuType { get; private set; } = MenuType.Slot;

    /// <summary>The tabs, in the order they stand in the menu.</summary>
    public static readonly MenuType[] TabOrder =
    [
        MenuType.Slot,
        MenuType.Direction,
        MenuType.Block,
        MenuType.Obstacle,
        MenuType.Collect,
        MenuType.Drop,
        MenuType.Mode,
    ];

    public readonly Dictionary<MenuType, Node> panels = [];

    public void OnSelectTab(int index)
    {
        CurrentMenuType = TabOrder[index];
        MapToolManager.Instance.OnSelectMainMenuTab(panels[CurrentMenuType]);
    }
}
