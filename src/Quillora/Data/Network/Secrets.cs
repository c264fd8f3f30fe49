using System.Text.RegularExpressions;

namespace Quillora.Data.Network;

/// <summary>Keeps access tokens out of the log.</summary>
public static partial class Secrets
{
    /// <summary>The text with the value of every access token starred out, in JSON and in addresses alike.</summary>
    public static string Mask(string? text) => Token().Replace(text ?? "", "$1***");

    [GeneratedRegex("""(access_?token(?:"\s*:\s*"|=))(?:\\.|[^"&\s])+""", RegexOptions.IgnoreCase)]
    private static partial Regex Token();
}
