namespace Quillora.Lobby.Events;

// The block-collect event's two periods: a window of a few days in which 2 x 2 chips count, and the days between.
public partial class TXTimer
{
    private const string KeyWindowStart = "CollectStartDate";
    private const string KeyWindowsPassed = "CollectEventCnt";
    private const string KeyLastSeenInWindow = "TwoCheck";

    public int CollectEventCnt = 1;

    /// <summary>The window's steps are in force. This changes only in the lobby, never during a level.</summary>
    public bool _isTwobyTwo;

    private static bool IsCollectEnabled =>
        ServerDataTable.Instance is { BLOCK_COLLECT_ONOFF: not 0, BLOCK_COLLECT_STARTTIME: not "" }
        && PlayerDataManager.Instance.adtest_type != "a";

    private static bool IsInLobby => SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby;

    private DateTime? WindowStart => StoredTime.Parse(GetStartTime());
    private DateTime? WindowEnd => WindowStart?.Plus((double)ServerDataTable.Instance.BLOCK_COLLECT_DATE * Day);
    private bool IsInWindow => WindowStart <= Clock.Now && Clock.Now < WindowEnd;

    /// <summary>Whether the event is on, in either period. It also keeps the period and the stored window current.</summary>
    public bool CheckBlockCollect()
    {
        if (!IsCollectEnabled)
            return false;
        bool inWindow = IsInWindow;
        if (inWindow != Prefs.GetBool(KeyLastSeenInWindow) && IsInLobby)
        {
            EnterPeriod(inWindow);
            RestartSteps();
        }
        if (!inWindow)
            SetStartTime();
        return true;
    }

    /// <summary>Sets the period when the lobby starts. On a first start either period counts as a change.</summary>
    public void InitCheckTwobyTwo()
    {
        if (!IsCollectEnabled)
            return;
        bool inWindow = IsInWindow;
        bool changed = inWindow != Prefs.GetBool(KeyLastSeenInWindow, !inWindow);
        EnterPeriod(inWindow);
        if (changed && IsInLobby)
            RestartSteps();
    }

    /// <summary>Moves a window that has ended on by one cycle.</summary>
    public void SetStartTime()
    {
        var options = ServerDataTable.Instance;
        double cycleDays = (double)options.BLOCK_COLLECT_DATE + options.BLOCK_COLLECT_NEXT_DATE;
        if (cycleDays > 0 && Clock.Now > WindowEnd && StoredTime.Parse(options.BLOCK_COLLECT_STARTTIME) is { } first)
        {
            SaveStartTime(StoredTime.Write(first.Plus(GetEventTime() * cycleDays * Day)));
            SaveEventTime();
        }
    }

    /// <summary>The start of the current or next window.</summary>
    public string GetStartTime() => Prefs.GetString(KeyWindowStart, ServerDataTable.Instance.BLOCK_COLLECT_STARTTIME);

    public void SaveStartTime(string date) => Prefs.SetString(KeyWindowStart, date);

    public int GetEventTime() => Prefs.GetInt(KeyWindowsPassed, 1);

    public void SaveEventTime() => Prefs.SetInt(KeyWindowsPassed, CollectEventCnt = GetEventTime() + 1);

    public long GetSpendBlockTime() => SecondsUntil(WindowEnd);

    public long GetSpendNextBlockTime() => SecondsUntil(WindowStart);

    private static void RestartSteps()
    {
        var player = PlayerDataManager.Instance;
        player.InitCollect();
        ServerDataTable.Instance.LoadTableCollectIdx_New(player.GetCollectOrder());
        SceneLobby.Current?.ResetBlockCollectImage();
    }

    private void EnterPeriod(bool inWindow) => Prefs.SetBool(KeyLastSeenInWindow, _isTwobyTwo = inWindow);
}
