namespace Quillora.Engine.Drawing;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>A round-joined stroke behind the letters, drawn a second time lower down. Lengths are in ems.</summary>
public readonly record struct TextOutline(Color Color, float Width = 0.22f, float Drop = 0.07f);

/// <summary>A copy of the outlined text behind it, lower by <paramref name="Drop"/> ems.</summary>
public readonly record struct TextShadow(Color Color, float Drop = 0.08f, float Blur = 0);

/// <summary>Shades an image, or each line of a label from its capitals to its baseline. The graphic's colour multiplies it.</summary>
public readonly record struct VerticalGradient(Color Top, Color Bottom);
