/*
 * Fills the start popup for one level and launches it. OnStart takes the level and its origin from
 * popupData, then InitData sets the look, the reward box, the stars, and either the party mission
 * or the goals. Both ways to play end in Play, which closes the popup without its close callback
 * and hands over to LevelLaunch. nStartLevel has to be set before InitData, since the methods it
 * calls read it.
 */
using static Quillora.Analytics.AppEventManager;

namespace Quillora.Game.Popups;

/// <summary>Stands between the map and a level: its goals, the pre-boosters and the Play button.</summary>
[PopupFor(PopupType.PopupGameStart)]
public sealed partial class PopupGameStart : Popup
{
    public static AdAccessedBy accessedBy = AdAccessedBy.Levelball_from_Lobby;

    /// <summary>
    /// The art of the popup that a level's board need not have read: the frame, the stars, the goals' well, the
    /// pre-boosters and the buttons. Read while a level's board rests, for the next level's popup after a win.
    /// </summary>
    internal static readonly string[] Art =
    [
        "ui/panel",
        "ui/icing",
        "ui/icing@title",
        "ui/icing-wide@title",
        "ui/close@title",
        "ui/badge@title",
        "ui/tag@coins",
        "items/pig-gold-idle",
        "ui/star-empty",
        "ui/star",
        "ui/well",
        "ui/progress-track",
        "ui/progress-fill@coins",
        "items/gift",
        "items/plus-moves",
        "items/pre-line-bombs",
        "items/pre-bombs",
        "ui/selection",
        "ui/button@go",
        "ui/button-small@go",
        "ui/button-small@neutral",
        "icons/video@neutral",
    ];

    public int nStartLevel;
    public string _appEventFrom = "";
    public AdCompletedStepReached adCompletedStepReached;

    public void SetPopupLevelStart(int level)
    {
        nStartLevel = level;
        frame.Title.Text = Lang.Get("LEVEL_TITLE", level);
    }

    public void SetAppEventFrom(string ready_from) => _appEventFrom = ready_from;

    public void InitData()
    {
        InitGetReward();
        // A level without star data shows no stars.
        stars.Count = TXPuzzleData.Instance.GetStarData(nStartLevel)?.cnt ?? 0;
        if (IsParty())
            return;

        // Reached only outside party time; during it the goals' well is hidden and MapData.main
        // keeps its earlier value.
        MapData.main = new MapData(nStartLevel);
        ObjCollectParent.ShowGoals();
    }

    public void InitGetReward()
    {
        InitBg();
        rewardBox.ShowIfNewest(nStartLevel);
    }

    public void InitBg() => frame.IsHard = _objHard.Active = LevelPieces.LooksHard(nStartLevel);

    /// <summary>During party time, puts its mission in place of the goals.</summary>
    public bool IsParty()
    {
        // A null PartyProgress leaves the goals in view and lets InitData go on to fill them.
        if (GameMain.PartyProgress is not { AchievementGoalCount: var reached })
            return false;

        const int Steps = ServerDataPartyTime.MAXACHIEVEMENTGOALCOUNT;
        _objPartyMission.ShowOnly(1);
        _partyStep.Show(reached);
        (_sldParty.Value, _sldParty.Label.Text) = ((float)reached / Steps, $"{reached}/{Steps}");
        return true;
    }

    public void OnEventButtonGamePlay() => Play("Play");

    /// <summary>
    /// The level starts whether or not the reward was earned; only isViewBoosterAd differs.
    /// </summary>
    public void OnClickRewardAd() =>
        AdNetworkManager.Instance.ShowRewardAd(rewarded =>
        {
            PlayerDataManager.Instance.isViewBoosterAd = rewarded;
            Play("Free_AD_Booster");
        });

    public void OnClickWinning() => PopupManager.Instance.Open(PopupType.PopupEventPartInfo, enableOverlapPopup: true);

    public override void OnEventClose()
    {
        // Keeps a second close from changing the coin menu layer again.
        if (IsClosed)
            return;

        base.OnEventClose();
        if (SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby)
            UIManager.Instance.SetCoinCurrencyMenuLayer(false);
        else
            UIManager.Instance.HideCoinCurrentMenuLayer();
    }

    public void SetAdCompletedStepReached(AdCompletedStepReached step) => adCompletedStepReached = step;

    /// <summary>
    /// The step is stored while the arguments are evaluated, so Report can already read it from
    /// this popup.
    /// </summary>
    public void SendAppEventAdWatchingFunnel(int beforeLife, AdCompletedStepReached step) =>
        AdFunnel.Report(this, adCompletedStepReached = step, beforeLife, AdRewardType.PlayWithItem, accessedBy);

    protected override void OnStart()
    {
        base.OnStart();
        if (popupData is PopupDataGameStart data)
        {
            SetPopupLevelStart(data.level);
            SetAppEventFrom(data.ready_from);
        }

        InitData();
        // A POP_READY_BOOST of 1 shows button 1 and 0 shows button 0; another value shows button 1
        // only to group A while the test is active.
        _goButtonTypes.ShowOnly(TestSwitch.IsOnFor("A", ServerDataTable.Instance.POP_READY_BOOST) ? 1 : 0);
    }

    private void Play(string button)
    {
        // A second press, or an ad's callback that arrives after the popup has closed, must not
        // launch the level.
        if (IsClosed)
            return;

        // Has to come before OnEventClose, so that closing in order to play finds no callback to
        // run.
        eventClose = null;
        OnEventClose();
        Logger.Info("level = " + nStartLevel);
        LevelLaunch.Begin(nStartLevel, _appEventFrom, button);
    }
}
