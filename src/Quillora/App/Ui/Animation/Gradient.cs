namespace Quillora.App.Ui.Animation;

/// <summary>Shades the label or image on its node from top to bottom, in place of the graphic's own colour.</summary>
public class Gradient : Component
{
    public Color topColor = Color.White;
    public Color bottomColor = Color.Black;

    /// <summary>Below a half the bottom colour creeps up to the top edge; above it the top colour creeps down.</summary>
    public float Offset = 0.5f;

    private Graphic graphic = null!;
    private Color ownColor;

    public void ChangeColor(Color top, Color bottom) => (topColor, bottomColor) = (top, bottom);

    protected override void OnEnable()
    {
        graphic = Node.Get<Graphic>();
        ownColor = graphic.Color;
        OnLateUpdate();
    }

    protected override void OnLateUpdate() => Paint(Color.White, Edges());

    protected override void OnDisable() => Paint(ownColor, null);

    protected VerticalGradient Edges() =>
        new(Mix(bottomColor, topColor, Offset + 0.5f), Mix(topColor, bottomColor, 1.5f - Offset));

    protected void Paint(Color color, VerticalGradient? edges)
    {
        graphic.Color = color;
        (graphic as Label)?.Gradient = edges;
        (graphic as Image)?.Gradient = edges;
    }

    private static Color Mix(Color from, Color to, float part)
    {
        var mixed = Color.Lerp(from, to, Math.Clamp(part, 0, 1));
        return new Color(InBytes(mixed.R), InBytes(mixed.G), InBytes(mixed.B), InBytes(mixed.A));

        static float InBytes(float channel) => MathF.Round(channel * 255) / 255;
    }
}

/// <summary>A gradient that fades with its text.</summary>
public sealed class GradientText : Gradient
{
    /// <summary>The label on its own node when not set.</summary>
    public Label? textComponent;

    protected override void OnLateUpdate()
    {
        var opacity = (textComponent ??= Node.Get<Label>()).Color.A;
        var alpha = MathF.Truncate(opacity * 255) / 255;
        ChangeColor(topColor.WithAlpha(alpha), bottomColor.WithAlpha(alpha));

        // The label fades as one piece, outline and all, so the shading itself stays opaque.
        var (top, bottom) = Edges();
        Paint(Color.White.WithAlpha(opacity), new(top.WithAlpha(1), bottom.WithAlpha(1)));
    }
}
