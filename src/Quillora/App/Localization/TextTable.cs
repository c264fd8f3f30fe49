namespace Quillora.App.Localization;

/// <summary>
/// A table of texts, merged from the files <c>content/text/LANGUAGE/AREA.txt</c>. A key that a language's file leaves
/// out holds the English text in that column; a key it gives an empty text holds that empty text, since a row never
/// falls back from one column to another.
/// </summary>
[KeptBetweenRuns]
public sealed class TextTable
{
    private const string CommonArea = "common";
    private const string AgeGateArea = "age-gate";

    private readonly Lazy<LangData[]> rows;

    private TextTable(Func<string, bool> holdsArea) =>
        rows = new(() => Merge(column => FilesOf(column).Where(file => holdsArea(AreaOf(file))).SelectMany(Read)));

    /// <summary>The texts that all our games share.</summary>
    public static TextTable LangFrellCommon { get; } = new(area => area == CommonArea);

    /// <summary>This game's texts: every area that has no table of its own.</summary>
    public static TextTable LangVessmark { get; } = new(area => area is not (CommonArea or AgeGateArea));

    public static TextTable AgeGate { get; } = new(area => area == AgeGateArea);

    public IReadOnlyList<LangData> dataArray => rows.Value;

    /// <summary>Reads every table, on any thread: the first start's services want them before its first picture.</summary>
    public static void Prepare()
    {
        foreach (var table in (TextTable[])[LangFrellCommon, LangVessmark, AgeGate])
            _ = table.dataArray;
    }

    public static IEnumerable<string> FilesOf(string column) => Content.List($"text/{column}", "*.txt");

    /// <summary>Lines of <c>KEY = text</c>; <c>\n</c> breaks a line, and a line that starts with # is a remark.</summary>
    public static IEnumerable<(string Key, string Text)> Parse(string source, string fileName)
    {
        foreach (var (index, line) in source.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line is "" or ['#', ..])
                continue;
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is [not "" and var key, var text])
                yield return (key, text.Replace("\\n", "\n", StringComparison.Ordinal));
            else
                Logger.Error($"{fileName}:{index + 1}: expected KEY = text");
        }
    }

    public Dictionary<string, string> In(SystemLanguage language) =>
        dataArray.ToDictionary(row => row.Key, row => row.In(language));

    internal static LangData[] Merge(Func<string, IEnumerable<(string Key, string Text)>> entriesOf)
    {
        var texts = new OrderedDictionary<string, string[]>();
        foreach (var (column, (name, _)) in LangData.Columns.Index())
        {
            foreach (var (key, text) in entriesOf(name))
            {
                if (column == 0)
                    texts[key] = [.. Enumerable.Repeat(text, LangData.Columns.Count)];
                else if (texts.TryGetValue(key, out var row))
                    row[column] = text;
            }
        }
        return [.. texts.Select(entry => new LangData(entry.Key, entry.Value))];
    }

    private static string AreaOf(string file) => Path.GetFileNameWithoutExtension(file);

    private static IEnumerable<(string Key, string Text)> Read(string file) => Parse(Content.ReadText(file)!, file);
}
