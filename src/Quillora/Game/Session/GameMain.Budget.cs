namespace Quillora.Game;

// How many moves a level gives: its own number, bent by the server's options and the player's streaks.
public partial class GameMain
{
    /// <summary>The party-time event, while it is on for this player.</summary>
    internal static ServerDataPartyTime? RunningPartyTime =>
        PlayerDataManager.Instance.commonUserLocalData.GetData<UserLocalPartyTime>() is { IsEventOn: true }
        && ServerDataTable.Instance.CServerDataTable.GetData<ServerDataPartyTime>() is { IsExistIcon: true } party
            ? party
            : null;

    /// <summary>Moves added after a run of losses, or taken away after a run of wins, on the player's newest level.</summary>
    public static int DynamicBalanc()
    {
        var (player, tables) = (PlayerDataManager.Instance, ServerDataTable.Instance);
        var level = player.CurrentLevelNo;
        if (level != MapData.main.gid || !player.Get2X2AB_Test())
            return 0;

        if (player.lastLevelStreakClearCount <= 0)
        {
            var help = RowsInOrder(tables.m_dicTableDynamicTry)
                .FirstOrDefault(row => row.min_level <= level && level <= row.max_level);
            return help?.MovesAfter(player.lastLevelStreakFailCount) ?? 0;
        }

        foreach (var row in RowsInOrder(tables.m_dicTableDynamicSuc))
        {
            Logger.Info($"{row.min_level}");
            if (row.min_level <= level && level <= row.max_level)
                return -row.MovesAfter(player.lastLevelStreakClearCount);
        }
        return 0;
    }

    private static IEnumerable<T> RowsInOrder<T>(Dictionary<int, T> table) =>
        Enumerable.Range(1, table.Count).Where(table.ContainsKey).Select(id => table[id]);

    private static int GetPartyTimeMove() => RunningPartyTime?.PartyTimeMoveDecreaseCount ?? 0;

    private static void CheckPartyTimeEvent()
    {
        if (RunningPartyTime is not null)
            CPanelGameUI.Instance.RunPartyEventBooster();
    }

    /// <summary>The level keeps its full number; only the session's is cut by party time.</summary>
    private void SetMoveBudget(MapData level)
    {
        // Levels were tuned against single precision, in which 80 % of 25 moves are 19.
        var options = ServerDataTable.Instance;
        var factor = level.gid >= options.MOVE_COUNT_LEVEL ? options.MOVE_COUNT_PERCENT * 0.01f : 1;
        level.moveCount = (int)(factor * level.moveCount) + DynamicBalanc();
        ResetHud(level.moveCount);

        MoveCount = level.moveCount - GetPartyTimeMove();
        ResetHud(moveCount);

        void ResetHud(int moves) =>
            CPanelGameUI.Instance.Reset(0, moves, level.scorePoint, level.collectBlocks, level.gid);
    }
}
