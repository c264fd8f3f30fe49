/*
 * Runs the booster buttons, the hint shown when moves run low, and the flight of bought items into
 * the HUD. CreateBoosterButtons fills boosterUI, and the other methods find buttons there by type.
 * BuyEffect is the main path: it records the item, waits for Fly, adds any moves, then refreshes
 * the counts and shows the gain. UpdateShakeHint starts DoShake and ends it by clearing
 * shakeBoosterImage, which DoShake's loop watches.
 */
using static Quillora.Analytics.AppEventManager;
using static Quillora.Game.Boosters.Booster;

namespace Quillora.Game.Hud;

// The booster bar, its hint, and the flights of bought items.
public abstract partial class InGameUIOrientationVariable
{
    /// <summary>
    /// Seconds for an item to grow in place; the flight of throwEffectTime follows, so the whole
    /// effect lasts 2 seconds.
    /// </summary>
    private const float AppearTime = 0.5f;
    private const float throwEffectTime = 1.5f;
    private const float textTweenTime = 1.2f;

    /// <summary>
    /// The first type in stock gets the hint; with none in stock it goes to the hammer.
    /// </summary>
    private static readonly BoosterType[] hintOrder = [BoosterType.CandyPack, BoosterType.HBomb, BoosterType.VBomb];

    public Booster[] boosterUI = [];

    private bool playedShakeBooster;
    private Node? shakeBoosterImage;
    /// <summary>
    /// Where the image stood before shaking, so that ending the hint in mid-shake can put it back.
    /// </summary>
    private Vector2 shakeBoosterOrgPosition;

    public void UpdateTextBoosterCount()
    {
        foreach (var booster in boosterUI)
            booster.UpdateTextBoosterCount();
    }

    /// <summary>
    /// Converts from the camera that shows the node to the effect camera, in whose world the flying
    /// item moves.
    /// </summary>
    public Vector2 GetGameCameraPosition(Node obj) => obj.ShownBy.WorldTo(GameMain.main.GameEffectCamera, obj.Position);

    /// <summary>
    /// Flies an item into the HUD, and keeps the board busy meanwhile. Moves count when they land. Boosters are the
    /// player's at once, so that leaving cannot lose them; only their button waits for the landing.
    /// </summary>
    /// <param name="startPos">The middle of the screen if not given.</param>
    public Routine BuyEffect(
        SpawnStringEffectType EffectType,
        Node effTargetObject,
        int NumOfItem,
        ItemEarnedBy earnedBy,
        bool gameContinue,
        Vector2? startPos = null
    )
    {
        var session = GameMain.main;
        var type = HudEffects.BoosterOf(EffectType);
        // Null when the bar has no button of this type; the item still flies and is still
        // recorded.
        var button = Array.Find(boosterUI, booster => booster.boosterType == type);
        // Both counters go up before the try and come down in its finally, so they balance even if
        // a step between them throws.
        session.throwingMoveEffectCount++;
        button?.InFlight += NumOfItem;
        try
        {
            PlayerDataManager.Instance.IncreaseBoosterData(type, NumOfItem, earnedBy);
            yield return Wait.For(Fly(EffectType, effTargetObject, startPos ?? Camera.Main.Node.Position));
            SoundSFX.Play(SFXIndex.IncreaseBooster);
            if (EffectType == SpawnStringEffectType.SuccessBuyMove)
            {
                session.IncreaseMoveCount(NumOfItem);
                // Comes after the moves are added, so the session resumes with them in hand.
                if (gameContinue)
                    session.DoGameContinue();
            }
        }
        finally
        {
            session.throwingMoveEffectCount--;
            button?.InFlight -= NumOfItem;
        }
        // Runs once InFlight has been lowered again, so the buttons refresh with the landed items.
        UpdateTextBoosterCount();
        ShowGain(effTargetObject, NumOfItem);
        if (type == BoosterType.CandyPack && earnedBy == ItemEarnedBy.Purchased_with_Coins)
            OfferSecondCandyPack();
    }

    private static void ShowGain(Node target, int count)
    {
        HudEffects.Play(SpawnStringEffectType.UIEffectAddMove, target, 0.8f);
        // Play gives null without a pool, and the lines below then do nothing. The text rises for
        // as long as it is lent.
        var text = HudEffects.Play(SpawnStringEffectType.TextEffectAddStuffs, target, textTweenTime);
        text?.Get<Label>().Text = $"+{count}";
        text?.TweenLocalY(30, textTweenTime).Ease(Ease.OutBack);
    }

    private static void OfferSecondCandyPack()
    {
        // The second pack is offered only if it has not been bought yet and the store can sell it
        // now.
        if (
            !BoosterStock.HasBought(PopupBoosterPack.BoosterPackType.CandyPack2)
            && IAPManager.Instance.AvailableToPurchaseProduct(IAPManager.StoreProductType.BoosterPackBomb2)
        )
            PopupManager.Instance.Open(PopupType.PopupBoosterPackCandyPack2);
    }

    private Routine Fly(SpawnStringEffectType kind, Node target, Vector2 from)
    {
        // Ending early lets BuyEffect carry on, so the purchase still counts when its effect
        // cannot be shown.
        if (!GamePools.IsEnablePoolGameEffect || Templates.Find(SpawnStringEffect.Get((int)kind)) is null)
        {
            Logger.Info("can't road effect");
            yield break;
        }

        // Lent for exactly as long as the two waits below take together.
        var item = Fx.Play(kind, from, AppearTime + throwEffectTime);
        (item.Camera, item.SortingLayer) = (GameMain.main.GameEffectCamera, GameMain.GameEffectSortingLayerID);
        item.LocalScale = Vector2.Zero;
        item.TweenScale(1, AppearTime);
        SoundSFX.Play(SFXIndex.BuyBooster);
        yield return Wait.Seconds(AppearTime);

        // Different eases on the two axes bend the path. The one that overshoots, InOutBack, acts
        // on x in a tall window and on y in a wide one.
        var (easeX, easeY) = isTall ? (Ease.InOutBack, Ease.InOutCubic) : (Ease.InOutCubic, Ease.InOutBack);
        Tweens
            .Sequence(item)
            .Then(item.TweenScale(1.18f, throwEffectTime / 2))
            .Then(item.TweenScale(0.5f, throwEffectTime / 2));

        // The aim is taken in every frame: the target may be sliding in, or the window turning. Leaving the level
        // takes the target and the effect camera away while the item is still in the air; it then stays where it is.
        Tweens
            .Number(
                item,
                0,
                1,
                throwEffectTime,
                t =>
                {
                    // Both eases run from 0 to 1, so the item leaves from its start and ends on
                    // the target's latest position: from (0, 0) with the target now at (100, 200),
                    // t = 1 gives (100, 200).
                    if (target.IsLive && GameMain.main.Exists() && GameMain.main.GameEffectCamera is not null)
                        item.Position =
                            from + (GetGameCameraPosition(target) - from) * new Vector2(easeX.At(t), easeY.At(t));
                }
            )
            .Ease(Ease.Linear);
        yield return Wait.Seconds(throwEffectTime);
    }

    private void CreateBoosterButtons()
    {
        var types = PlayerDataManager.Instance.enableBoosterIndexes;
        boosterUI = [.. types.Select(CreateButton)];
        UpdateTextBoosterCount();

        Booster CreateButton(BoosterType type, int index)
        {
            var button = boosterRoot.AddChild(ButtonBooster.Build().Named($"{type}")).Get<ButtonBooster>();
            button.ForceStart(type);
            var booster = button.booster!;
            booster.guide = guide;
            booster.ForceStart();
            // Arrange spaces the buttons by this index, so it must be set before OnCreate calls
            // Arrange.
            booster.SetUiIndex(index);
            return booster;
        }
    }

    /// <summary>Once in a level, when the moves run low, the most useful booster wiggles until one is pressed.</summary>
    private void UpdateShakeHint()
    {
        var ui = UIManager.Instance;
        // The hint lives only during play with 1 to 5 moves left; gaining moves beyond that or
        // running out ends it.
        if (GameMain.main is not { isPlaying: true, moveCount: >= 1 and <= 5 })
            ui.shakeSelectedBooster = false;
        else if (!playedShakeBooster)
            StartRoutine(DoShake(hintOrder.FirstOrDefault(type => BoosterStock.Of(type) > 0, BoosterType.Hammer)));

        if (ui.shakeSelectedBooster || shakeBoosterImage is null)
            return;
        // The tweens go first, since a running shake would overwrite the restored position.
        shakeBoosterImage.KillTweens();
        shakeBoosterImage.LocalPosition = shakeBoosterOrgPosition;
        // Ends DoShake's loop when it next wakes, and keeps this clean-up from repeating in every
        // frame.
        shakeBoosterImage = null;
    }

    private Routine DoShake(BoosterType type)
    {
        // Set before the search, so a bar without that button is not searched again in the next
        // frame.
        playedShakeBooster = true;
        if (Array.Find(boosterUI, booster => booster.boosterType == type) is not { } button)
            yield break;
        UIManager.Instance.shakeSelectedBooster = true;
        shakeBoosterImage = button.Face.itemImage.Node;
        shakeBoosterOrgPosition = shakeBoosterImage.LocalPosition;
        while (shakeBoosterImage is { } image)
        {
            image.Shake(new Vector2(10), 0.6f);
            // Shakes start 1.8 to 2.6 seconds apart, which keeps the rhythm uneven.
            yield return Wait.Seconds(1.8f + Chance.Cosmetic.Range(0, 0.8f));
        }
    }
}
