/*
 * Brings bonuses into a running level and throws bought items onto the HUD. BuildAdBooster makes
 * the ad button, SetActiveButtonAdBooster draws the bomb's direction, and a press shows a rewarded
 * offer whose callback, TakeAdBooster, closes the button and starts the routine that plays the
 * bomb. Party gifts go through the same GameMain call, playWithBuffItems. Purchases end in
 * varPortrait.BuyEffect and differ in the node they fly to and the source they name.
 */
using static Quillora.Analytics.AppEventManager;
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Hud;

// What comes into a running level from outside: the bomb for an ad, party-time gifts, and bought items.
public sealed partial class CPanelGameUI
{
    public Node ObjButtonAdBooster = null!;

    private readonly Sprite[] SpriteHBombs = InEveryColor("line-h");
    private readonly Sprite[] SpriteVBombs = InEveryColor("line-v");
    private Image ImageAdBoosterIcon = null!;
    private bool adBoosterHBomb;
    private bool pressedAdBooster;

    /// <summary>
    /// A press counts only while the level is at rest. A null GameMain.main fails the pattern, as
    /// do a pause, an unfinished turn, a connected road and a shown result; an open popup refuses
    /// the press too.
    /// </summary>
    private static bool AcceptsAdBooster =>
        GameMain.main is { isPlaying: true, PauseControl: false, isTurnResultEnd: true } session
        && session is { isConnectedQuillora: false, isGameResult: false }
        && session.CanIWait()
        && !PopupManager.Instance.CurrentPopup.Exists()
        && Slot.isFirstJellyComplete;

    /// <summary>The offer can be taken once in a level.</summary>
    public void SetActiveButtonAdBooster(bool active)
    {
        if (pressedAdBooster)
            return;
        ObjButtonAdBooster.Active = active && SceneControlManager.Instance.CurrentSceneType != SceneType.MapTool;
        if (!ObjButtonAdBooster.Active)
            return;
        // Each call that shows the button draws the direction anew, and runAdBooster plays the one
        // drawn last, so the icon must be redrawn along with it.
        adBoosterHBomb = Chance.Cosmetic.Flip;
        RecolorAdBooster();
        ObjButtonAdBooster.KillTweens(complete: true);
        ObjButtonAdBooster.PunchScale(new Vector2(0.35f), 0.4f, 4, 0.26f);
    }

    public void OnPressAdBooster()
    {
        if (!AcceptsAdBooster)
            return;
        UIManager.Instance.CancelBooster();
        RewardedOffer.Show(AdAccessedBy.Game_Start_HV_Booster, MapData.main.gid, TakeAdBooster);
    }

    public void RunPartyEventBooster() => StartRoutine(runPartyEventBooster());

    public void ThrowPurchasedItemEffect(SpawnStringEffectType EffectType, int NumOfItem, bool gameContinue) =>
        ThrowToMoves(EffectType, NumOfItem, gameContinue, null);

    public void ThrowPurchasedItemEffectForDigging(
        SpawnStringEffectType EffectType,
        int NumOfItem,
        Vector2 startPos,
        bool gameContinue
    ) => ThrowToMoves(EffectType, NumOfItem, gameContinue, startPos);

    public void ThrowPurchasedBoosterItemEffect(
        SpawnStringEffectType EffectType,
        int boosterTypeToInt,
        int NumOfItem,
        ItemEarnedBy earnedBy,
        bool gameContinue
    )
    {
        var type = (Booster.BoosterType)boosterTypeToInt;
        // The item flies to the button of its own booster, so the type is first turned into an
        // index of boosterUI.
        var button = varPortrait.boosterUI[PlayerDataManager.Instance.GetBoosterUiIndexesFromBoosterType(type, true)];
        StartRoutine(varPortrait.BuyEffect(EffectType, button.Node, NumOfItem, earnedBy, gameContinue));
    }

    private static Sprite[] InEveryColor(string chip) =>
        [.. Fx.ChipPalettes.Select(color => Sprite.Named($"board/chips/{chip}-{color}"))];

    private static Routine runPartyEventBooster()
    {
        yield return Wait.Seconds(0.1f);
        var party = ServerDataTable.Instance.CServerDataTable.GetData<ServerDataPartyTime>();
        var wins = PlayerDataManager.Instance.commonUserLocalData.GetData<UserLocalPartyTime>()?.AchievementGoalCount;
        // One gift is played for each win, in list order and one after another: with 2 wins and 3
        // rewards, the first two. No party data or no stored wins gives none, and wins beyond the
        // list add nothing.
        foreach (var buff in party?.RewardType.Take(wins ?? 0) ?? [])
            yield return Wait.For(GameMain.main.playWithBuffItems((Buff)buff, 1));
    }

    private void ThrowToMoves(SpawnStringEffectType effect, int count, bool gameContinue, Vector2? from) =>
        StartRoutine(
            varPortrait.BuyEffect(
                effect,
                varPortrait.throwingTarget,
                count,
                ItemEarnedBy.Other_Reward,
                gameContinue,
                from
            )
        );

    private void TakeAdBooster()
    {
        if (!IsLive)
            return;
        // Hiding must come before the flag: once pressedAdBooster is true,
        // SetActiveButtonAdBooster returns at once and the button would stay on screen.
        SetActiveButtonAdBooster(false);
        pressedAdBooster = true;
        StartRoutine(runAdBooster());
    }

    private Routine runAdBooster()
    {
        yield return Wait.Seconds(0.6f);

        // A swap made meanwhile has its own turn to end first.
        var session = GameMain.main;
        while (!session.isTurnResultEnd)
            yield return Wait.Frame;
        if (session.isGameResult)
            yield break;
        // Held false while the bomb plays, so that QuilloraRoutine does not finish a sub-map in
        // the middle of it. It must be set back afterwards, or AcceptsAdBooster and the road would
        // wait for good.
        session.isTurnResultEnd = false;
        yield return Wait.For(session.playWithBuffItems(adBoosterHBomb ? Buff.HBomb : Buff.VBomb, 1));
        session.isTurnResultEnd = true;
    }

    /// <summary>
    /// Only the direction is passed on to the game; the colour is decoration and may differ at each
    /// draw.
    /// </summary>
    private void RecolorAdBooster() =>
        ImageAdBoosterIcon.Sprite = Chance.Cosmetic.Pick(adBoosterHBomb ? SpriteHBombs : SpriteVBombs);

    private Node BuildAdBooster()
    {
        var icon = Picture(null, 62).Pinned(Pin.Left, 28, 5).Into(out ImageAdBoosterIcon);
        // The colour changes while the icon is at its smallest, which softens the switch. One
        // round takes 1.4 + 0.15 + 0.3 = 1.85 seconds.
        icon.With(
            new Animator(icon).Idle(body =>
                Tweens
                    .Sequence(body)
                    .Pause(1.4f)
                    .Then(body.TweenScale(0.6f, 0.15f))
                    .Call(RecolorAdBooster)
                    .Then(body.TweenScale(1, 0.3f).Ease(Ease.OutBack))
                    .Loops(Tween.Endless)
            )
        );
        var face = new Node("Face", icon, Glyph("video", size: 40).Pinned(Pin.Right, -30, 4));
        return ObjButtonAdBooster = Tappable(OnPressAdBooster, face.Backed("ui/tag").Sized(112, 64));
    }
}
