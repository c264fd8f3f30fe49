using System.Diagnostics.CodeAnalysis;

namespace Quillora.Data.Tables;

/// <summary>How an option's text becomes a field. An option that is absent leaves the field as it was.</summary>
public static class OptionValue
{
    /// <summary>Zero for a text that is not a number.</summary>
    public static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : 0;

    public static void Read(IReadOnlyDictionary<string, string> options, string key, ref int field)
    {
        if (options.TryGetValue(key, out var text))
            field = Number(text);
    }

    public static void Read(IReadOnlyDictionary<string, string> options, string key, ref bool field)
    {
        if (options.TryGetValue(key, out var text))
            field = text == "1";
    }

    public static void Read(
        IReadOnlyDictionary<string, string> options,
        string key,
        [NotNullIfNotNull(nameof(field))] ref string? field
    )
    {
        if (options.TryGetValue(key, out var text))
            field = text;
    }
}
