/*
 * Offers a retry or the way back to the lobby once a level is lost. Layout builds the dialog with
 * an empty title and an empty goal row, and OnStart fills them through Init, then picks one of two
 * button groups. A retry goes straight to LevelLaunch.Retry, by way of an ad, or through
 * PopupFreeBooster, which then launches the level itself.
 */
using static Quillora.App.Ui.Theme.Kit;
using static Quillora.Game.Popups.LevelPieces;

namespace Quillora.Game.Popups;

/// <summary>After a lost level: try it again, or go back to the lobby.</summary>
[PopupFor(PopupType.PopupGameRestart)]
public sealed class PopupGameRestart : Popup
{
    private DialogFrame frame = null!;
    private RewardBox rewardBox = null!;
    private PartyGaugePlace _partyGauge = null!;
    private Node TargetList = null!;
    private Node _objHard = null!;
    /// <summary>
    /// Index 0 is the retry button alone, index 1 the retry button with the ad offer below it.
    /// </summary>
    private Node[] _goButtonTypes = [];

    private static int Level => MapData.main.gid;

    public void Init()
    {
        InitBg();
        InitGetReward();
        frame.Title.Text = Text("LEVEL_TITLE_RETRY", Level);
        TargetList.ShowGoals();
    }

    public void InitBg() => frame.IsHard = _objHard.Active = LooksHard(Level);

    public void InitGetReward() => rewardBox.ShowIfNewest(Level);

    public void OnClickRetry()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        if (!TestSwitch.IsOnFor("B", ServerDataTable.Instance.POP_BONUS_BOOST))
        {
            OnRetry(false);
            return;
        }

        // CloseSelf is used because OnEventClose would load the lobby.
        CloseSelf();
        PopupManager.Instance.Open(PopupType.PopupFreeBooster);
    }

    /// <summary>
    /// The ad's result goes to OnRetry as it is, so an ad without a reward still restarts the
    /// level, only without the booster.
    /// </summary>
    public void OnClickRewardAd() => AdNetworkManager.Instance.ShowRewardAd(OnRetry);

    public override void OnEventClose()
    {
        if (IsClosed)
            return;

        base.OnEventClose();
        // The blocks and stars counted in the lost level are dropped before the lobby loads.
        PlayerDataManager.Instance._getCollectCnt = PlayerDataManager.Instance._getStarCnt = 0;
        SceneControlManager.Instance.LoadScene(SceneType.Lobby);
    }

    protected override Node Layout() =>
        Dialog(
                "",
                OnEventClose,
                Panes(
                    Column(
                            Postcard(Mood.Sad, Bubble(Body(Text("LEVEL_FAILED")).AtMost(150), tailAt: 0.3f)),
                            Well(Row(out TargetList))
                        )
                        .Spaced(14),
                    Column(
                            PartyGaugePlace.Build(out _partyGauge),
                            RewardBox.Build(out rewardBox),
                            PlayButtons(Text("LEVEL_RETRY"), OnClickRetry, OnClickRewardAd, out _goButtonTypes)
                        )
                        .Spaced(14)
                )
            )
            .Into(out frame)
            .WithHardTag(out _objHard);

    protected override void OnStart()
    {
        base.OnStart();
        // Without party progress Show is not called, and the gauge's place stays hidden and takes
        // no room.
        if (GameMain.PartyProgress is { } party)
            _partyGauge.Show(party.AchievementGoalCount);
        Init();
        _goButtonTypes.ShowOnly(TestSwitch.IsOnFor("A", ServerDataTable.Instance.POP_FAILURE_BOOST) ? 1 : 0);
    }

    private void OnRetry(bool rewarded)
    {
        // Keeps an ad that ends after closing from launching the level.
        if (!IsClosed)
            LevelLaunch.Retry(rewarded, "fail_retry", "Play");
    }
}
