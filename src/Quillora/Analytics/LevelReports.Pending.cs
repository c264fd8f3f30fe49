/*
 * Gives level code the calls and shared counters it compiles against. The methods have empty
 * bodies: they send nothing, store nothing and ignore their arguments. The fields are plain
 * storage that callers read and write themselves, and the members of CurrentLevelCache are static,
 * so their contents carry over from one level to the next until someone resets them.
 */
namespace Quillora.Analytics;

// TODO(#7)
public partial class AppEventManager
{
    public void SendAppEventTimeSpent(SceneType sceneTypeWhere, int gid) { }

    public void SendAppEventLevelStart(
        int gid,
        int prevPlayCount,
        int prevClearCount,
        int prevFailCount,
        int prevStar,
        int prevHighScore,
        bool partyTimeOn,
        bool booster1Used,
        bool booster2Used,
        bool booster3Used,
        bool wasCleared,
        string popupName,
        string btnName,
        int startMoveCount
    ) { }
}

// TODO(#7)
public partial class AppEventTempBox
{
    public int UsedMoveCount,
        sessionGamePlayCount,
        didAreaTutorialPlay,
        GameUnMatchedMoveBlockCount;
    public int howManyMakeBlock2x2,
        howManyMakeBlock3x3,
        howManyMakeBlock4x1,
        howManyMakeBlock5x1;
    public int prevGamePlayCount,
        prevGameClearCount,
        prevGameFailCount,
        prevGameStar,
        prevGameBestScore;

    public void InitGamePlay() { }

    public void SetTotalCollectCount(int[] counts) { }
}

// TODO(#7)
public static class CurrentLevelCache
{
    /// <summary>
    /// The stack itself cannot be replaced, only pushed to, popped or cleared.
    /// </summary>
    public static Stack<int> IAPProductStack { get; } = [];
    public static int CoinMoveCount;
}

// TODO(#7)
public static class NetRequestLevelClearRateLog
{
    /// <summary>
    /// Returns without invoking the callback, so nothing that a level needs may wait for it.
    /// </summary>
    public static void RequestLevelStart(
        int gid,
        string freeBooster,
        int moveCount,
        int mapVersion,
        Action<ResPacketLevelClearRateLog?> callback
    ) { }
}

// TODO(#7)
public class ResPacketLevelClearRateLog
{
    public PackageDataLevelClearRateLog? m_PLAY;
}

// TODO(#7)
public class PackageDataLevelClearRateLog
{
    public int game_key;
}
