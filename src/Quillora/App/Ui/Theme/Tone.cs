namespace Quillora.App.Ui.Theme;

/// <summary>The colour of a button or other coloured surface, named for what it tells the player.</summary>
public enum Tone
{
    /// <summary>Green: play, buy, confirm. One to a screen.</summary>
    Go,

    /// <summary>Pink: titles, counts, closing and giving up.</summary>
    Title,

    /// <summary>Blue: any other action, and watching an ad.</summary>
    Neutral,

    /// <summary>Gold: coins and offers.</summary>
    Coins,

    /// <summary>Purple, which replaces pink on hard levels.</summary>
    Hard,
    Disabled,
}

/// <summary>The colours that are not in a picture.</summary>
public static class Ink
{
    public static readonly Color Body = Color.Rgb(0x6b3512);
    public static readonly Color Soft = Color.Rgb(0x96602f);
    public static readonly Color Faint = Color.Rgb(0xc4a17a);
    public static readonly Color Accent = Color.Rgb(0xd42670);
    public static readonly Color Good = Color.Rgb(0x258a25);
    public static readonly Color Crust = Color.Rgb(0x7d4217);
    public static readonly Color Frame = Color.Rgb(0xd9913f);
    public static readonly Color Dim = Color.Rgb(0x1b0836, 0.72f);
    public static readonly Color Selection = Color.Rgb(0x7fdcff, 0.7f);

    private static readonly (string Palette, Color Edge)[] tones =
    [
        ("go", Color.Rgb(0x17691f)),
        ("title", Color.Rgb(0x941a52)),
        ("neutral", Color.Rgb(0x11509e)),
        ("coins", Color.Rgb(0xa1560a)),
        ("hard", Color.Rgb(0x371470)),
        ("disabled", Color.Rgb(0x5d566c)),
    ];

    /// <summary>The outline of text on that tone.</summary>
    public static Color Edge(this Tone tone) => tones[(int)tone].Edge;

    /// <summary>The name of a picture recoloured in that tone.</summary>
    public static string In(this string picture, Tone tone) => $"{picture}@{tones[(int)tone].Palette}";
}

/// <summary>The sizes of type, by what the text is for. Each value is its size on the canvas.</summary>
public enum TextRole
{
    Caption = 23,
    Body = 28,
    Heading = 32,
    Number = 38,
    Button = 52,
    Title = 58,
    Hero = 96,
}
