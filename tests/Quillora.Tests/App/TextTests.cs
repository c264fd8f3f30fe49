namespace Quillora.Tests.App;

public sealed class TextTests : Story
{
    [Theory]
    [InlineData("de_AT", "Hallo = du")]
    [InlineData("zh-Hant-HK", "你好")]
    [InlineData("zh", "Hello")]
    [InlineData("sv-SE", "Hello")]
    public void TheLocalePicksAColumnWhoseGapsAreEnglish(string locale, string hello)
    {
        var files = new Dictionary<string, string>
        {
            ["en"] = "# remark\nHELLO = Hello\r\n\nSECOND=Two\\nlines",
            ["de"] = "HELLO = Hallo = du\nSECOND =\nSTALE = weg",
            ["tw"] = "HELLO = 你好",
        };
        var rows = TextTable.Merge(column => TextTable.Parse(files.GetValueOrDefault(column, ""), column));
        Assert.Equal([hello, "Two\nlines"], rows.Select(row => row.In(Locales.LanguageOf(locale))));
    }

    [Fact]
    public void AMissingKeyIsRememberedAndLeavesALabelAlone()
    {
        PrepareGame();
        var known = Stage.Add(new Node("Known").With(new LocalizingText("DOWNLOAD_RETRY"))).Add(new Label("old"));
        var unknown = Stage.Add(new Node("Unknown").With(new LocalizingText("NO_SUCH_KEY"))).Add(new Label("old"));
        Step();

        Assert.Equal(("Retry", "old"), (known.Text, unknown.Text));
        Assert.Equal(["NO_SUCH_KEY"], LocalizingStringManager.Instance.MissingKeys);
    }

    [Fact]
    public void NoShippedKeyHasTwoDifferentTexts()
    {
        foreach (var (column, _) in LangData.Columns)
        {
            var clashes = TextTable
                .FilesOf(column)
                .Where(file => !file.EndsWith("/age-gate.txt") && !file.EndsWith("/common.txt"))
                .SelectMany(file => TextTable.Parse(Content.ReadText(file)!, file))
                .Distinct()
                .CountBy(entry => entry.Key)
                .Where(key => key.Value > 1);
            Assert.Empty(clashes);
        }
    }
}
