using System.Text;

namespace Quillora.Desktop;

/// <summary>
/// The language the game is told the device speaks. A machine without a font for the device's own language would
/// draw its texts as empty boxes, so there the game is told English instead, keeping the region.
/// </summary>
public static class DeviceLanguage
{
    /// <param name="canShow">Whether some font that texts are drawn with has every character of a sample.</param>
    public static string Readable(string locale, Func<string, bool> canShow)
    {
        var language = Locales.LanguageOf(locale);
        if (canShow(LettersOf(language)))
            return locale;
        Logger.Info($"No font on this machine draws {language}; showing the game in English.");
        var country = Locales.CountryCode(locale);
        return country == "" ? "en" : $"en-{country}";
    }

    /// <summary>Every letter of the texts that a language reads; empty for one that reads English.</summary>
    public static string LettersOf(SystemLanguage language)
    {
        var column = LangData.Columns.FirstOrDefault(column => column.Language == language).Name;
        if (column is null or "en")
            return "";
        var letters = TextTable
            .FilesOf(column)
            .SelectMany(file => TextTable.Parse(Content.ReadText(file)!, file))
            .SelectMany(entry => entry.Text.EnumerateRunes())
            .Where(Rune.IsLetter)
            .Distinct();
        return string.Concat(letters);
    }
}
