namespace Quillora.Data.Player;

// Progress in the live events: block collecting, the slot machines' gauges and the daily spin.
public partial class PlayerDataManager
{
    public const string KEY_SLOT_LUCY_GAUGE_VALUE = "SlotLuckyGaugeValue";
    public const string KEY_SAINT_SLOT_LUCY_GAUGE_VALUE = "SaintSlotLuckyGaugeValue";

    public int _currentCollectId = 1;
    public int _currentCollectCnt;
    public int SlotLuckyGaugeValue;
    public int SaintSlotLuckyGaugeValue;
    public DateTime lastRecvDailyBonusDateTime = Clock.Now;

    /// <summary>The current block-collect step. After the last one the list begins again.</summary>
    public int GetCollectIdx()
    {
        _currentCollectId = LoadInRange("CollectId", 1, int.MaxValue);
        WrapCollectStep();
        return _currentCollectId;
    }

    public void SaveCollectIdx(int idx)
    {
        WrapCollectStep();
        Prefs.SetInt("CollectId", idx);
    }

    public int GetCollectCnt() => _currentCollectCnt = Prefs.GetInt("CollectCnt");

    /// <summary>Adds to the blocks collected toward the current step.</summary>
    public void SaveCollectCnt(int getCnt) => Prefs.SetInt("CollectCnt", _currentCollectCnt = GetCollectCnt() + getCnt);

    public void InitCollect()
    {
        Prefs.SetInt("CollectCnt", _currentCollectCnt = 0);
        SaveCollectIdx(1);
    }

    /// <summary>The event type of the current period: 1 in the timed window, else 0.</summary>
    public int GetCollectOrder() => TXTimer.Instance._isTwobyTwo ? 1 : 0;

    /// <summary>Does nothing: the period follows the calendar.</summary>
    public void SaveCollectOrder(int idx) { }

    public void LoadSlotGameData() => SlotLuckyGaugeValue = Prefs.GetInt(KEY_SLOT_LUCY_GAUGE_VALUE);

    public void SaveSlotGameData() => Prefs.SetInt(KEY_SLOT_LUCY_GAUGE_VALUE, SlotLuckyGaugeValue);

    public void LoadSaintSlotGameData() => SaintSlotLuckyGaugeValue = Prefs.GetInt(KEY_SAINT_SLOT_LUCY_GAUGE_VALUE);

    public void SaveSaintSlotGameData() => Prefs.SetInt(KEY_SAINT_SLOT_LUCY_GAUGE_VALUE, SaintSlotLuckyGaugeValue);

    public void LoadLastDailyBonusDate() =>
        lastRecvDailyBonusDateTime = StoredTime.Load("LastDailyBonus") ?? Clock.Now.AddDays(-1);

    public void SetDailyBonusReceived() => StoredTime.Save("LastDailyBonus", lastRecvDailyBonusDateTime = Clock.Now);

    private void WrapCollectStep()
    {
        if (ServerDataTable.Instance.m_dicTableCurrentCollectData_New.Count < _currentCollectId)
            _currentCollectId = 1;
    }
}
