/*
 * Tests how text files become the rows that the game shows, and checks the shipped translations
 * against the English files. Small tables written in the test cover parsing, merging and the
 * choice of a column by locale; a staged label covers a missing key. The last two tests read the
 * real content, and the final one gathers all its faults before asserting, so one run reports
 * every bad entry.
 */
using System.Text.RegularExpressions;

namespace Quillora.Tests.App;

public sealed partial class TextTests : Story
{
    /// <summary>
    /// Matches only plain numbered placeholders such as {0} or {12}; one with a format, such as
    /// {0:0.0}, is not seen and so not compared.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    // A key that a translation leaves out is English in its column; one it gives an empty text stays empty.
    [Theory]
    [InlineData("de_AT", "Hallo = du", "")]
    [InlineData("zh-Hant-HK", "你好", "Two\nlines")]
    [InlineData("zh", "Hello", "Two\nlines")]
    [InlineData("sv-SE", "Hello", "Two\nlines")]
    public void TheLocalePicksOneColumnAndAnEmptyTextIsNotFilledFromAnother(string locale, string hello, string second)
    {
        // The English text mixes a remark, both kinds of line end, a blank line, an equals sign
        // without spaces and an escaped line break. The German one has a second equals sign that
        // belongs to the text, an empty text, and a key that English lacks.
        var files = new Dictionary<string, string>
        {
            ["en"] = "# remark\nHELLO = Hello\r\n\nSECOND=Two\\nlines",
            ["de"] = "HELLO = Hallo = du\nSECOND =\nSTALE = weg",
            ["tw"] = "HELLO = 你好",
        };
        var rows = TextTable.Merge(column => TextTable.Parse(files.GetValueOrDefault(column, ""), column));
        // Exactly two rows are expected, so STALE, which only the German file has, makes none.
        Assert.Equal([hello, second], rows.Select(row => row.In(Locales.LanguageOf(locale))));
    }

    [Fact]
    public void AMissingKeyIsRememberedAndLeavesALabelAlone()
    {
        PrepareGame();
        var known = Stage.Add(new Node("Known").With(new LocalizingText("DOWNLOAD_RETRY"))).Add(new Label("old"));
        var unknown = Stage.Add(new Node("Unknown").With(new LocalizingText("NO_SUCH_KEY"))).Add(new Label("old"));
        Step();

        Assert.Equal(("Retry", "old"), (known.Text, unknown.Text));
        // Only the key that was not found is listed; DOWNLOAD_RETRY was found and does not appear.
        Assert.Equal(["NO_SUCH_KEY"], LocalizingStringManager.Instance.MissingKeys);
    }

    [Fact]
    public void NoShippedKeyHasTwoDifferentTexts()
    {
        foreach (var (column, _) in LangData.Columns)
        {
            // Entries equal in key and text collapse in Distinct, so a key still counted twice has
            // two texts. The same pair in two files is allowed, while "OK" in one and "Okay" in
            // another is a clash. Entries of age-gate.txt and common.txt take no part.
            var clashes = TextTable
                .FilesOf(column)
                .Where(file =>
                    !file.EndsWith("/age-gate.txt", StringComparison.Ordinal)
                    && !file.EndsWith("/common.txt", StringComparison.Ordinal)
                )
                .SelectMany(file => TextTable.Parse(Content.ReadText(file)!, file))
                .Distinct()
                .CountBy(entry => entry.Key)
                .Where(key => key.Value > 1);
            Assert.Empty(clashes);
        }
    }

    [Fact]
    public void EveryTranslationKeepsTheEnglishKeysAndPlaceholders()
    {
        var faults = new List<string>();
        // A path such as text/de/x.txt splits into parts of which the second, "de", is the folder
        // and must be the name of a column.
        var folders = Content.List("text", "*.txt").Select(file => file.Split('/')[1]).Distinct();
        faults.AddRange(
            folders.Except(LangData.Columns.Select(column => column.Name)).Select(name => $"{name}: no such column")
        );
        // The first column is the English one that the others are measured against.
        foreach (var (column, _) in LangData.Columns.Skip(1))
        {
            foreach (var file in TextTable.FilesOf(column))
            {
                // Each file is compared with the English file of the same name. If there is none,
                // the empty text makes every key of the translation a fault. A key that stands
                // twice in one English file makes ToDictionary throw.
                var english = TextTable
                    .Parse(
                        Content.ReadText(file.Replace($"text/{column}/", "text/en/", StringComparison.Ordinal)) ?? "",
                        file
                    )
                    .ToDictionary(entry => entry.Key, entry => entry.Text);
                // Goes through the translated entries only, so an English key that the translation
                // leaves out is no fault.
                foreach (var (key, text) in TextTable.Parse(Content.ReadText(file)!, file))
                {
                    if (!english.TryGetValue(key, out var original))
                        faults.Add($"{file}: {key} is not an English key of this file");
                    else if (text.Trim() == "")
                        faults.Add($"{file}: {key} is empty");
                    else if (!Placeholders(text).SequenceEqual(Placeholders(original)))
                        faults.Add($"{file}: {key} does not keep the placeholders of \"{original}\"");
                }
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// Sorted, so a translation may change their order: "{1} {0}" equals "{0} {1}". Repeats are
    /// kept, so using {0} twice where English has it once is a fault.
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) =>
        Placeholder().Matches(text).Select(match => match.Value).Order();
}
