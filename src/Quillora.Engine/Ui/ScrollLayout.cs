namespace Quillora.Engine.Ui;

/// <summary>
/// Lets a scroll view ask for its content's size, to be capped by its <see cref="LayoutItem"/>, and gives the content
/// the view's size across the scrolling direction.
/// </summary>
public sealed class ScrollLayout(ScrollView view) : Layout
{
    protected override Vector2 MeasureItems(float maxWidth)
    {
        var size = SizeOf(view.Content, view.Horizontal ? float.PositiveInfinity : maxWidth);
        return view.Horizontal ? size.WithX(Math.Min(size.X, maxWidth)) : size;
    }

    protected override void ArrangeItems(Box area)
    {
        var size = SizeOf(view.Content, view.Horizontal ? float.PositiveInfinity : area.Width);
        view.Content.Size = new Vector2(view.Horizontal ? size.X : area.Width, view.Vertical ? size.Y : area.Height);
    }
}
