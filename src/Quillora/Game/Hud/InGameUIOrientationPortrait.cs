/*
 * Extends the shared HUD with hard-level colours, a gift badge and its own slide timing. OnCreate
 * lets the base class finish first, then hangs the badge on the level tag. Reset also runs the
 * shared part first, then decides whether the badge shows and recolours the tags.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Hud;

/// <summary>The layout that the game plays with. It follows the window's shape, and turns purple on a hard level.</summary>
public sealed class InGameUIOrientationPortrait : InGameUIOrientationVariable
{
    /// <summary>Promises the reward for the first clear of every tenth level.</summary>
    public Node ObjBonusLevelRewardBox = null!;

    /// <summary>
    /// The base class picks the tall places only for this value and only while the display is
    /// portrait, so a wide window still gets the wide ones.
    /// </summary>
    public override OrientationType orientationType => OrientationType.Portrait;

    public override void Reset(MapDataCollectBlock[] collectBlocks, int[] starPoint, int gid)
    {
        base.Reset(collectBlocks, starPoint, gid);
        var player = PlayerDataManager.Instance;
        var isHard = CPanelGameUI.IsHardLevel;
        ObjBonusLevelRewardBox.Active = isHard && !player.AllLevelCleared && gid == player.CurrentLevelNo;
        if (!isHard)
            return;
        throwingTarget.Backed("ui/moves-box".In(Tone.Hard));
        levelTag.Backed("ui/tag".In(Tone.Hard));
        // TextLevel sits in the level tag, not below the moves box, so it is appended by hand.
        foreach (var label in throwingTarget.FindAllBelow<Label>().Append(TextLevel))
            label.Node.Outlined(Tone.Hard);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ObjBonusLevelRewardBox = Picture("items/gift", 60).Pinned(Pin.Right, 8, 4).Tilted(-10).Pulsing().Hidden();
        levelTag.AddChild(ObjBonusLevelRewardBox);
    }

    protected override void SlideInfoIn()
    {
        // The last argument is a delay, so the moves box sets off 0.1 seconds after the other
        // three.
        TweenValueScoreInfo.SlideIn(Ease.OutQuart, 0.8f);
        TweenValueCollectInfo.SlideIn(Ease.OutQuart, 0.8f);
        TweenValueLevelInfo.SlideIn(Ease.OutQuart, 0.8f);
        TweenValueMoveInfo.SlideIn(Ease.OutBack, 0.9f);
    }
}
