/*
 * Maps the package name of the running app to its number on the in-house platform, held as a
 * string; GetAppIndex does the lookup against a table filled once from the identifier methods.
 */
namespace Orvane.ATT;

/// <summary>The numbers by which the in-house platform knows its apps.</summary>
public static class AppIndexByBundleName
{
    /// <summary>
    /// Keys are compared exactly, case included. The indexer form overwrites on a repeated key, so
    /// two methods returning the same identifier would silently leave only the later number.
    /// </summary>
    private static readonly Dictionary<string, string> indexes = new()
    {
        [GetHalvornBundleIdentifier()] = "1",
        [GetTessalyBundleIdentifier()] = "2",
        [GetDrumlet2BundleIdentifier()] = "3",
        [GetOstrinBundleIdentifier()] = "4",
        [GetBurrowindBundleIdentifier()] = "5",
        [GetGrintok1BundleIdentifier()] = "6",
        [GetGrintok2BundleIdentifier()] = "7",
    };

    /// <summary>Empty for an app that has none, such as this game.</summary>
    public static string GetAppIndex() => indexes.GetValueOrDefault(PlatformServices.Current.Device.PackageName, "");

    public static string GetHalvornBundleIdentifier() => "com.tobrinth.halvorn";

    public static string GetTessalyBundleIdentifier() => "com.tobrinth.tessaly";

    public static string GetDrumlet2BundleIdentifier() => "com.tobrinth.drumlet2m";

    public static string GetOstrinBundleIdentifier() => "com.tobrinth.ostrin";

    public static string GetBurrowindBundleIdentifier() => "com.orvane.burrowind";

    public static string GetGrintok1BundleIdentifier() => "com.kestrova.grintok";

    public static string GetGrintok2BundleIdentifier() => "com.kestrova.grintok2";
}
