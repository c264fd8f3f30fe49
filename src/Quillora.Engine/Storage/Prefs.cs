using System.Globalization;

namespace Quillora.Engine.Storage;

/// <summary>
/// Small stored values by key. A value reads back at once; the changes of a frame reach the disk together when it
/// ends, so coins spent and the thing they bought are never saved apart. A key of another kind gives the fallback.
/// </summary>
public static class Prefs
{
    private static Dictionary<string, object>? loaded;
    private static bool isChanged;

    public static IReadOnlyCollection<string> Keys => Values.Keys;

    private static Dictionary<string, object> Values => loaded ??= PrefsFile.Load();

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Find(key) is long value and >= int.MinValue and <= int.MaxValue ? (int)value : fallback;

    public static long GetLong(string key, long fallback = 0) => Find(key) is long value ? value : fallback;

    /// <summary>Flags are the numbers 0 and 1.</summary>
    public static bool GetBool(string key, bool fallback = false) => Find(key) is long value ? value != 0 : fallback;

    public static string GetString(string key, string fallback = "") => Find(key) as string ?? fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Find(key) switch
        {
            float value => value,
            long whole => whole,
            string text and ("NaN" or "Infinity" or "-Infinity") => float.Parse(text, CultureInfo.InvariantCulture),
            _ => fallback,
        };

    public static void SetInt(string key, int value) => Set(key, (long)value);

    public static void SetLong(string key, long value) => Set(key, value);

    public static void SetBool(string key, bool value) => Set(key, value ? 1L : 0L);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void SetFloat(string key, float value)
    {
        // JSON has no way to write these as numbers.
        if (float.IsFinite(value))
            Set(key, value);
        else
            Set(key, value.ToString(CultureInfo.InvariantCulture));
    }

    public static void Delete(string key) => isChanged |= Values.Remove(key);

    public static void DeleteAll()
    {
        isChanged |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>The frame loop and the hosts call this. Game code never does: it would split a frame's changes.</summary>
    public static void Commit()
    {
        if (!isChanged)
            return;
        isChanged = false;
        PrefsFile.Save(Values);
    }

    internal static void Reset() => (loaded, isChanged) = (null, false);

    private static object? Find(string key) => Values.GetValueOrDefault(key);

    private static void Set<T>(string key, T value)
        where T : IEquatable<T>
    {
        if (Find(key) is T old && old.Equals(value))
            return;
        Values[key] = value;
        isChanged = true;
    }
}
