namespace Quillora.App.Localization;

/// <summary>One row of a text table: a key and its text in every language, in the order of <see cref="Columns"/>.</summary>
public sealed class LangData(string key, string[] texts)
{
    /// <summary>Each column's name, which is also its folder under <c>content/text/</c>, and who reads it.</summary>
    public static IReadOnlyList<(string Name, SystemLanguage Language)> Columns { get; } =
    [
        ("en", SystemLanguage.English),
        ("kr", SystemLanguage.Korean),
        ("jp", SystemLanguage.Japanese),
        ("fr", SystemLanguage.French),
        ("it", SystemLanguage.Italian),
        ("de", SystemLanguage.German),
        ("es", SystemLanguage.Spanish),
        ("ru", SystemLanguage.Russian),
        ("id", SystemLanguage.Indonesian),
        ("pt", SystemLanguage.Portuguese),
        ("ar", SystemLanguage.Arabic),
        ("cn", SystemLanguage.ChineseSimplified),
        ("tw", SystemLanguage.ChineseTraditional),
        ("th", SystemLanguage.Thai),
        ("fi", SystemLanguage.Finnish),
        ("nl", SystemLanguage.Dutch),
        ("tr", SystemLanguage.Turkish),
        ("vi", SystemLanguage.Vietnamese),
        ("uk", SystemLanguage.Ukrainian),
        ("pl", SystemLanguage.Polish),
    ];

    public string Key => key;
    public string En => texts[0];
    public string Kr => texts[1];
    public string Jp => texts[2];
    public string Fr => texts[3];
    public string It => texts[4];
    public string De => texts[5];
    public string Es => texts[6];
    public string Ru => texts[7];
    public string Id => texts[8];
    public string Pt => texts[9];
    public string Ar => texts[10];
    public string Cn => texts[11];
    public string Tw => texts[12];
    public string Th => texts[13];
    public string Fi => texts[14];
    public string Nl => texts[15];
    public string Tr => texts[16];
    public string Vi => texts[17];
    public string Uk => texts[18];
    public string Pl => texts[19];

    /// <summary>A language without a column of its own reads English.</summary>
    public string In(SystemLanguage language)
    {
        for (var column = 0; column < Columns.Count; column++)
            if (Columns[column].Language == language)
                return texts[column];
        return En;
    }
}
