namespace Quillora.Engine.Ui;

/// <summary>Keeps a label as large as its text, in a layout or out of one.</summary>
public sealed class ContentFit(Label label) : Layout
{
    // Text that cannot wrap shrinks into what is on offer. The spare unit keeps rounding from wrapping a line that fits.
    protected override Vector2 MeasureItems(float maxWidth)
    {
        var size = label.Measure(maxWidth);
        return size.WithX(Math.Min(size.X + 1, maxWidth));
    }

    protected override void ArrangeItems(Box area) { }
}
