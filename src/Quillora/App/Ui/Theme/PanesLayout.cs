namespace Quillora.App.Ui.Theme;

/// <summary>A column in a tall window and a row of equal panes in a wide one.</summary>
public sealed class PanesLayout : LineLayout
{
    private const float PaneWidth = 490;

    // A nearly square window shows a stack larger than it would a row.
    private const float WideFrom = 1.15f;

    protected override void OnEnable()
    {
        base.OnEnable();
        Display.Resized += FollowWindow;
        FollowWindow();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Display.Resized -= FollowWindow;
    }

    private void FollowWindow()
    {
        IsVertical = Display.Width < Display.Height * WideFrom;
        Spacing = IsVertical ? Kit.Gap : 32;
        foreach (var pane in Node.Children)
            LayoutItem.Of(pane).Width = IsVertical ? null : PaneWidth;
    }
}
