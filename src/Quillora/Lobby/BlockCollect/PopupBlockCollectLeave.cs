/*
 * Warns a player who is about to leave a level of what will be lost, and carries out the leaving.
 * Layout builds the panes and takes its buttons from the subclass through Offers; Init then picks
 * the gauge and the text, so it needs the layout to exist. Closing goes through OnEventClose,
 * which may first turn the popup into a reward warning, with _isClose remembering that this has
 * happened.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.BlockCollect;

/// <summary>Shows what leaving a level forfeits. Closing it leaves, after a second warning if a reward is at stake.</summary>
public abstract class PopupBlockCollectLeave : Popup
{
    private Node _objBlockCollect = null!;
    private Node _partyGauge = null!;
    private Label _objBlockDesc = null!;
    private Label _txtStep = null!;
    private bool _isClose;

    /// <summary>
    /// The member names are part of the text keys that OpenDesc builds, so Blocks reads
    /// BLOCK_COLLECT_LOSS_Blocks. Renaming or adding a member needs the matching text.
    /// </summary>
    public enum Loss
    {
        Blocks,
        PartySteps,
        BlocksAndPartySteps,
        Reward,
    }

    protected static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>
    /// Null unless a party time is running, so the callers' null checks also keep its stored data
    /// untouched outside one.
    /// </summary>
    private static UserLocalPartyTime? Party =>
        GameMain.RunningPartyTime is null ? null : Player.commonUserLocalData.GetData<UserLocalPartyTime>();

    /// <param name="isAchive">The player has party-time steps to lose.</param>
    public void Init(bool isAchive)
    {
        bool hasBlocks = Player._getCollectCnt > 0;
        (_isClose, _objBlockCollect.Active, _partyGauge.Active) = (false, !isAchive, isAchive);
        if (isAchive)
            CheckPostionViewMain();
        // Party steps decide first, then blocks: steps with 12 blocks give BlocksAndPartySteps,
        // steps with none give PartySteps.
        OpenDesc(
            !isAchive ? Loss.Blocks
            : hasBlocks ? Loss.BlocksAndPartySteps
            : Loss.PartySteps
        );
        // With neither steps nor blocks there is nothing to warn about, so the popup closes
        // itself, unless IsGetReward still holds and brings up the reward warning.
        if (!isAchive && !hasBlocks)
            OnEventClose();
    }

    public override void OnEventClose()
    {
        // A second call after closing must not clear the party data or run the base close again.
        if (IsClosed)
            return;
        // The first close with a reward in reach only swaps the content and returns. The flag set
        // here lets the next close through.
        if (!_isClose && IsGetReward())
        {
            (_isClose, _objBlockCollect.Active) = (true, true);
            CloseCommon();
            OpenDesc(Loss.Reward);
            _objBlockDesc.Node.TweenScale(1, 0.3f).From(Vector2.Zero).Ease(Ease.InBounce);
            return;
        }
        // Reached only when the player really leaves, so the party steps survive the warning
        // above.
        Party?.Clear();
        base.OnEventClose();
    }

    protected abstract Node Offers();

    protected override Node Layout() =>
        Dialog(
            Text("BLOCK_COLLECT_LEAVE_TITLE"),
            OnEventClose,
            Panes(
                Column(
                    Postcard(
                        Mood.Sad,
                        Reward(
                            CollectProgress.Step is { } step ? CollectProgress.GoalOf(step)?.Name : null,
                            $"{Player._getCollectCnt}",
                            130
                        )
                    ),
                    Body().Into(out _objBlockDesc)
                ),
                Column(
                    Well(CollectProgress.Build(out var progress), CollectProgress.BuildTimer(toWindowEnd: true))
                        .Into(out _objBlockCollect)
                        .Also(_ => progress.SetCollectEvent()),
                    Well(Row(Picture("events/icon-party-time", 96), Number().Into(out _txtStep)))
                        .Into(out _partyGauge)
                        .Hidden(),
                    Offers()
                )
            )
        );

    /// <summary>Shows how many steps of party time the player has reached.</summary>
    public void CheckPostionViewMain() =>
        _txtStep.Text = Text("BLOCK_COLLECT_PARTY_STEP", Party?.AchievementGoalCount ?? 0);

    /// <summary>Puts the party-time steps away, to make room for the reward that is at stake.</summary>
    public void CloseCommon() => _partyGauge.Active = false;

    /// <summary>
    /// True if the stored blocks and this level's together complete the step: 50 stored and 15 from
    /// the level reach a target of 60. Without a step the comparison with null is false.
    /// </summary>
    private static bool IsGetReward() =>
        TXTimer.Instance.CheckBlockCollect()
        && Player.GetCollectCnt() + Player._getCollectCnt >= CollectProgress.Step?.collect_count;

    private void OpenDesc(Loss loss) => _objBlockDesc.Text = Text($"BLOCK_COLLECT_LOSS_{loss}", Player._getCollectCnt);
}

/// <summary>The form for a player who has asked to quit.</summary>
[PopupFor(PopupType.PopupBlockCollectQuit)]
public sealed class PopupBlockCollectQuit : PopupBlockCollectLeave
{
    /// <summary>Keeps playing.</summary>
    public void CloseEvent()
    {
        // The level counts as running again. The popup then goes through CloseSelf, because
        // OnEventClose would warn about the reward or clear the party steps.
        GameMain.main.isGameEnd = false;
        SoundSFX.Play(SFXIndex.PopupHideAfterClick);
        CloseSelf();
    }

    protected override Node Offers() =>
        Column(
            Button(Tone.Go, Text("BLOCK_COLLECT_KEEP_PLAYING"), CloseEvent),
            Link(Text("BLOCK_COLLECT_LEAVE"), OnEventClose)
        );
}
