using System.Text.RegularExpressions;

namespace Orvane.CrossPromotion.Utils;

/// <summary>Hides the SDK key in the lines the kit writes, all but its last four characters.</summary>
public static partial class SecretMask
{
    public static string Masked(string key) => key.Length <= 4 ? key : new string('*', key.Length - 4) + key[^4..];

    /// <summary>The value of a "key" query field, and of a "key" member of a JSON body.</summary>
    public static string Hide(string line) =>
        JsonKey().Replace(QueryKey().Replace(line, match => Masked(Uri.UnescapeDataString(match.Value))), HideJson);

    private static string HideJson(Match match) => match.Groups[1].Value + Masked(match.Groups[2].Value) + "\"";

    [GeneratedRegex("(?<=[?&]key=)[^&#]*")]
    private static partial Regex QueryKey();

    [GeneratedRegex("(\"key\":\")([^\"]*)\"")]
    private static partial Regex JsonKey();
}
