namespace tobrinth;

/// <summary>Conversions between numbers, times, colours and their texts.</summary>
public static class ConvertFormat
{
    public static string ConvertNumberToCurrency(int number) => Utils.GetCurrencyNumberString(number);

    public static string ConvertTimToMS(int sec) => $"{sec / 60:D2}:{sec % 60:D2}";

    public static string ConvertTimeToHMS(int sec) => $"{sec / 3600:D2}:{ConvertTimToMS(sec % 3600)}";

    public static Color ConvertColor(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static long ConvertToTimestamp(DateTime value) => (long)(value - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Gives the device's local time.</summary>
    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) =>
        TimeZoneInfo.ConvertTimeFromUtc(Utils.UnixTimeStampToDateTime(unixTimeStamp), Clock.Calendar.LocalTimeZone);

    /// <summary>Negative once the end has passed; zero when either text is not a date.</summary>
    public static TimeSpan GetRemainTime(string eventStartTime, string eventEndTime) =>
        DateTime.TryParse(eventStartTime, out _) && DateTime.TryParse(eventEndTime, out var end)
            ? end - Clock.UtcNow
            : TimeSpan.Zero;
}
