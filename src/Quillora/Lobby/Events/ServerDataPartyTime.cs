namespace Quillora.Lobby.Events;

/// <summary>Party time: so many hours on and so many off, counted from a start date in the options.</summary>
public sealed class ServerDataPartyTime : AbstractServerData
{
    public const int MAXACHIEVEMENTGOALCOUNT = 3;
    public const string PrefabsTimeGauge = "PartyTimeGauge";
    private const double Hour = 3600;

    /// <summary>The buff that each step of the gauge grants at the start of a level.</summary>
    public readonly int[] RewardType = [3, 5, 6];

    public bool PartyTimeOnOff;

    /// <summary>The event runs only above this level.</summary>
    public int PartyTimeStartLevel = 100;
    public int PartyTimeProgressTime = 1;
    public int PartyTimeProgressCoolTime = 1;
    public int PartyTimeMoveDecreaseCount = 1;
    public string PartyTimeStartDateTime = "2020.07.31,00:00:00";

    private DateTime firstCycle;
    private DateTime cycleWhenParsed;

    /// <summary>The start of the cycle in progress. It follows the clock, however long ago the options were read.</summary>
    public override DateTime StartTime =>
        CycleHours == 0
            ? firstCycle
            : firstCycle.Plus((long)(Clock.UtcNow - firstCycle).TotalHours / CycleHours * CycleHours * Hour);

    /// <summary>The end of that cycle's run.</summary>
    public override DateTime EndTime => StartTime.Plus(PartyTimeProgressTime * Hour);

    public override EventConstants.eEventKey KEY => EventConstants.eEventKey.EVENTPARTYTIME;
    public override string IconName => "IconPartyTime";
    public override bool IsSpecialOffer => false;
    public override PopupType NameSpecialPopup => (PopupType)(-1);
    public override AppEventManager.CoinCategory AppEventCoinCategory => AppEventManager.CoinCategory.Null;

    private long CycleHours => (long)PartyTimeProgressTime + PartyTimeProgressCoolTime;

    public override bool IsUnLimit() => PartyTimeProgressCoolTime == 0;

    public override bool IsEventTime()
    {
        if (!PartyTimeOnOff || PlayerDataManager.Instance.CurrentLevelNo <= PartyTimeStartLevel)
            return false;
        double hours = (Clock.UtcNow - cycleWhenParsed).TotalHours;
        return IsUnLimit() || (hours > 0 && hours % CycleHours < PartyTimeProgressTime);
    }

    public override void Parse(IReadOnlyDictionary<string, string> lists)
    {
        OptionValue.Read(lists, "PARTY_TIME_ONOFF", ref PartyTimeOnOff);
        OptionValue.Read(lists, "PARTY_TIME_START_LEVEL", ref PartyTimeStartLevel);
        OptionValue.Read(lists, "PARTY_TIME_PROGRESS_TIME", ref PartyTimeProgressTime);
        OptionValue.Read(lists, "PARTY_TIME_PROGRESS_COOL_TIME", ref PartyTimeProgressCoolTime);
        OptionValue.Read(lists, "PARTY_TIME_MOVE_DECREASE_COUNT", ref PartyTimeMoveDecreaseCount);
        OptionValue.Read(lists, "PARTY_TIME_PROGRESS_STARTDATETIME", ref PartyTimeStartDateTime);
        SetStartTime();
    }

    public override void SetStartTime()
    {
        firstCycle = StoredTime.Parse(PartyTimeStartDateTime) ?? Clock.UtcNow;
        cycleWhenParsed = StartTime;
    }

    /// <summary>Nothing to set: the end follows from the start.</summary>
    public override void SetEndTime() { }
}
