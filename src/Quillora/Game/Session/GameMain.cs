namespace Quillora.Game;

/// <summary>The level being played: its moves, score and goals, and the flow from one swap to the next.</summary>
public partial class GameMain : Component
{
    public const float BounceTweenTime = 0.3f;

    /// <summary>A chip's flight into a special being made, and the short pauses of pieces.</summary>
    public const float BlockDropDelayTime = 0.15f;

    public const float CrowMovingTime = 0.583f;
    public const float waitingTimeMovingBoardByOne = 0.4f;

    /// <summary>Null outside the game scene; code that can run there asks <c>main.Exists()</c>.</summary>
    public static GameMain main = null!;

    public static int DefaultSortingLayerID;
    public static int GameEffectSortingLayerID;

    /// <summary>The next level starts with three extra moves, earned by an ad on the clear popup.</summary>
    public static bool rewardMove3ByADStart;

    /// <summary>Lets the board's movers act in the level-start pass.</summary>
    public static bool onFirstAction;

    public static bool IsEnableBlockFestivalMod;

    public Camera UIGameCamera = null!;
    public Camera GameEffectCamera = null!;
    public Image UIGameBG = null!;
    public Sprite? SpriteFilledMilk;
    public Template PrefabTutorialOutlineEffect = null!;
    public Template PrefabTutorialGuideCursor = null!;

    /// <summary>The level accepts turns: not while a shuffle, a booster, a board mover or a result runs.</summary>
    public bool isPlaying;

    /// <summary>A win, a loss or a quit has been decided.</summary>
    public bool isGameResult;

    /// <summary>The level is over, or has not started yet.</summary>
    public bool isGameEnd = true;

    /// <summary>All that the last turn set off is complete.</summary>
    public bool isTurnResultEnd = true;

    /// <summary>The session waits for the answer to the game-over popup.</summary>
    public bool waitContinue;

    /// <summary>The end bonus runs: matches still resolve, but combos do not multiply.</summary>
    public bool isBonusTime;

    public bool IsMovingNextMap;
    public bool isFirstBoardSetting;
    public bool doingStartCameraTween;
    public bool PauseControl;
    public bool outOfGame;
    public bool isClearedNewStage;
    public bool isRecvLevelFailBonus;
    public bool IsUseBooster;
    public bool IsGettingItem;
    public VSTurn currentTurn;
    public GameFailResultReason failReason;

    /// <summary>Write it through <see cref="MoveCount"/>, which tells the HUD.</summary>
    public int moveCount;

    public int usedMoveCount;

    /// <summary>Extra start moves from ads and pre-boosters, for the level-start event.</summary>
    public int increaseMoveCount;

    /// <summary>The moves that were left when the goal was reached.</summary>
    public int remainMoveCount;

    /// <summary>Write it through <see cref="Score"/>, which tells the HUD.</summary>
    public int score;

    public int StarPoint;
    public int rewardAdCount;
    public int shuffleOccurredCount;
    public int[] UsedBoosterCount = new int[(int)Booster.BoosterType.Max];

    /// <summary>Counts changes of the board. Hints and automatic shuffles act at most once per value.</summary>
    public int eventCount;

    /// <summary>The <see cref="eventCount"/> at which the board was last checked for a shuffle.</summary>
    public int shuffleOrder;

    public int lastMovementId;

    private bool soundBlockCrushCap;
    private bool soundBlockDropCap;

    /// <summary>The server's key for this attempt, sent back with its result.</summary>
    public static int Game_key { get; set; }

    public VSTurn CurrentTurn => currentTurn;

    /// <summary>Matches resolved in this turn, which multiplies their score.</summary>
    public int ComboCount { get; set; }

    public int MoveCount
    {
        get => moveCount;
        set => CPanelGameUI.Instance.SetMoveCount(moveCount = Math.Max(value, 0));
    }

    public int Score
    {
        get => score;
        set => CPanelGameUI.Instance.SetTargetScore(score = value);
    }

    /// <summary>Clears the session for a level's first board.</summary>
    public static void Reset()
    {
        GamePools.PoolGameEffect?.ReturnAll();
        GamePools.PoolGameBlocks.ReturnAll();
        main.ResetSession();
    }

    /// <summary>For every board of a level.</summary>
    public static void ResetBoard() => main.fillingMilkEffectCount = 0;

    public void EventCounter() => eventCount++;

    /// <summary>Stamps moved chips: a match's special goes to the chip that moved last.</summary>
    public int GetMovementID() => ++lastMovementId;

    public void StartCombo() => ComboCount = 0;

    public int GetRemainMoveCount() => remainMoveCount;

    public void IncreaseMoveCount(int count) => MoveCount += count;

    public void AddExtraMoves()
    {
        if (!isPlaying)
            return;
        MoveCount += 5;
        waitContinue = false;
    }

    public void Continue() => (waitContinue, isGameResult, isPlaying) = (false, false, true);

    public void PlaySoundBlockRemove() => PlayOncePerFrame(SFXIndex.BlockRemove, ref soundBlockCrushCap);

    public void PlaySoundBlockDrop() => PlayOncePerFrame(SFXIndex.BlockDrop, ref soundBlockDropCap);

    protected override void OnCreate()
    {
        main = this;
        DefaultSortingLayerID = SortingLayers.Named(Views.DefaultLayer);
        GameEffectSortingLayerID = SortingLayers.Named(Views.GameEffectLayer);
        var player = PlayerDataManager.Instance;
        player._adContinueCnt = player._getCollectCnt = player._getStarCnt = 0;
        UIManager.Instance.SetEventSystem(true);
        Clock.TargetFrameRate = GlobalSetting.LOW_FPS;
        CurrentLevelCache.CoinMoveCount = 0;
    }

    protected override void OnUpdate() => soundBlockCrushCap = soundBlockDropCap = false;

    protected override void OnDestroy()
    {
        if (main == this)
            main = null!;
    }

    private static void PlayOncePerFrame(SFXIndex sound, ref bool played)
    {
        if (!played)
            SoundSFX.Play(sound);
        played = true;
    }

    private void ResetSession()
    {
        rolling = gravity = animate = matching = flyingChipCount = 0;
        eventCount = lastMovementId = score = shuffleOccurredCount = 0;
        isTurnResultEnd = isPlaying = true;
        outOfGame = isGameResult = isBonusTime = PauseControl = reachedTheTarget = IsUseBooster = false;
        currentTurn = VSTurn.Player;
        ResetBoard();
        MoveCount = MapData.main.moveCount;
        Array.Clear(countOfEachTargetCount);
        Array.Clear(countOfEachTargetCountPreValue);
        Array.Clear(UsedBoosterCount);
    }
}
