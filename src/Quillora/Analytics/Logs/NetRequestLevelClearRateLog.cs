using System.Runtime.CompilerServices;

namespace Quillora.Analytics;

/// <summary>Tells the game server when a level begins and how it ended, for its clear rates.</summary>
public sealed class NetRequestLevelClearRateLog : NetRequestBase
{
    /// <summary>The key with which the server declines to hear about a play.</summary>
    private const int UnloggedPlay = -1;

    /// <summary>Also notes what the player owned as the level began, for the level's own record.</summary>
    public static void RequestLevelStart(
        int gid,
        string freeBooster,
        int moveCount,
        int mapVersion,
        WebCommand<ResPacketLevelClearRateLog>.NetReqCompleteHandler callback
    )
    {
        var player = PlayerDataManager.Instance;
        CurrentLevelCache.HadPaidBefore = player.IsPayUser();
        CurrentLevelCache.InitialCoin = player.Coin;
        SendForm(
            "game_start",
            new ReqPacketLevelClearRateLog
            {
                gid = gid,
                move_count = moveCount,
                free_booster_list = freeBooster,
                version = mapVersion,
            },
            callback
        );
    }

    /// <summary>
    /// Makes the writer of a level's end record and the reader of its answer ahead, on any thread: made where the first
    /// is written, they took a few milliseconds of the frame in which the level ends.
    /// </summary>
    public static void Prepare()
    {
        WireJson.Prepare([typeof(ReqPacketLevelCompleteRateLog), typeof(ResPacketBase)]);
        // The writer reads each field through code made as it first writes: a blank record, made without its
        // constructor (which reads the player's state), is written once for nothing.
        _ = WireJson.Write(RuntimeHelpers.GetUninitializedObject(typeof(ReqPacketLevelCompleteRateLog)));
        // And the answer's, likewise: its fields are read through code made as they are first read.
        _ = WireJson.Read<ResPacketBase>(WireJson.Write(new ResPacketBase()));
    }

    /// <param name="goalName">Four entries, as <paramref name="goalLeft"/> has; neither is sent after a win.</param>
    public static void RequestLevelClear(
        int gid,
        int gamekey,
        bool isClear,
        bool isPay,
        string ingaBooster,
        int leftMove,
        string[] goalName,
        int[] goalLeft,
        int continueCnt
    )
    {
        if (gamekey == UnloggedPlay)
            return;
        var log = new ReqPacketLevelCompleteRateLog
        {
            gid = gid,
            game_key = gamekey,
            is_clear = isClear ? 1 : 0,
            is_pay = isPay ? 1 : 0,
            ingame_booster_list = ingaBooster,
            left_move_count = leftMove,
            is_continue = continueCnt,
        };
        if (!isClear)
        {
            (log.left_goal_type_1, log.left_goal_count_1) = (goalName[0], goalLeft[0]);
            (log.left_goal_type_2, log.left_goal_count_2) = (goalName[1], goalLeft[1]);
            (log.left_goal_type_3, log.left_goal_count_3) = (goalName[2], goalLeft[2]);
            (log.left_goal_type_4, log.left_goal_count_4) = (goalName[3], goalLeft[3]);
        }
        SendForm<ResPacketBase>("game_end", log, null);
    }
}
