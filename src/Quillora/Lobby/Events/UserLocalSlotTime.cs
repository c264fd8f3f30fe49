namespace Quillora.Lobby.Events;

/// <summary>A slot machine's free spin and sale, each of which comes once in a UTC day.</summary>
public abstract class UserLocalSlotTime : AbstractUserEventLocalData
{
    public bool IsFreeSpin;
    public bool IsSpecialShop;
    public bool IsSessionStartPopup;

    /// <summary>The moment of the last save, from which the day is counted.</summary>
    public DateTime LocalSaveTime;

    public override bool IsShopOn => IsSpecialShop;

    protected abstract string StoredKey { get; }

    private bool IsNewDay => Clock.UtcNow - LocalSaveTime >= OneDay || Clock.UtcNow.Day != LocalSaveTime.Day;

    /// <summary>A damaged value counts as none.</summary>
    public override void Load()
    {
        IsFreeSpin = IsSpecialShop = true;
        if (
            Prefs.GetString(StoredKey).Split('_') is [var time, var spinText, var shopText, ..]
            && int.TryParse(spinText, out int spin)
            && int.TryParse(shopText, out int shop)
        )
        {
            LocalSaveTime = StoredTime.Parse(time) ?? Clock.UtcNow;
            if (!IsNewDay)
                (IsFreeSpin, IsSpecialShop) = (spin != 0, shop != 0);
        }
        Save();
    }

    public void Save()
    {
        LocalSaveTime = Clock.UtcNow;
        Prefs.SetString(
            StoredKey,
            $"{StoredTime.Write(LocalSaveTime)}_{(IsFreeSpin ? 1 : 0)}_{(IsSpecialShop ? 1 : 0)}"
        );
    }

    public override void Tick()
    {
        bool inWindow = StartTime <= Clock.UtcNow && Clock.UtcNow <= EndTime;
        CountDown(inWindow);
        if (inWindow && !IsFreeSpin && IsNewDay)
            IsFreeSpin = IsSpecialShop = true;
    }

    /// <summary>The time to the next free spin; empty while there is one, or when the event ends first.</summary>
    public string GetRemainFreeTimeToString()
    {
        var nextDay = LocalSaveTime + OneDay;
        return IsFreeSpin || EndTime <= nextDay
            ? ""
            : (nextDay.Date - Clock.UtcNow).ToString(@"hh\:mm\:ss", CultureInfo.CurrentCulture);
    }

    public void UpdateFreeSpin(bool value)
    {
        IsFreeSpin = value;
        Save();
    }

    public void UpdateSpecialShop() => IsSpecialShop = false;

    public void SetFirstSession() => IsSessionStartPopup = true;

    public void CheatFreeSpin() => LocalSaveTime -= OneDay;
}

/// <summary>This player's state at the Halloween machine.</summary>
public sealed class UserLocalHalloweenTime : UserLocalSlotTime
{
    public const string LOCALDATA_HALLOWEENTIME = "halloweenTime";

    public override EventConstants.eEventKey KEY => EventConstants.eEventKey.HALLOWEEN;
    protected override string StoredKey => LOCALDATA_HALLOWEENTIME;
}

/// <summary>This player's state at the St Patrick machine.</summary>
public sealed class UserLocalSaintTime : UserLocalSlotTime
{
    public const string LOCALDATA_SAINTTIME = "saintTime";

    public override EventConstants.eEventKey KEY => EventConstants.eEventKey.SAINTPATRICK;
    protected override string StoredKey => LOCALDATA_SAINTTIME;
}
