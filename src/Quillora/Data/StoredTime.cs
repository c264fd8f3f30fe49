namespace Quillora.Data;

/// <summary>Dates as preferences and options hold them: one form, whatever the device's regional settings.</summary>
public static class StoredTime
{
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>"06/10/2026 12:00:00", month first.</summary>
    public static string Write(DateTime time) => time.ToString("G", Culture);

    /// <summary>Also takes the forms of the options, "2026.06.10" and "2026.06.10,12:00:00". Null for anything else.</summary>
    public static DateTime? Parse(string? text) =>
        DateTime.TryParse(text, Culture, DateTimeStyles.AdjustToUniversal, out var time) ? time : null;

    public static DateTime? Load(string key) => Parse(Prefs.GetString(key));

    public static void Save(string key, DateTime time) => Prefs.SetString(key, Write(time));

    /// <summary>Adds time without ever leaving the calendar, since the operands come from files and servers.</summary>
    public static DateTime Plus(this DateTime time, double seconds) =>
        seconds >= (DateTime.MaxValue - time).TotalSeconds - 1 ? DateTime.MaxValue
        : seconds <= (DateTime.MinValue - time).TotalSeconds + 1 ? DateTime.MinValue
        : time.AddSeconds(seconds);
}
