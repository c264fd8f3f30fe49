namespace Quillora.Engine.Ui;

/// <summary>Keeps a label as large as its text, in a layout or out of one.</summary>
public sealed class ContentFit(Label label) : Layout
{
    /// <summary>In too little width the text then shrinks, and wraps only where that leaves it larger.</summary>
    public bool AsksForOneLine { get; init; }

    // The spare unit keeps rounding from wrapping a line that fits.
    protected override Vector2 MeasureItems(float maxWidth)
    {
        var size = label.Measure(AsksForOneLine ? float.PositiveInfinity : maxWidth);
        return size.WithX(Math.Min(size.X + 1, maxWidth));
    }

    protected override void ArrangeItems(Box area) { }
}
