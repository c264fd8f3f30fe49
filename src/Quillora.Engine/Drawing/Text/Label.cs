namespace Quillora.Engine.Drawing;

/// <summary>
/// Text in its node's rectangle, wrapped and shrunk to fit. A width or height of zero sets no limit. Its
/// <see cref="Graphic.Color"/> is that of the letters, and its alpha fades the outline and shadow too.
/// </summary>
public sealed partial class Label : Graphic, IMeasurable
{
    public Label() { }

    public Label(string text, float fontSize = 28) => (Text, FontSize) = (text, fontSize);

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => Reshape(ref field, value ?? "");
    } = "";

    public FontWeight Weight
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Whether colour tags are read. Switch it off for what the player typed.</summary>
    public bool RichText
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    public float FontSize
    {
        get;
        set => Rearrange(ref field, value);
    } = 28;

    public bool ShrinkToFit
    {
        get;
        set => Rearrange(ref field, value);
    } = true;

    /// <summary>Where shrinking stops. A text that is still too large spills over; it is never cut off.</summary>
    public float MinFontSize
    {
        get;
        set => Rearrange(ref field, value);
    } = 10;

    public bool Wrap
    {
        get;
        set => Rearrange(ref field, value);
    } = true;

    /// <summary>Wrapped lines are made as even as the same number of lines allows, so none ends with a lone word.</summary>
    public bool Balanced
    {
        get;
        set => Rearrange(ref field, value);
    }

    /// <summary>A word wider than the box is broken where it reaches the edge, rather than the whole text shrinking
    /// for it: for addresses and raw data, whose long words nobody reads as words.</summary>
    public bool BreaksLongWords
    {
        get;
        set => Rearrange(ref field, value);
    }

    /// <summary>From baseline to baseline, in ems.</summary>
    public float LineSpacing
    {
        get;
        set => Rearrange(ref field, value);
    } = 1.2f;

    public TextAlign Align
    {
        get;
        set => Rearrange(ref field, value);
    } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public TextOutline? Outline
    {
        get;
        set => Rearrange(ref field, value);
    }

    public TextShadow? Shadow
    {
        get;
        set => Rearrange(ref field, value);
    }

    public VerticalGradient? Gradient
    {
        get;
        set => Rearrange(ref field, value);
    }

    private void Reshape<T>(ref T setting, T value)
    {
        if (Resize(ref setting, value))
            (shaped, arrangedFor) = (null, null);
    }

    private void Rearrange<T>(ref T setting, T value)
    {
        if (Resize(ref setting, value))
            arrangedFor = null;
    }
}
