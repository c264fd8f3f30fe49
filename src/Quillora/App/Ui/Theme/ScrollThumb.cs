namespace Quillora.App.Ui.Theme;

/// <summary>Shows along a list's right edge how much of it is in view, and where.</summary>
internal sealed class ScrollThumb(ScrollView view, Node thumb) : Component
{
    /// <summary>The room that a list keeps free for its thumb.</summary>
    public const float Lane = 14;

    private const float Width = 10;
    private const float EndGap = 14;
    private const float LeastLength = 40;

    protected override void OnLateUpdate()
    {
        var (height, hidden) = (Node.Size.Y, view.HiddenSize.Y);
        thumb.Opacity = hidden > 1 ? 1 : 0;
        if (hidden <= 1)
            return;
        var track = height - 2 * EndGap;
        var length = Math.Max(track * height / (height + hidden), LeastLength);
        thumb.SizeDelta = new Vector2(Width, length);
        thumb.AnchoredPosition = new Vector2(
            0,
            (length - track) * Math.Clamp(1 - view.NormalizedPosition.Y, 0, 1) - EndGap
        );
    }
}
