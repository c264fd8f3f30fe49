using System.Diagnostics.CodeAnalysis;
using System.Xml;
using System.Xml.Linq;

namespace Quillora.Data.Tables;

/// <summary>The columns of an XML string table; a member's name is its element's.</summary>
public enum LanguageCode
{
    en,
    kr,
    jp,
    ch,
    de,
    fr,
    ru,
}

/// <summary>One text of a <see cref="StringDataTable"/>.</summary>
public sealed record StringData(string m_strIndex, string m_strData);

/// <summary>One language of an XML string table: a "table" of "StrIndex" elements, each with an "Index".</summary>
public sealed class StringDataTable
{
    public readonly Dictionary<string, StringData> m_Table = [];

    public bool Load(string strFileName, LanguageCode lang) => LoadXML(Utils.GetResourcesStringFile(strFileName), lang);

    public bool LoadXML(string text, LanguageCode lang)
    {
        if (string.IsNullOrEmpty(text) || Parse(text) is not { } document)
            return false;
        foreach (var entry in document.Elements("table").Elements("StrIndex"))
        {
            string index = entry.Element("Index")?.Value ?? "";
            if (m_Table.TryAdd(index, new StringData(index, entry.Element(lang.ToString())?.Value ?? "")))
                continue;
            Logger.Error("duplicate StringData id : " + index);
            return false;
        }
        return true;
    }

    public bool LookupData(string strIndex, [NotNullWhen(true)] out StringData? rData) =>
        m_Table.TryGetValue(strIndex, out rData);

    private static XDocument? Parse(string text)
    {
        try
        {
            return XDocument.Parse(text);
        }
        catch (XmlException fault)
        {
            Logger.Warning("The string table is not XML: " + fault.Message);
            return null;
        }
    }
}
