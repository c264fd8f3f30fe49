using static Quillora.Analytics.AppEventManager;

namespace Quillora.Game.Popups;

/// <summary>Celebrates a won level with its stars and the reward box, and leads on to the next one or to the lobby.</summary>
[PopupFor(PopupType.PopupGameClearNew)]
public sealed partial class PopupGameClearNew : Popup
{
    private const float CountUpSeconds = 1.25f;

    public static AdAccessedBy accessedBy = AdAccessedBy.Levelball_from_Lobby;

    private int nStartLevel;
    private bool _isBonus;
    private SoundHandle? GameClearLoopSound;

    /// <summary>While the box has yet to open there is no way out, or its reward would be lost.</summary>
    private bool IsLocked
    {
        get;
        set
        {
            field = value;
            foreach (var button in _btnActive)
                button.Interactable = !value;
        }
    }

    private static bool ShowsRectangleAd => ServerDataTable.Instance.Mrec_view == 1;

    /// <summary>
    /// The art of the popup that a level need not have read: the podium, the reward box and its prizes, the party's
    /// gauge, the offer and the buttons, at either shape of window, and the stars' sparkles as they land. Reading a
    /// file is most of what its first drawing costs.
    /// </summary>
    internal static readonly string[] Art =
    [
        "backdrops/mascot-cheer",
        "ui/rays",
        "ui/star-empty",
        "ui/star",
        "ui/ribbon@coins",
        "ui/tag@coins",
        "ui/panel",
        "ui/icing@title",
        "ui/icing-wide@title",
        "ui/close@title",
        "ui/card",
        "ui/progress-track",
        "ui/progress-fill@coins",
        "ui/button@go",
        "ui/button-small@go",
        "ui/button-small@neutral",
        "icons/video@neutral",
        "items/gift",
        "items/coins-1",
        "items/candy-pack",
        "items/hammer",
        "items/coupon",
        "items/clock",
        "effects/confetti-curl",
        "effects/confetti-square",
        "effects/sprinkle",
        "effects/gold-star",
        "effects/sparkle",
    ];

    /// <summary>
    /// For the moment before a win's popup opens, while the board rests after the end bonus: the popup's art is read
    /// ahead, and the rectangle ad that comes up with it has its picture made, on the raster thread. Reading allocates
    /// a good deal, so once it is done, or a while before the popup opens, the first generation is collected here,
    /// in a frame in which nothing moves, rather than in the popup's first frame, which builds the popup.
    /// </summary>
    /// <param name="opensIn">The seconds until the popup opens.</param>
    public static Routine PrepareAhead(float opensIn)
    {
        if (ShowsRectangleAd)
            AdNetworkManager.Existing?.PrepareMREC();
        Sprite.ReadAhead(Art);
        // Some frames before the popup, so that the collection cannot fall in the frame that opens it.
        var latest = Clock.Time + opensIn * 0.75f;
        while (Renderer.HasWarmingLeft && Clock.Time < latest)
            yield return Wait.Frame;
        if (PopupManager.Instance.OpenedPopups.Count == 0)
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }

    public void Init(bool isbonus)
    {
        IsLocked = _isBonus = isbonus;
        rewardBox.ShowBefore(MapData.main.gid);
    }

    public void SetPopupLevelSuccess(int score, int level, int starCount)
    {
        m_TempBox.stageClearedPopupClosedAction = StageClearPopupClosedAction.Close;
        adCompletedStepReached = AdCompletedStepReached.None;
        UIManager.Instance.HideCoinCurrentMenuLayer();
        nStartLevel = level;
        frame.Title.Text = Lang.Get("LEVEL_TITLE", level);
        praise.Text = Lang.Get($"LEVEL_PRAISE_{starCount}");
        StartRoutine(GameClearScoreAnimation(score));
        StartRoutine(waitGetStarEffect(0.5f, starCount));
    }

    public void InitBg() => frame.IsHard = _objHard.Active = LevelPieces.LooksHard(nStartLevel);

    public Routine SetReward()
    {
        rewardBox.FillWith(nStartLevel, opens: _isBonus);
        yield return Wait.Seconds(2.8f);
        if (!_isBonus)
            yield break;

        PlayerDataManager.Instance.isBonusLevelClear = false;
        IsLocked = false;
        PopupManager.Instance.Open(
            PopupType.PopupBonusLevelClearReward,
            enableBackCloseButton: false,
            enableOverlapPopup: true,
            disableBackKey: true
        );
    }

    public override void OnEventOK()
    {
        if (IsClosed || IsLocked)
            return;

        if (m_TempBox.stageClearedPopupClosedAction != StageClearPopupClosedAction.Invite)
            m_TempBox.stageClearedPopupClosedAction = StageClearPopupClosedAction.Next;
        Leave(base.OnEventOK);
    }

    public override void OnEventClose()
    {
        if (!IsClosed && !IsLocked)
            Leave(base.OnEventClose);
    }

    public void OnPressNextByAD() =>
        AdFunnel.ShowAd(
            AdAccessedBy.Level_Result_Popup,
            isRewarded =>
            {
                if (!isRewarded)
                    return;
                GameMain.rewardMove3ByADStart = true;
                OnEventOK();
                AppEventManager.Instance.SendAppEventAdCompleted(
                    0,
                    PlayerDataManager.Instance.Coin,
                    AdRewardType.StartMove3,
                    1,
                    AdAccessedBy.Level_Result_Popup
                );
            }
        );

    protected override void OnStart()
    {
        if (ShowsRectangleAd)
            AdNetworkManager.Instance.ShowMREC();
        AdvancePartyTime();
        base.OnStart();
        ShowOffer();
        InitBg();
        UIOverlayEffectManager.Instance.ShowEffectRibbonFireworks();
    }

    // Here, because a scene change closes the popup by neither of its buttons.
    protected override void OnDisable()
    {
        GameClearLoopSound?.Stop();
        if (ShowsRectangleAd)
            AdNetworkManager.Existing?.HideMREC();
    }

    private static void Leave(Action exit)
    {
        AppEventManager.Instance.SendAppEventPopupLevelCleared();
        exit();
        UIManager.Instance.HideCoinCurrentMenuLayer();
        AdNetworkManager.Instance.ShowInterstitialAd(AdAccessedBy.Game_Clear);
    }

    private void AdvancePartyTime()
    {
        if (GameMain.PartyProgress is not { AchievementGoalCount: var current } party)
            return;

        var next = GameMain.main.isClearedNewStage
            ? Math.Min(current + 1, ServerDataPartyTime.MAXACHIEVEMENTGOALCOUNT)
            : current;
        party.SetAchievementGoalCount(next);
        _partyGauge.Advance(current, next);
    }

    private Routine GameClearScoreAnimation(int score)
    {
        GameClearLoopSound = SoundSFX.Play(SFXIndex.GameClearPopupScoreCountLoop, loop: true);
        if (score > 0)
            yield return Wait.Seconds(CountUpSeconds);
        GameClearLoopSound?.Stop();
        SoundSFX.Play(SFXIndex.GameClearPopupScoreCountEnd);
    }

    private Routine waitGetStarEffect(float delay, int starCount)
    {
        yield return Wait.Seconds(delay);
        foreach (var (index, star) in ObjsStar.Take(starCount).Index())
        {
            star.Land();
            SoundSFX.Play(SFXIndex.GameClearPopupStar1 + index, delay: ClearStar.FallSeconds);
            yield return Wait.Seconds(0.5f);
        }

        yield return Wait.Seconds(0.767f);
        foreach (var star in ObjsStar.Take(starCount))
            star.Twinkle();
        yield return Wait.For(SetReward());
    }
}
