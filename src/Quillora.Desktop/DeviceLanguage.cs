using System.Text;

namespace Quillora.Desktop;

/// <summary>
/// The language the game is told the device speaks. A machine without a font for the device's own language would
/// draw its texts as empty boxes, so there the game is told English instead, keeping the region.
/// </summary>
public static class DeviceLanguage
{
    /// <summary>Where a Linux desktop keeps the language of its messages, the first that is set winning.</summary>
    private static readonly string[] localeVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The user's language as their system sets it. Windows and macOS keep an ordered list of the user's languages,
    /// which <paramref name="preferred"/> reads. On Linux it is the locale's messages category, LC_ALL before
    /// LC_MESSAGES before LANG, with GNU's LANGUAGE list first unless the locale is the plain C one, which is English.
    /// </summary>
    /// <returns>Such as "de-AT" or "zh_Hant_TW".</returns>
    public static string OfSystem(HostSystem system, Func<string, string?> environment, Func<string> preferred)
    {
        if (system != HostSystem.Linux)
            return preferred();
        var locale = localeVariables.Select(environment).FirstOrDefault(value => !string.IsNullOrEmpty(value));
        if (locale is null || WithoutCodeset(locale) is "C" or "POSIX")
            return "en";
        var listed = environment("LANGUAGE")?.Split(':').FirstOrDefault(entry => entry.Length > 0);
        return WithoutCodeset(listed ?? locale);

        // "de_AT.UTF-8@euro" is German as spoken in Austria.
        static string WithoutCodeset(string name) => name.Split('.', '@')[0];
    }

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
