/*
 * Adds the blocks won in a level to the stored count and pays the event steps that the total
 * completes. CallBackColletBlock starts GetCollectBlock, which banks the blocks, turns the pointer
 * off, flies the icons in and hands over to InsCollectPoint. That loop fills the bar, moves the
 * stored step on and waits for GetRewardEffect, which pays either an item or coupon points. Build
 * must run before SetCollectEvent or the routines, since it creates the progress display that they
 * write to.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.BlockCollect;

/// <summary>The event's display in the lobby, which takes in a level's blocks and pays every step that they complete.</summary>
public sealed class BlockCollectPanel(SceneLobby lobby) : Component
{
    private const float RunUpTime = 0.3f;
    private const int FiveIcons = 50;

    /// <summary>
    /// Keyed by a step's goal_type. A type without an entry is reported under an empty name.
    /// </summary>
    private static readonly Dictionary<int, string> reportedGoals = new()
    {
        [0] = "0. 빨강",
        [1] = "1. 주황",
        [2] = "2. 노랑",
        [3] = "3. 초록",
        [4] = "4. 파랑",
        [5] = "5. 보라",
        [17] = "6. 4x1 가로 폭탄",
        [18] = "7. 4x1 세로 폭탄",
        [50] = "8. 3x3 폭탄",
        [51] = "9. 5x1 폭탄",
    };

    private Node _collectUi = null!;
    private CollectProgress progress = null!;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public Node Build()
    {
        var card = Card(CollectProgress.Build(out progress))
            .Padded(new Insets(20, 10, 24, 22))
            .Width(520)
            .Holding(
                CollectProgress.BuildTimer().Pinned(Pin.Bottom, 0, 0).Also(timer => timer.LocalScale = new(0.85f))
            );
        // The component sits on the outer stack while OnUpdate switches only the inner card, so
        // hiding the card does not switch off the node that carries this component.
        return Stack(Tappable(OnClickCollect, card).Into(out _collectUi)).Named("BlockCollect").With(this);
    }

    public void SetCollectEvent() => progress.SetCollectEvent();

    public void OnClickCollect() =>
        PopupManager.Instance.Open(PopupType.PopupBlockCollectStart, actionEvent: lobby.GameStart);

    /// <summary>Takes in the last level's blocks, if it counted any. Either way the pointer is on at the end.</summary>
    public void CallBackColletBlock()
    {
        // GameMain.OnCreate zeroes this count when a game scene starts, so what is found here
        // belongs to the last level played.
        if (Player._getCollectCnt != 0)
            StartRoutine(GetCollectBlock());
        else
            UIManager.Instance.SetEventSystem(true);
    }

    protected override void OnUpdate() => _collectUi.Active = TXTimer.Instance.CheckBlockCollect();

    /// <summary>
    /// The count before saving is kept as preValue, because the bar later runs from it to the new
    /// total. Without a current step the blocks stay stored and nothing is animated.
    /// </summary>
    private Routine GetCollectBlock()
    {
        // Stored at once, so that the blocks count exactly once however soon this lobby goes.
        var (gained, preValue) = (Player._getCollectCnt, Player.GetCollectCnt());
        Player.SaveCollectCnt(gained);
        Player._getCollectCnt = 0;
        UIManager.Instance.SetEventSystem(false);
        try
        {
            yield return Wait.Seconds(0.4f);
            if (CollectProgress.Step is { } step)
            {
                yield return Fly(CollectProgress.GoalOf(step), FiveIcons, progress._imgCurrectBlock.Node);
                SceneLobby.SetPointText(gained, progress._imgCurrectBlock.Node, 1, 0, 1.2f);
                yield return Wait.For(InsCollectPoint(gained, preValue));
            }
        }
        finally
        {
            // As a finally block, this also runs if the routine throws or is disposed halfway, so
            // the pointer does not stay off. By then the UI manager may be gone, hence the null
            // check.
            UIManager.Existing?.SetEventSystem(true);
        }
        lobby.QueueEventAlerts();
    }

    /// <summary>
    /// Completes as many steps as the stored count covers. With 50 stored, 30 gained and a target
    /// of 60, the bar runs from 50 to 80 and shows 60/60; 60 are taken off and the next step starts
    /// with 20. If that step needs 40, its reward flag is false and the loop ends after the first
    /// payment.
    /// </summary>
    private Routine InsCollectPoint(int gained, int preValue)
    {
        // A target of zero would count as complete without any blocks and be paid, so such a step
        // ends the loop, as does having no step.
        while (CollectProgress.Step is { collect_count: > 0 } step)
        {
            int count = Player.GetCollectCnt();
            AppEventManager.Instance.SendAppEvenGetBlock(
                gained,
                GetBlockType(step.goal_type),
                preValue,
                count,
                Player.lastPlayedLevel
            );
            yield return Wait.For(progress.RunUp(preValue, count, step.collect_count, RunUpTime));
            if (count < step.collect_count)
                yield break;

            // The negative amount takes the step's blocks off the total. Count and step number are
            // both stored before the reward is shown, and Step reads the new number from the next
            // line on.
            Player.SaveCollectCnt(-step.collect_count);
            Player.SaveCollectIdx(step.block_order + 1);
            // Past the last step there is no next one, so the finished step stays on display and
            // the loop condition ends the routine.
            var next = CollectProgress.Step ?? step;
            bool _nextReward = Player.GetCollectCnt() >= next.collect_count;
            progress.UpdateCollectImg(next);
            // Not waited for: the bar refills while the reward flies. Setting preValue to 0 also
            // makes a further pass start its bar and its report from an empty step.
            progress.RunUp(preValue = 0, Player.GetCollectCnt(), next.collect_count, RunUpTime);
            SceneLobby.Sparkle(progress.Node);

            yield return Wait.For(GetRewardEffect(step, _nextReward));
            if (!_nextReward)
                yield break;
        }
    }

    /// <summary>The goal's name in the reports.</summary>
    private static string GetBlockType(int idx) => reportedGoals.GetValueOrDefault(idx, "");

    /// <summary>Pays a completed step and flies its reward to where it is kept.</summary>
    /// <param name="isMoreToCome">The blocks carried over complete the next step too.</param>
    private Routine GetRewardEffect(PacketDataSpecCollect_New data, bool isMoreToCome)
    {
        var reward = CollectProgress.RewardOf(data);
        return reward.item_index == ServerItemIndex.CouponPoint
            ? PayCouponPoints(reward.value, isMoreToCome)
            : PayItem(reward);
    }

    private Routine PayItem(RewardItemData reward)
    {
        // Granted before the flight, so the player has the item even if the animation is cut
        // short.
        LobbyRewards.Grant(reward, AppEventManager.ItemEarnedBy.CollectBlockEvent, "event_coin");
        // A single item flies with the small amount, and so does a reward in the pre-booster range
        // whatever its value: three of a pre-booster give 10, three of another item give 30.
        bool isOneThing =
            reward.value == 1
            || reward.item_index
                is >= ServerItemIndex.InitPreBoosterMove
                    and <= ServerItemIndex.InitPreBoosterSimpleBomb;
        yield return Fly(
            RewardPictures.SpriteOf(reward.item_index),
            isOneThing ? 10 : 30,
            lobby.GetMovePos(reward.item_index)
        );
    }

    private Routine PayCouponPoints(int points, bool isMoreToCome)
    {
        int before = Player.GetShopSalePoint();
        bool isFull = before >= LobbyRewards.FullCoupon;
        // The test uses the balance from before the reward. A gain that crosses FullCoupon is
        // therefore passed on whole, while a coupon that is already full takes no points.
        if (!isFull)
            Player.SaveShopSalePoint(points);
        lobby._shopPopup?._currentPoint = points;
        var store = lobby.GetMovePos(ServerItemIndex.CouponPoint);
        yield return Fly(
            RewardPictures.SpriteOf(ServerItemIndex.CouponPoint),
            FiveIcons,
            store,
            isFull,
            isReward: true
        );
        yield return Wait.For(EndCollectEffect(points, before, isFull, isMoreToCome));
    }

    /// <summary>The coupon points have landed: they fill the coupon, or are noted beside the store.</summary>
    private Routine EndCollectEffect(int points, int before, bool isFull, bool isMoreToCome)
    {
        AppEventManager.Instance.SendAppEvenCouponBlock(
            points,
            Player.lastPlayedLevel,
            before,
            Player.GetShopSalePoint(),
            "2. Block Collect Reward"
        );
        if (isFull)
        {
            lobby.FullCollectCoupon();
            yield break;
        }
        // With another step still to be paid the lobby stays on its page, because that step's
        // flight plays on the main page. The points then get only their text and the shop's
        // callback.
        if (Player.GetShopSalePoint() >= LobbyRewards.FullCoupon && !isMoreToCome)
        {
            yield return Wait.For(endCollectEffect());
            yield break;
        }
        SceneLobby.SetPointText(points, lobby.GetMovePos(ServerItemIndex.CouponPoint), 0, 0, 1.2f);
        lobby._shopPopup?.CollectCallback();
    }

    /// <summary>A coupon just filled is shown in the shop, which keeps it.</summary>
    private Routine endCollectEffect()
    {
        lobby._scrollManager!.ChangePanel(LobbyPage.Shop);
        yield return Wait.Seconds(0.5f);
        lobby._shopPopup?.CollectCallback();
    }

    /// <summary>
    /// Turns the callback of the flight into something a routine can wait for. The callback has to
    /// come, or the waiting routine stops here with the pointer still off.
    /// </summary>
    private Wait Fly(Sprite? icon, int amount, Node target, bool isFull = false, bool isReward = false)
    {
        bool hasLanded = false;
        var page = lobby._scrollManager!._panelList[LobbyPage.Main];
        UIManager.Instance.ShowGetItemffect(
            page,
            Vector2.Zero,
            () => hasLanded = true,
            amount,
            target,
            new Vector2(2),
            icon,
            isFull,
            isReward
        );
        return Wait.Until(() => hasLanded);
    }
}
