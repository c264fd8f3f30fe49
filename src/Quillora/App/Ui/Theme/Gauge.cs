namespace Quillora.App.Ui.Theme;

/// <summary>A progress bar's fill and text.</summary>
public sealed class Gauge(Node fill, Label label) : Component
{
    private const float Inset = 4;

    // The fill's two round ends need this much.
    private const float LeastWidth = 28;

    public Label Label => label;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            fill.Opacity = field > 0 ? 1 : 0;
            fill.AnchorMax = new Vector2(field, 1);
            fill.OffsetMax = new Vector2(float.Lerp(Inset + LeastWidth, -Inset, field), -Inset);
        }
    }
}
