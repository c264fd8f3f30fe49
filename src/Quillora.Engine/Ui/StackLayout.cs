namespace Quillora.Engine.Ui;

/// <summary>Children one over the other, centred, in the room of the largest.</summary>
public class StackLayout : Layout
{
    protected override Vector2 MeasureItems(float maxWidth)
    {
        var largest = Vector2.Zero;
        foreach (var child in Items)
            largest = Vector2.Max(largest, SizeOf(child, maxWidth));
        return largest;
    }

    protected override void ArrangeItems(Box area)
    {
        foreach (var child in Items)
        {
            var align = AlignOf(child, Align.Center);
            Place(child, SizeOf(child, area.Width), area, align, align);
        }
    }
}
