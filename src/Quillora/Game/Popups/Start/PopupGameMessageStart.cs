/*
 * Builds the banner for the level in MapData.main, which must be set before Layout runs. Banner
 * creates the ad offer hidden, and OnStart reveals it only on the player's current level when
 * IsHighLevelNonPayingUser holds. Pressing it clears _canClose, so the base class's routines
 * cannot finish closing until the ad's callback sets it again. The result stays in the static
 * GetMoveCountByAD, which is reset whenever the message starts.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

/// <summary>Shows a level's goals as it begins, and may offer three more moves for an ad. Play starts when it is gone.</summary>
[PopupFor(PopupType.PopupGameMessageStart)]
public sealed class PopupGameMessageStart : PopupGameMessage
{
    private const AppEventManager.AdAccessedBy Origin = AppEventManager.AdAccessedBy.Game_Start_Popup;
    private const float BandHeight = 300;

    /// <summary>The player earned three extra moves in this level's message.</summary>
    public static bool GetMoveCountByAD;

    private Node ObjAddMoveCountByAD = null!;

    public void OnPressButtonAddMoveCountByAD()
    {
        _canClose = false;
        AdFunnel.ShowAd(
            Origin,
            isRewarded =>
            {
                _canClose = true;
                if (isRewarded)
                {
                    GetMoveCountByAD = true;
                    ObjAddMoveCountByAD.Active = false;
                    AppEventManager.Instance.SendAppEventAdCompleteSimple(Origin);
                }
                // During the rest this starts the slide out at once. If the rest is over or the
                // slide out has begun, it does nothing, and the waiting routine goes on by itself.
                OnEventClose();
            }
        );
    }

    protected override Node Banner()
    {
        var level = MapData.main;
        var tone = LevelPieces.LooksHard(level.gid) ? Tone.Hard : Tone.Title;
        var offer = AdButton(Text("LEVEL_AD_MOVES"), OnPressButtonAddMoveCountByAD, ButtonSize.Small);
        // With a height of 300 the edges lie 150 from the centre: the ribbon sits at 136, across
        // the top edge, and the offer at -156, across the bottom one.
        return SlidingBand.Build(
            BandHeight,
            Ribbon(Text("LEVEL_TITLE", level.gid), tone).Pinned(Pin.Center, 0, BandHeight / 2 - 14),
            Column(
                    Row([.. LevelPieces.Goals.Select(goal => Picture(goal.Picture, 116))]).Named("TargetList"),
                    Line(Text(KeyOfTask(level.target)), TextRole.Heading).AtMost(660)
                )
                .Spaced(8)
                .Pinned(Pin.Center, 0, -8),
            offer.Pinned(Pin.Center, 0, -BandHeight / 2 - 6).Hidden().Into(out ObjAddMoveCountByAD)
        );
    }

    protected override void OnStart()
    {
        GetMoveCountByAD = false;
        var player = PlayerDataManager.Instance;
        if (MapData.main.gid == player.CurrentLevelNo && player.IsHighLevelNonPayingUser)
        {
            tweenValueShowingTime += 2;
            ObjAddMoveCountByAD.Active = true;
            ObjAddMoveCountByAD.LocalScale = Vector2.Zero;
            // The delay equals what Show spends on the fade and the slide in, so the button grows
            // once the band has landed.
            ObjAddMoveCountByAD
                .TweenScale(1.15f, 0.5f)
                .Ease(Ease.OutBack)
                .Delay(tweenValueInTime + UISceneLoading.FadeOutDefaultTimes);
        }
        base.OnStart();
    }

    private static string KeyOfTask(GoalTarget target) =>
        target switch
        {
            GoalTarget.BringDown => "LEVEL_TASK_BRING_DOWN",
            GoalTarget.Quillora => "LEVEL_TASK_ROAD",
            GoalTarget.RescueGingerMan => "LEVEL_TASK_GINGERMAN",
            GoalTarget.Jelly => "LEVEL_TASK_JELLY",
            GoalTarget.Digging => "LEVEL_TASK_DIG",
            _ => "LEVEL_TASK_COLLECT",
        };
}
