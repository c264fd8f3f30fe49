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

/// <summary>Shades each line from the top of its capitals to its baseline; the label's colour multiplies it.</summary>
public readonly record struct TextGradient(Color Top, Color Bottom);
