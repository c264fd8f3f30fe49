namespace Quillora.App.Ui.Theme;

public static partial class Kit
{
    /// <summary>The text for a key, in the player's language.</summary>
    public static string Text(string key) => Lang.Get(key);

    /// <summary>The text for a key, with its {0}, {1}… filled in.</summary>
    public static string Text(string key, params ReadOnlySpan<object?> values) => Lang.Get(key, values);

    /// <summary>Large, white and outlined, on one line.</summary>
    public static Node Title(string text = "", Tone tone = Tone.Title) =>
        Line(text, TextRole.Title).Named("Title").Outlined(tone);

    public static Node Heading(string text = "") => Paragraph(text, TextRole.Heading);

    public static Node Body(string text = "") => Paragraph(text, TextRole.Body);

    /// <summary>Small print.</summary>
    public static Node Caption(string text = "") => Paragraph(text, TextRole.Caption).Inked(Ink.Soft);

    public static Node Number(string text = "") => Line(text, TextRole.Number);

    public static Node Number(int value) => Number(Utils.GetCurrencyNumberString(value));

    /// <summary>One line, which shrinks where a paragraph would wrap.</summary>
    public static Node Line(string text, TextRole role) => Lettering(text, role, wraps: false);

    private static Node Paragraph(string text, TextRole role) => Lettering(text, role, wraps: true);

    private static Node Lettering(string text, TextRole role, bool wraps)
    {
        var label = new Label(text, (float)role) { Color = Ink.Body };
        return new Node("Text").With(label).With(new ContentFit(label) { AsksForOneLine = !wraps });
    }
}
