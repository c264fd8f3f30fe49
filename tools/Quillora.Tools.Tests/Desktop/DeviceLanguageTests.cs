/*
 * Checks that a locale whose letters no font can draw is swapped for English, and that the swap is
 * logged. The font check is passed in as a function over a sample of the language's letters, so
 * the results do not depend on the machine's fonts.
 */
using Quillora.Desktop;

namespace Quillora.Tools.Tests.Desktop;

public sealed class DeviceLanguageTests
{
    // A machine with fonts for Latin, Cyrillic, Arabic and Thai letters, but none for Hangul or Han.
    private static bool WithoutEastAsianFonts(string sample) => sample.All(letter => letter < '\u1100');

    /// <summary>
    /// Only the language changes and the country stays: zh_Hant_HK loses its script and becomes
    /// en-HK. A readable locale comes back untouched, underscore included.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "en-KR")]
    [InlineData("ko", "en")]
    [InlineData("zh_Hant_HK", "en-HK")]
    [InlineData("ja-JP", "en-JP")]
    [InlineData("ru-RU", "ru-RU")]
    [InlineData("ar-EG", "ar-EG")]
    [InlineData("de_AT", "de_AT")]
    [InlineData("sv-SE", "sv-SE")]
    public void ALanguageWithoutAFontIsShownInEnglish(string locale, string told)
    {
        var said = new List<string>();
        void Hear(LogEntry entry) => said.Add(entry.Message);
        Logger.Written += Hear;
        try
        {
            Assert.Equal(told, DeviceLanguage.Readable(locale, WithoutEastAsianFonts));
        }
        finally
        {
            // Written is static, so a handler left behind by a failed assertion would go on
            // hearing other tests' messages.
            Logger.Written -= Hear;
        }
        Assert.Equal(
            told == locale ? 0 : 1,
            said.Count(line => line.StartsWith("No font on this machine", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void TheSampleIsTheLanguagesOwnLetters()
    {
        Assert.Equal("ko-KR", DeviceLanguage.Readable("ko-KR", _ => true));
        Assert.Contains('보', DeviceLanguage.LettersOf(SystemLanguage.Korean));
        Assert.Contains('Я', DeviceLanguage.LettersOf(SystemLanguage.Russian).ToUpperInvariant());
        // English has no sample, so there is nothing a font could lack.
        Assert.Equal("", DeviceLanguage.LettersOf(SystemLanguage.English));
    }
}
