/*
 * Looks up texts by key and fills in their placeholders. LoadLangTable fills m_dicTableLang,
 * either with rows given to it or with those that LoadLangTableFromLocalFile reads for the system
 * language. GetLangValue reads from that table, GetLangValueParam builds on it, and the two Set
 * methods put the result on a label. Until a load has run, each lookup logs a warning and gives an
 * empty text.
 */
namespace Quillora.Data.Tables;

// The server's own texts. The table stays empty until someone loads it.
public partial class ServerDataTable
{
    /// <summary>
    /// The order must match the values array in GetLangValueParam, since the two are paired by
    /// position. Zip stops at the shorter one, so an entry added to only one of them shifts or
    /// drops values without an error.
    /// </summary>
    private static readonly string[] listLangConvertFormatType =
    [
        "[LEVEL]",
        "[POINT]",
        "[STAR]",
        "[COUNT]",
        "[EPISODE]",
        "[STAGE]",
        "[NAME]",
        "[USER_NAME]",
        "[ITEM_NAME]",
        "[CURRENCY]",
        "[TIME]",
        "[SALE]",
        "[COIN]",
        "[TOKEN]",
    ];

    public readonly Dictionary<string, PacketDataLanguageData> m_dicTableLang = [];

    public static string GetLangCode() => GetLangCode(GlobalSetting.GetSystemLanguage());

    /// <summary>
    /// The codes are not all ISO ones: German is GE and Japanese is JP. A language without a case
    /// of its own gets EN.
    /// </summary>
    public static string GetLangCode(SystemLanguage langCode) =>
        langCode switch
        {
            SystemLanguage.French => "FR",
            SystemLanguage.German => "GE",
            SystemLanguage.Italian => "IT",
            SystemLanguage.Japanese => "JP",
            SystemLanguage.Korean => "KR",
            SystemLanguage.Portuguese => "PO",
            SystemLanguage.Spanish => "SP",
            SystemLanguage.ChineseSimplified => "CH",
            _ => "EN",
        };

    public void LoadLangTable(PacketDataLanguageData[] res)
    {
        m_dicTableLang.Clear();
        // A null row or one without a key is skipped, where the other tables would be refused
        // whole. The first row of a repeated key wins.
        foreach (var row in res)
            if (!string.IsNullOrEmpty(row?.lang_key))
                m_dicTableLang.TryAdd(row.lang_key, row);
    }

    public void LoadLangTableFromLocalFile()
    {
        // English is tried only when the system language yields null. If both do, the loaded texts
        // stay.
        if ((RowsOf(GlobalSetting.GetSystemLanguage()) ?? RowsOf(SystemLanguage.English)) is { } rows)
            LoadLangTable(rows);

        static PacketDataLanguageData[]? RowsOf(SystemLanguage language) =>
            ReadRows<PacketDataLanguageData>(LocalDataManager.GetLangFileName(language));
    }

    public string GetLangValue(string key)
    {
        // The table holds a line break as a backslash and an n, which becomes a real one here.
        // Trim runs first, so a break written that way at either end survives.
        if (m_dicTableLang.TryGetValue(key, out var row))
            return row.lang_value.Trim().Replace("\\n", "\n", StringComparison.Ordinal);
        Logger.Warning(key + " : is null");
        return "";
    }

    /// <summary>The text with its placeholders filled. "[CURRENCY]" has no argument and stays.</summary>
    public string GetLangValueParam(
        string key,
        int level = 0,
        int point = 0,
        int star = 0,
        int count = 0,
        int episode = 0,
        int stage = 0,
        string name = "",
        string user_name = "",
        string item_name = "",
        string time = "",
        int sale = 0,
        int coin = 0,
        int token = 0
    )
    {
        // The null stands in the place of "[CURRENCY]" and keeps the later values aligned.
        object?[] values =
        [
            level,
            point,
            star,
            count,
            episode,
            stage,
            name,
            user_name,
            item_name,
            null,
            time,
            sale,
            coin,
            token,
        ];
        string text = GetLangValue(key);
        // An argument that the caller omits is still filled in: "[COIN]" becomes "0" and "[NAME]"
        // disappears. Numbers are written without grouping, so 1200 gives "1200".
        foreach (var (placeholder, value) in listLangConvertFormatType.Zip(values))
            if (value is not null)
                text = text.Replace(
                    placeholder,
                    Convert.ToString(value, CultureInfo.InvariantCulture),
                    StringComparison.Ordinal
                );
        return text;
    }

    public void SetLangValue(Label objText, string key) => objText.Text = GetLangValue(key);

    public void SetLangValueParam(
        Label objText,
        string key,
        int level = 0,
        int point = 0,
        int star = 0,
        int count = 0,
        int episode = 0,
        int stage = 0,
        string name = "",
        string user_name = "",
        string item_name = "",
        string time = "",
        int sale = 0,
        int coin = 0,
        int token = 0
    ) =>
        objText.Text = GetLangValueParam(
            key,
            level,
            point,
            star,
            count,
            episode,
            stage,
            name,
            user_name,
            item_name,
            time,
            sale,
            coin,
            token
        );

    /// <summary>Does nothing: a label finds its own font.</summary>
    public void SetFont(Label objText) { }
}
