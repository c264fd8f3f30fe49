namespace Orvane.CrossPromotion.Network.Protocols;

/// <summary>
/// The fields every request carries. The device's are read at the first request of the process and kept, so a later
/// rotation or change of zone does not show in them.
/// </summary>
public class BaseRequestData(string key, string userId)
{
    public const string SdkVersionText = "1.2.0";
    private const int NotComputed = int.MaxValue;

    public static string DeviceModel { get; private set; } = "";
    public static string OperationSystem { get; private set; } = "";
    public static string ApplicationVersion { get; private set; } = "";
    public static string SdkVersion { get; private set; } = "";
    public static int ScreenWidth { get; private set; }
    public static int ScreenHeight { get; private set; }
    public static int TimezoneOffsetMinutes { get; private set; } = NotComputed;

    public string Key { get; } = key;
    public string UserId { get; } = userId;

    /// <summary>Local time minus UTC in whole minutes, halves to the even neighbour.</summary>
    public static int OffsetMinutes(TimeSpan offset) => (int)Math.Round(offset.TotalMinutes, MidpointRounding.ToEven);

    /// <summary>The nine common fields, in their wire order, then the request's own.</summary>
    public List<KeyValuePair<string, object>> ToDictionary()
    {
        FillDeviceFields();
        List<KeyValuePair<string, object>> entries =
        [
            new("device_model", DeviceModel),
            new("os_version", OperationSystem),
            new("app_version", ApplicationVersion),
            new("sdk_version", SdkVersion),
            new("screen_width", ScreenWidth.ToString(CultureInfo.InvariantCulture)),
            new("screen_height", ScreenHeight.ToString(CultureInfo.InvariantCulture)),
            new("timezone_offset_minutes", TimezoneOffsetMinutes.ToString(CultureInfo.InvariantCulture)),
            new("key", Key),
            new("user_id", UserId),
        ];
        AddEntries(entries);
        return entries;
    }

    /// <summary>The fields as query pairs; a request with a nested map sends it as a body instead.</summary>
    public List<KeyValuePair<string, string>> ToQuery() =>
        [.. ToDictionary().Select(entry => new KeyValuePair<string, string>(entry.Key, (string)entry.Value))];

    protected virtual void AddEntries(List<KeyValuePair<string, object>> entries) { }

    private static void FillDeviceFields()
    {
        var device = PlatformServices.Current.Device;
        if (DeviceModel.Length == 0)
            DeviceModel = device.Model;
        if (OperationSystem.Length == 0)
            OperationSystem = device.OperatingSystem ?? "";
        if (ApplicationVersion.Length == 0)
            ApplicationVersion = GlobalSetting.ConfigData.AppVersion;
        if (SdkVersion.Length == 0)
            SdkVersion = SdkVersionText;
        if (ScreenWidth == 0)
            ScreenWidth = Display.Width;
        if (ScreenHeight == 0)
            ScreenHeight = Display.Height;
        if (TimezoneOffsetMinutes == NotComputed)
            TimezoneOffsetMinutes = OffsetMinutes(Clock.Now - Clock.UtcNow);
    }
}
