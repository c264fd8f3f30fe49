namespace Quillora.App.Ui.Theme;

public enum ButtonSize
{
    /// <summary>A screen's main actions.</summary>
    Large,

    /// <summary>In list rows and for side actions.</summary>
    Small,
}

/// <summary>The measures of one size of button. The padding keeps the text clear of the lip along the bottom.</summary>
internal sealed record ButtonShape(string Picture, Vector2 Size, Insets Padding, TextRole Text, float Icon)
{
    private static readonly ButtonShape large = new(
        "ui/button",
        new(336, 116),
        new(34, 0, 34, 16),
        TextRole.Button,
        60
    );
    private static readonly ButtonShape small = new(
        "ui/button-small",
        new(170, 78),
        new(24, 0, 24, 12),
        TextRole.Heading,
        42
    );

    public static ButtonShape Of(ButtonSize size) => size == ButtonSize.Large ? large : small;
}

/// <summary>A button's row: comfortably wide when there is room, narrower beside a neighbour, wider for a long text.</summary>
internal sealed class CapsuleLayout : LineLayout
{
    private readonly ButtonShape shape;

    public CapsuleLayout(ButtonShape shape) => (this.shape, Padding, Spacing) = (shape, shape.Padding, 10);

    protected override Vector2 MeasureItems(float maxWidth)
    {
        var usual = shape.Size - Padding.Total;
        return usual.WithX(Math.Max(base.MeasureItems(maxWidth).X, Math.Min(usual.X, maxWidth)));
    }
}
