namespace Quillora.App.Ui.Dialogs;

/// <summary>Celebrates up to three items that the opener has granted, and may offer to double one for an ad.</summary>
[PopupFor(PopupType.PopupRewardItems)]
public sealed partial class PopupRewardItems : Popup
{
    private const int SlotCount = 3;
    private const float ClaimDelay = 2;
    private const AppEventManager.AdAccessedBy AdSource = AppEventManager.AdAccessedBy.Double_Reward;
    private const AppEventManager.ItemEarnedBy EarnedBy = AppEventManager.ItemEarnedBy.Daily_Bonus_Double_Watch_AD;

    private static readonly Vector2 coinsFrom = new(0, 100);

    public readonly ServerItemIndex[] rewardItemIndex = new ServerItemIndex[SlotCount];

    /// <summary>As granted by one helping, also when the doubled amount is shown.</summary>
    public readonly int[] RewardCount = new int[SlotCount];

    private RewardItemData recvedRewardItemData = new();
    private bool _isAdSpin;

    // The opener holds the coin bar at the old balance; the coins fly in when the player claims them.
    private bool coinsHandedOn;

    private bool HasCoinsToFly => !coinsHandedOn && rewardItemIndex[0] == ServerItemIndex.Coin && RewardCount[0] > 0;

    public void SetData(ServerItemIndex item_index, int value, bool enalbeRewardVideoAD = false)
    {
        SetGrid(1);
        SetItem(0, item_index, value);
        ObjUserCSRewardPanel.Active = false;
        OfferAd(enalbeRewardVideoAD);
    }

    /// <summary>One item, with a number of moves beneath it.</summary>
    /// <param name="isMove">Has no effect.</param>
    public void SetData(
        bool isMove,
        ServerItemIndex item_index,
        int value,
        int moveCount,
        bool enalbeRewardVideoAD = false
    )
    {
        SetData(item_index, value, enalbeRewardVideoAD);
        slots[0].MoveLine.Active = true;
        slots[0].TextMoveValue.Text = Lang.Get("UI_REWARD_MOVES", moveCount);
    }

    /// <param name="data">Only the first three are shown.</param>
    /// <param name="isAdSpin">The amounts are shown doubled.</param>
    public void SetData(IReadOnlyList<RewardItemData> data, bool isAdSpin = false)
    {
        _isAdSpin = isAdSpin;
        var count = Math.Min(data.Count, SlotCount);
        SetGrid(count);
        for (var i = 0; i < count; i++)
            SetItem(i, data[i].item_index, data[i].value);
        recvedRewardItemData = (data.Count > 0 ? data[0] : null) ?? new();
        OfferAd(false);
    }

    /// <summary>A gift from customer service, with its message.</summary>
    public void SetDataUserCSReward(ServerItemIndex item_index, int value, string csRewardMessage)
    {
        SetData(item_index, value);
        ObjUserCSRewardPanel.Active = true;
        TextUserCSRewardMessage.Text = csRewardMessage;
    }

    public void OnPressClaim() => OnEventClose();

    public void OnPressDoubleRewardForWatchAD()
    {
        AppEventManager.Instance.SendAppEventRewardAdImpression(AdSource);
        AdNetworkManager.Instance.ShowRewardAd(isWatched =>
        {
            if (isWatched)
                DoubleReward();
            else
                AppEventManager.Instance.SendAppEventRewardAdCanceled(AdSource);
        });
    }

    /// <summary>Coins first fly into the coin bar, and the popup closes when they are in.</summary>
    public override void OnEventClose()
    {
        if (IsClosed)
            return;
        if (HasCoinsToFly)
        {
            coinsHandedOn = true;
            UIManager.Instance.ShowGetCoinEffect(Node, coinsFrom, OnEventClose, RewardCount[0]);
            return;
        }
        base.OnEventClose();
        UIManager.holdOnUpdateCoin = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SoundSFX.Play(SFXIndex.DailyBonusGet);
        UIOverlayEffectManager.Instance.ShowEffectRibbonFireworks();
    }

    // Closed without a claim, as when the scene changes: the bar must not stay on the old balance.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!coinsHandedOn)
            UIManager.holdOnUpdateCoin = false;
    }

    // A watched ad pays even if the popup was closed while it ran.
    private void DoubleReward()
    {
        var (player, events) = (PlayerDataManager.Instance, AppEventManager.Instance);
        var before = player.Coin;
        events.SendAppEventAdCompleteSimple(AdSource);
        // The doubled popup flies both helpings in.
        coinsHandedOn = true;
        player.RewardServerItem(
            recvedRewardItemData.item_index,
            recvedRewardItemData.value,
            EarnedBy,
            holdOnUpdateCoin: true
        );
        events.SendAppEventCoinEarned(-1, before, player.Coin - before, player.Coin, EarnedBy, "");

        base.OnEventClose();
        var doubled = PopupManager.Instance.Open(m_PopupType, enableBackCloseButton: false, enableOverlapPopup: true);
        (doubled as PopupRewardItems)?.SetData([recvedRewardItemData], isAdSpin: true);
    }

    private void SetGrid(int count)
    {
        for (var i = 0; i < SlotCount; i++)
            slots[i].Root.Active = i < count;
        if (count > 0)
            gridRoot.LocalPosition = gridRoot.LocalPosition.WithX((1 - count) * SlotPitch / 2);
    }

    private void SetItem(int index, ServerItemIndex kind, int value)
    {
        recvedRewardItemData = new RewardItemData(kind, value);
        (rewardItemIndex[index], RewardCount[index]) = (kind, value);
        var slot = slots[index];
        slot.ImageRewardItem.Sprite = UIManager.Instance.GetServerRewardItemTypeSprite(kind);
        slot.TextRewardValue.Text = PlayerDataManager.Instance.GetRewardCountValue(kind, _isAdSpin ? value * 2 : value);
        slot.MoveLine.Active = false;
    }

    private void OfferAd(bool isOffered)
    {
        ObjButtonRewardVideoAD.Active = isOffered;
        ObjButtonClaim.Active = !isOffered;
        if (isOffered)
            CallLater(ClaimDelay, ShowClaimButton);
    }

    private void ShowClaimButton()
    {
        ObjButtonClaim.Active = true;
        ObjButtonClaim.TweenScale(1, 0.3f).From(Vector2.Zero).Ease(Ease.OutBack);
    }
}
