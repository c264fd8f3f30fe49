namespace Quillora.Lobby.Events;

/// <summary>Cooldowns and end times that outlast a run, in local time. A slot that is missing or unreadable ends now.</summary>
public sealed partial class TXTimer : MonoSingleton<TXTimer>
{
    private const string Cooldowns = "Ad";
    private const string LabCooldowns = "ShopTime_lab";
    private const string FreeItems = "InGameInfi";
    private const string PrizeShop = "PrizeShop";
    private const int Minute = 60;
    private const int Hour = 3600;
    private const int Day = 86400;

    // Icons ask in every frame, so a slot's key is put together only once.
    private readonly Dictionary<(string Set, int Slot), string> keys = [];

    public string GetShopTime(int idx) => TextOf(Key(Cooldowns, idx));

    public string GetShopLabTime(int idx) => TextOf(Key(LabCooldowns, idx));

    /// <summary>Whole seconds left; negative once the time has passed.</summary>
    public long GetSpendTime(int idx, bool isOverLab = false) => SecondsLeft(CooldownKey(idx, isOverLab));

    /// <summary>Adds to the time that is left, or starts from now if none is.</summary>
    public void SaveSecondTime(int idx, long second, bool isOverlab = false) =>
        Extend(CooldownKey(idx, isOverlab), second);

    public void SaveDayTime(int idx, int day, bool isOverlab = false) =>
        SaveSecondTime(idx, (long)day * Day, isOverlab);

    public void SavePrizeShopDayTime(int day) => SavePrizeShopSecondTime((long)day * Day);

    public void SavePrizeShopSecondTime(long second) => StoredTime.Save(PrizeShop, Clock.Now.Plus(second));

    public string GetPrizeShopTime() => TextOf(PrizeShop);

    public long GetPrizeShopSpendTime() => SecondsLeft(PrizeShop);

    /// <summary>Brings the prize shop's end so many minutes nearer.</summary>
    public void minusTimer(int time) =>
        StoredTime.Save(PrizeShop, (StoredTime.Load(PrizeShop) ?? Clock.Now).Plus(-(double)time * Minute));

    /// <summary>Extends the free use of the booster type with this number.</summary>
    public void SaveInGameInfiItem(int idx, long second) => Extend(Key(FreeItems, idx), second);

    public string GetInGameInfiItem(int idx) => TextOf(Key(FreeItems, idx));

    public long GetSpendInGameTime(int idx) => SecondsLeft(Key(FreeItems, idx));

    public bool CheckSaleTime()
    {
        var options = ServerDataTable.Instance;
        return options.LIVE_OPS_ONOFF != 0
            && StoredTime.Parse(options.LIVE_OPS_PROGRESS_STARTDATETIME) <= Clock.Now
            && Clock.Now < StoredTime.Parse(options.LIVE_OPS_PROGRESS_ENDDATETIME);
    }

    public long GetSpendSaleTime() =>
        SecondsUntil(StoredTime.Parse(ServerDataTable.Instance.LIVE_OPS_PROGRESS_ENDDATETIME));

    /// <summary>"00:59", "01:02:05" or "1D:01:01:01". An hour of zero is left out, also after days.</summary>
    public string GetReplaceTime3(long second) =>
        second <= 0
            ? "00:00"
            : $"{Days(second)}{HourOfDay(second, "00':'")}{second % Hour / Minute:00}:{second % Minute:00}";

    /// <summary>Days and hours alone: "1D:1", "1", or nothing within the last hour.</summary>
    public string GetReplaceTime2(long second) => second <= 0 ? "00:00" : Days(second) + HourOfDay(second, "0");

    private static string Days(long second) => second >= Day ? $"{second / Day}D:" : "";

    private static string HourOfDay(long second, string format) =>
        (second / Hour % 24) is > 0 and var hour ? hour.ToString(format, CultureInfo.InvariantCulture) : "";

    private static string TextOf(string key) => Prefs.GetString(key, StoredTime.Write(Clock.Now));

    private static long SecondsLeft(string key) => SecondsUntil(StoredTime.Load(key));

    private static long SecondsUntil(DateTime? end) => (long)((end - Clock.Now)?.TotalSeconds ?? 0);

    private static void Extend(string key, long seconds)
    {
        var from = StoredTime.Load(key) is { } end && SecondsUntil(end) > 0 ? end : Clock.Now;
        StoredTime.Save(key, from.Plus(seconds));
    }

    private string CooldownKey(int idx, bool isLab) => Key(isLab ? LabCooldowns : Cooldowns, idx);

    private string Key(string set, int slot) =>
        keys.TryGetValue((set, slot), out var key) ? key : keys[(set, slot)] = set + slot;
}
