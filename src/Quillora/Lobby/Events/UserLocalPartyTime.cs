namespace Quillora.Lobby.Events;

/// <summary>The steps reached in party time, and when its popup last opened by itself.</summary>
public sealed class UserLocalPartyTime : AbstractUserEventLocalData
{
    public const string LOCALDATA_PARTYTIME = "partyTime";

    /// <summary>The popup may open by itself, which it does once a day.</summary>
    public bool IsViewAlert;
    public DateTime ViewAlertTime;
    public int AchievementGoalCount;

    public override EventConstants.eEventKey KEY => EventConstants.eEventKey.EVENTPARTYTIME;

    /// <summary>A damaged value counts as none.</summary>
    public override void Load()
    {
        if (
            Prefs.GetString(LOCALDATA_PARTYTIME).Split('_') is [var time, var steps, ..]
            && int.TryParse(steps, out int count)
            && count is >= 0 and <= ServerDataPartyTime.MAXACHIEVEMENTGOALCOUNT
        )
            (ViewAlertTime, AchievementGoalCount) = (StoredTime.Parse(time) ?? Clock.UtcNow, count);
        else
            (ViewAlertTime, AchievementGoalCount) = (DateTime.MinValue, 1);
        SetIsViewAlertTime(Clock.UtcNow);
        Save();
    }

    public void Save() =>
        Prefs.SetString(LOCALDATA_PARTYTIME, $"{StoredTime.Write(ViewAlertTime)}_{AchievementGoalCount}");

    public override void Tick()
    {
        // Without a pause between them, one run leads straight into the next.
        if (
            Clock.UtcNow > EndTime
            && ServerDataTable.Instance.CServerDataTable.GetDataKey(KEY) is { } party
            && party.IsUnLimit()
            && party.IsEventTime()
        )
        {
            SetStartTime(party.StartTime);
            SetEndTime(party.EndTime);
        }
        CountDown(Clock.UtcNow <= EndTime);
    }

    public void SetViewAlertTime(DateTime time)
    {
        (IsViewAlert, ViewAlertTime) = (false, time);
        Save();
    }

    public void SetIsViewAlertTime(DateTime time) => IsViewAlert = time - ViewAlertTime >= OneDay;

    public void SetAchievementGoalCount(int count)
    {
        AchievementGoalCount = count;
        Save();
    }

    public override void Clear() => SetAchievementGoalCount(0);
}
