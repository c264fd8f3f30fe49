namespace Quillora.App.Ui.Theme;

/// <summary>Shows along a list's right edge, or a row's bottom edge, how much of it is in view, and where.</summary>
internal sealed class ScrollThumb(ScrollView view, Node thumb, bool sideways = false) : Component
{
    /// <summary>The room that a list keeps free for its thumb.</summary>
    public const float Lane = 14;

    private const float Width = 10;
    private const float EndGap = 14;
    private const float LeastLength = 40;

    protected override void OnLateUpdate()
    {
        var (length, hidden) = sideways ? (Node.Size.X, view.HiddenSize.X) : (Node.Size.Y, view.HiddenSize.Y);
        thumb.Opacity = hidden > 1 ? 1 : 0;
        if (hidden <= 1)
            return;
        var track = length - 2 * EndGap;
        var size = Math.Max(track * length / (length + hidden), LeastLength);
        if (sideways)
        {
            thumb.SizeDelta = new Vector2(size, Width);
            thumb.AnchoredPosition = new Vector2(
                EndGap + (track - size) * Math.Clamp(view.NormalizedPosition.X, 0, 1),
                0
            );
            return;
        }
        thumb.SizeDelta = new Vector2(Width, size);
        thumb.AnchoredPosition = new Vector2(
            0,
            (size - track) * Math.Clamp(1 - view.NormalizedPosition.Y, 0, 1) - EndGap
        );
    }
}
