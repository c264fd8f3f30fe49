using static Quillora.App.Ui.Theme.Kit;

namespace tobrinth.ql.maptool;

public sealed partial class MapToolMainMenu
{
    private const int TabsPerRow = 4;

    /// <summary>The tabs over the panels; the first tab's panel is open at start.</summary>
    public Node Build(EditorPanels builder)
    {
        // Only the open panel takes room; the others stand hidden in the same place.
        var stack = Column().Flexible().Named("Panels");
        foreach (var type in TabOrder)
            stack.AddChild(panels[type] = builder.Panel(type).Hidden());
        MapToolManager.Instance.OnSelectMainMenuTab(panels[TabOrder[0]]);
        return Column(
                // Seven captions in one row of the side panel would be too small to read: two rows keep them whole.
                Tabs(
                    OnSelectTab,
                    TabsPerRow,
                    [.. TabOrder.Select(type => Text($"EDITOR_TAB_{type.ToString().ToUpperInvariant()}"))]
                ),
                stack
            )
            .Spaced(2)
            .Flexible();
    }
}
