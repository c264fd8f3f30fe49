using static Quillora.Analytics.AppEventManager;

namespace Quillora.Analytics;

/// <summary>The counters and context that callers bring up to date before they report. Times are local.</summary>
public sealed class AppEventTempBox
{
    public AdAccessedBy adAccessedBy = AdAccessedBy.Etc;
    public StageClearPopupClosedAction stageClearedPopupClosedAction;
    public bool AutoDailyRewardPopup;
    public CoinCategory coinCategory;
    public CoinPurchasedProductType coinProductType;
    public int countFailStreak;
    public DateTime dateTimeGameStart = Clock.Now;
    public DateTime dateTimeLoadGame = Clock.Now;
    public DateTime dateTimeSpendStart = Clock.Now;

    /// <summary>1 when the guided swap was made, -1 when another was, 0 outside a tutorial step.</summary>
    public int didAreaTutorialPlay;

    /// <summary>1 after a win, 0 after a fail or a quit, -1 before the first level.</summary>
    public int didClearLastPlayedLevel = -1;

    /// <summary>-1 when the player left the level, 1 when he retried it, 0 for an ordinary fail.</summary>
    public int didPlayerQuit;
    public FacebookLoginFromWhere fbLoginWhere = FacebookLoginFromWhere.ETC;
    public int gameContinueCount;
    public int GameUnMatchedMoveBlockCount;
    public int howManyMakeBlock2x2;
    public int howManyMakeBlock3x3;
    public int howManyMakeBlock4x1;
    public int howManyMakeBlock5x1;
    public bool IsFirstLevelFail;
    public bool isPurchaseInGameOver;
    public int isUseDeviceIDForADID;
    public Booster.BoosterType itemTypeUsedRightBefore = Booster.BoosterType.NONE;
    public readonly List<Booster.BoosterType> listUsedBoosterOrder = [];
    public int NumOfItemsAlreadyUsedInLevel;
    public GetPermissionAccessedBy permissionAccessedBy = GetPermissionAccessedBy.ETC;
    public bool permissionPublishActions;
    public bool permissionUserFriends;
    public int prevGameBestScore;
    public int prevGameClearCount;
    public int prevGameFailCount;
    public int prevGamePlayCount;
    public int prevGameStar;
    public SessionStartedAs remotePushAs = SessionStartedAs.Relaunched;
    public DateTime PurchaseFunnelStepElapsedTime = Clock.Now;

    // These three count from the start of the process, across resumed sessions.
    public int sessionGameClearCount;
    public int sessionGameFailCount;
    public int sessionGamePlayCount;

    public int totalCollectCount;
    public int UsedMoveCount;
    public bool firstSessionFailCheck = true;

    /// <summary>The player has paid real money during this level.</summary>
    public bool IsPay;

    /// <summary>A level starts: everything that is counted per level begins again, here and in the level cache.</summary>
    public void InitGamePlay()
    {
        IsPay = false;
        dateTimeGameStart = Clock.Now;
        listUsedBoosterOrder.Clear();
        itemTypeUsedRightBefore = Booster.BoosterType.NONE;
        totalCollectCount = gameContinueCount = NumOfItemsAlreadyUsedInLevel = 0;
        GameUnMatchedMoveBlockCount = UsedMoveCount = 0;
        howManyMakeBlock2x2 = howManyMakeBlock3x3 = howManyMakeBlock4x1 = howManyMakeBlock5x1 = 0;
        CurrentLevelCache.BeginLevel();
    }

    public void SetTotalCollectCount(IReadOnlyList<int> countOfEachTargetCount) =>
        totalCollectCount = countOfEachTargetCount.Sum();
}
