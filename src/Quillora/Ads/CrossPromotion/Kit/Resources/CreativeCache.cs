using System.Text;

namespace Orvane.CrossPromotion.Core;

/// <summary>
/// The folder of creative files, "orvane_NNNNNNN/" in the data folder, and the names of the files in it. A name
/// comes from the server, so one that could reach outside the folder is refused, and the ad then has no creative.
/// </summary>
public static class CreativeCache
{
    public const string FolderNumberKey = "orvane_cross_promotion_folder";

    // Characters some file systems refuse; they stay part of the name, escaped, so that "a.png?v=2" and
    // "a.png?v=3" remain two files.
    private const string Escaped = ":*?\"<>|%";

    /// <summary>Drawn once for the install and kept in the preferences.</summary>
    public static string Folder
    {
        get
        {
            var number = Prefs.GetInt(FolderNumberKey);
            if (number == 0)
            {
                number = Chance.Cosmetic.Range(1000000, 9999999);
                Prefs.SetInt(FolderNumberKey, number);
            }
            return "orvane_" + number.ToString(CultureInfo.InvariantCulture) + "/";
        }
    }

    /// <summary>What follows the address's last slash, query string included; null when it is no safe name.</summary>
    public static string? FileNameOf(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return null;
        var name = url[(url.LastIndexOf('/') + 1)..];
        if (
            name.Length == 0
            || name.Contains('\\', StringComparison.Ordinal)
            || name.Contains('\0', StringComparison.Ordinal)
            || name.Trim(' ', '.').Length == 0
        )
            return null;
        if (name.Contains("..", StringComparison.Ordinal))
            return null;
        var safe = new StringBuilder(name.Length);
        foreach (var character in name)
        {
            if (Escaped.Contains(character, StringComparison.Ordinal) || char.IsControl(character))
                safe.Append('%').Append(((int)character).ToString("X2", CultureInfo.InvariantCulture));
            else
                safe.Append(character);
        }
        return DataFolder.IsValidName("orvane_0/" + safe) ? safe.ToString() : null;
    }

    public static string? PathOf(string? url) => FileNameOf(url) is { } name ? Folder + name : null;
}
