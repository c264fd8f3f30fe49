using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

/// <summary>A cream band across the window: it runs off both edges of a tall one and stands clear of a wide one's.</summary>
public sealed class SlidingBand : Component
{
    private const float WideMargin = 128;
    private const float TallMargin = -100;

    /// <summary>The band and its pinned content, in a layer that is free to slide.</summary>
    public static Node Build(float height, params ReadOnlySpan<Node?> content)
    {
        var band = Surface("ui/panel").Named("Band").Height(height).With(new SlidingBand());
        (band.AnchorMin, band.AnchorMax) = (Pin.Left, Pin.Right);
        return Layer("Slide", band).Holding(content);
    }

    protected override void OnUpdate()
    {
        var margin = Display.Width > Display.Height ? WideMargin : TallMargin;
        (Node.OffsetMin, Node.OffsetMax) = (Node.OffsetMin.WithX(margin), Node.OffsetMax.WithX(-margin));
    }
}
