namespace Quillora.App.Ui.Theme;

/// <summary>Shortens a dialog's list in a wide window, which reads better than scaling the whole dialog down.</summary>
internal sealed class ListHeight(float tallest) : Component
{
    private const float TallestInWideWindow = 400;

    protected override void OnEnable()
    {
        Display.Resized += FollowWindow;
        FollowWindow();
    }

    protected override void OnDisable() => Display.Resized -= FollowWindow;

    private void FollowWindow()
    {
        var isCramped = !Display.IsPortrait && Node.FindAbove<WindowFit>() is not null;
        var item = LayoutItem.Of(Node);
        item.MaxSize = item.MaxSize.WithY(isCramped ? Math.Min(tallest, TallestInWideWindow) : tallest);
    }
}
