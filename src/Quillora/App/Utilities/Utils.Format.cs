namespace Quillora.App.Utilities;

// Numbers and times as the player reads them, and Unix timestamps.
public static partial class Utils
{
    private const string strCurrencyHeader = "{0:#,0}";

    public static string GetCurrencyNumberString(int number) =>
        string.Format(CultureInfo.CurrentCulture, strCurrencyHeader, number);

    public static string GetCurrencyNumberString(uint number) =>
        string.Format(CultureInfo.CurrentCulture, strCurrencyHeader, number);

    public static string GetCurrencyNumberString(double number) =>
        string.Format(CultureInfo.CurrentCulture, strCurrencyHeader, number);

    /// <summary>Seconds as a countdown: 02:05, 01:00:00 or 1d:01:01:01.</summary>
    public static string GetTimeFormat(int time) =>
        time switch
        {
            < 3600 => $"{time / 60:00}:{time % 60:00}",
            < 86400 => $"{time / 3600:00}:{time / 60 % 60:00}:{time % 60:00}",
            _ => $"{time / 86400}d:{time / 3600 % 24:00}:{time / 60 % 60:00}:{time % 60:00}",
        };

    /// <summary>The date is taken as it stands, local or not.</summary>
    public static int ConvertToTimestamp(DateTime value) => (int)(value - DateTime.UnixEpoch).TotalSeconds;

    public static float ConvertToTimestampDouble(DateTime value) => (float)(value - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Gives a UTC date.</summary>
    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) =>
        DateTime.UnixEpoch.AddSeconds(unixTimeStamp);

    public static string StringReplaceAt(string value, int index, char newchar) =>
        index >= value.Length ? value : $"{value[..index]}{newchar}{value[(index + 1)..]}";
}
