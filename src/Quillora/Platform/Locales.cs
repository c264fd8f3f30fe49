/*
 * Splits a locale name into lower-case pieces and reads the language code, the region and the
 * SystemLanguage from them. All three readers go through Pieces, so case and the choice of
 * separator make no difference.
 */
namespace Quillora.Platform;

/// <summary>Reads locale names such as "de", "pt-BR" and "zh_Hant_HK".</summary>
public static class Locales
{
    private static readonly Dictionary<string, SystemLanguage> languages = new()
    {
        ["en"] = SystemLanguage.English,
        ["ko"] = SystemLanguage.Korean,
        ["ja"] = SystemLanguage.Japanese,
        ["fr"] = SystemLanguage.French,
        ["it"] = SystemLanguage.Italian,
        ["de"] = SystemLanguage.German,
        ["es"] = SystemLanguage.Spanish,
        ["ru"] = SystemLanguage.Russian,
        ["id"] = SystemLanguage.Indonesian,
        ["pt"] = SystemLanguage.Portuguese,
        ["ar"] = SystemLanguage.Arabic,
        ["zh"] = SystemLanguage.Chinese,
        ["th"] = SystemLanguage.Thai,
        ["fi"] = SystemLanguage.Finnish,
        ["nl"] = SystemLanguage.Dutch,
        ["tr"] = SystemLanguage.Turkish,
        ["vi"] = SystemLanguage.Vietnamese,
        ["uk"] = SystemLanguage.Ukrainian,
        ["pl"] = SystemLanguage.Polish,
        // A translator will try the name of their folder under content/text/.
        ["kr"] = SystemLanguage.Korean,
        ["jp"] = SystemLanguage.Japanese,
        ["cn"] = SystemLanguage.ChineseSimplified,
        ["tw"] = SystemLanguage.ChineseTraditional,
    };

    /// <summary>
    /// Split returns at least one piece, so the first one exists for any non-null name.
    /// </summary>
    public static string LanguageCode(string locale) => Pieces(locale)[0];

    /// <summary>In capitals; empty when the name holds no region.</summary>
    public static string CountryCode(string locale) =>
        Pieces(locale).Skip(1).FirstOrDefault(piece => piece.Length == 2, "").ToUpperInvariant();

    /// <summary>
    /// Only the second piece decides the Chinese script, so "zh-Hans-HK" is simplified despite its
    /// region; plain "zh" falls through to the table. A code missing from the table gives the
    /// enum's default value.
    /// </summary>
    public static SystemLanguage LanguageOf(string locale) =>
        Pieces(locale) switch
        {
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => SystemLanguage.ChineseTraditional,
            ["zh", "hans" or "cn" or "sg", ..] => SystemLanguage.ChineseSimplified,
            var pieces => languages.GetValueOrDefault(pieces[0]),
        };

    /// <summary>
    /// "zh_Hant_HK" becomes "zh", "hant", "hk"; CountryCode then skips "hant" for its length and
    /// returns "HK".
    /// </summary>
    private static string[] Pieces(string locale) => locale.ToLowerInvariant().Split('-', '_', '.');
}
