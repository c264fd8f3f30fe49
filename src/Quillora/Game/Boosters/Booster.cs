/*
 * Runs the life cycle of a booster button. ForceStart dresses the button and, where there is a
 * guide, hooks it to the cancel event. A press is let through by CheckEnableBooster, the subclass
 * then carries out its action on the board, and CompleteUseBooster must follow once that action is
 * over. Stock is read from BoosterStock at each call and not kept here, so a change shows only
 * after UpdateTextBoosterCount. A press without stock leads to a pack offer, to the store or,
 * offline, to the connection popup.
 */
using PackType = Quillora.Shop.Packs.PopupBoosterPack.BoosterPackType;

namespace Quillora.Game.Boosters;

/// <summary>A booster's button: it shows the stock, sells more when there is none, and books each use.</summary>
public abstract partial class Booster(Booster.BoosterType type) : Component
{
    /// <summary>The offer that comes before the store until it has been bought.</summary>
    private static readonly Dictionary<BoosterType, (PackType Pack, PopupType Popup)> packOffers = new()
    {
        [BoosterType.CandyPack] = (PackType.CandyPack, PopupType.PopupBoosterPackCandyPack),
        [BoosterType.Hammer] = (PackType.Hammer, PopupType.PopupBoosterPackHammer),
        [BoosterType.HBomb] = (PackType.HBomb, PopupType.PopupBoosterPackHBomb),
        [BoosterType.VBomb] = (PackType.VBomb, PopupType.PopupBoosterPackVBomb),
    };

    /// <summary>Each kind's place in <see cref="CurrentLevelCache.UsedBoosterCounts"/>.</summary>
    private static readonly Dictionary<BoosterType, int> reportSlots = new()
    {
        [BoosterType.Hammer] = 7,
        [BoosterType.CandyPack] = 6,
        [BoosterType.HBomb] = 5,
        [BoosterType.VBomb] = 4,
        [BoosterType.Shuffle] = 3,
    };

    /// <summary>Waiting for a target; on a pre-booster, marked.</summary>
    public bool onSelect;

    /// <summary>Null outside the level's bar.</summary>
    public InGameUIBoosterUsingGuide? guide;

    /// <summary>
    /// Kept from the latest UseBooster call because CompleteUseItem runs only after the action,
    /// when the argument is gone.
    /// </summary>
    private bool mIsTutorial;

    public BoosterType boosterType { get; } = type;
    public int uiIndex { get; private set; }
    public BoosterFace Face => field ??= Node.Get<BoosterFace>();

    /// <summary>Owned already, but not shown until their flight lands.</summary>
    public int InFlight { get; set; }

    protected static bool IsOnline => IRVManager.Instance.CurrentNetStatus != NetStatus.Offline;

    /// <summary>
    /// The pattern fails on a null session too, so this is false, not an exception, when there is
    /// no level.
    /// </summary>
    protected static bool BoardAcceptsBooster =>
        GameMain.main is { isPlaying: true, isGameResult: false, currentTurn: VSTurn.Player } session
        && !session.isConnectedQuillora
        && session.CanIWait();

    /// <summary>
    /// Includes boosters in flight: with 3 owned and 2 flying the label shows 1, yet all 3 can be
    /// spent.
    /// </summary>
    protected int Count => BoosterStock.Of(boosterType);

    /// <summary>
    /// Call it once per booster, since each call subscribes CancelBooster again while OnDestroy
    /// removes a single subscription.
    /// </summary>
    public virtual void ForceStart()
    {
        SetImage();
        if (guide is null)
            return;
        guide.RegistBoosterButton(Node.Get<Button>());
        UIManager.Instance.eventCancelBooster += CancelBooster;
    }

    public void SetUiIndex(int uiIndex) => this.uiIndex = uiIndex;

    public Sprite? GetItemSprite() => RewardPictures.SpriteOf(boosterType);

    public void SetImage() => Face.itemImage.Sprite = GetItemSprite();

    /// <summary>
    /// Starts nothing by itself. A tutorial press clears onSelect, so an AimedBooster, which takes
    /// a set flag as a second press and cancels, begins to aim instead.
    /// </summary>
    public virtual void UseBooster(bool isTutorial)
    {
        mIsTutorial = isTutorial;
        onSelect &= !isTutorial;
    }

    /// <summary>
    /// Resets the flag and the visuals only; a subclass with a running routine has to stop it in
    /// its override, as AimedBooster does.
    /// </summary>
    public virtual void CancelBooster()
    {
        ControlAssistant.main?.ReleasePressedChip();
        onSelect = false;
        HideSelection();
    }

    public void OrientationChange(OrientationType orientation)
    {
        if (onSelect)
            CancelBooster();
    }

    /// <summary>Without stock this opens the way to get more.</summary>
    public bool CheckEnableBooster(bool isTutorial) => IsUsable(isTutorial || BoardAcceptsBooster, OfferMore);

    /// <summary>
    /// Online, a lack of stock just returns false here; offline, the connection popup still opens.
    /// </summary>
    public bool CheckEnableBoosterForPreBooster(bool isTutorial) => IsUsable(isTutorial || BoardAcceptsBooster, null);

    public virtual void UpdateTextBoosterCount()
    {
        var shown = Count - InFlight;
        Face.TextBoosterCount.Text = $"{shown}";
        Face.buttonBuy.Active = shown <= 0;
        Face.buttonNumberObj.Active = shown > 0 && guide is not { Node.Active: true };
    }

    public virtual void UpdatTextBoosterCountZero() => Face.TextBoosterCount.Text = "0";

    public void CompleteUseBooster()
    {
        var session = GameMain.main;
        session.IsGettingItem = session.IsUseBooster = true;
        // The kinds from Hammer (0) to Shuffle (3) index this array directly; HBomb (10) and VBomb
        // (11) lie beyond the test and are counted through reportSlots alone.
        if (boosterType <= BoosterType.Shuffle)
            session.UsedBoosterCount[(int)boosterType]++;
        AppEventManager.m_TempBox.listUsedBoosterOrder.Add(boosterType);
        if (reportSlots.TryGetValue(boosterType, out var slot))
            CurrentLevelCache.UsedBoosterCounts[slot]++;

        // The stock must fall before the label and the events are made, as both read Count: using
        // the last booster reports 0 left.
        BoosterStock.Add(boosterType, -1);
        UpdateTextBoosterCount();
        session.EventCounter();
        CompleteUseItem();
    }

    /// <summary>
    /// Refused by the board, it returns false with no popup; accepted with stock, true; accepted
    /// with a count of 0, it opens a popup and returns false, so the caller must not go on.
    /// </summary>
    protected bool IsUsable(bool isAccepted, Action? offerMore)
    {
        if (!isAccepted || Count > 0)
            return isAccepted;
        if (IsOnline)
            offerMore?.Invoke();
        else
            PopupManager.Instance.Open(PopupType.PopupConnectionLost);
        return false;
    }

    protected void ShowSelection()
    {
        Face.selectEffect.Active = true;
        guide?.SetShown(true);
        guide?.TurnOnOnlyOneBoosterUI(uiIndex);
    }

    protected void HideSelection()
    {
        Face.selectEffect.Active = false;
        guide?.SetShown(false);
    }

    protected override void OnUpdate()
    {
        if (Inputs.WentDown(Key.Escape))
            CancelBooster();
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so a booster without a guide passes
    /// through here as well.
    /// </summary>
    protected override void OnDestroy() => UIManager.Existing?.eventCancelBooster -= CancelBooster;

    private void OfferMore()
    {
        if (packOffers.TryGetValue(boosterType, out var offer) && !BoosterStock.HasBought(offer.Pack))
            PopupManager.Instance.Open(offer.Popup);
        else
            (PopupManager.Instance.Open(PopupType.PopupBoosterx3) as PopupBoosterx3)?.SetPopup(boosterType, false);
    }

    /// <summary>
    /// A tutorial use sends both events, the ordinary one and the free one.
    /// </summary>
    private void CompleteUseItem()
    {
        var (events, level) = (AppEventManager.Instance, MapData.main);
        var (moves, goals) = (GameMain.main.moveCount, GameMain.main.countOfEachTargetCount);
        var price = PopupInGameItemStore.Get1BoosterPrice(boosterType);
        events.SendAppEventInGameItemUsed(level.gid, price, Count, boosterType, level.moveCount, moves, goals);
        if (mIsTutorial)
            events.SendAppEventFreeInGameItemUsed(level.gid, Count, boosterType, level.moveCount, moves, goals);
    }
}
