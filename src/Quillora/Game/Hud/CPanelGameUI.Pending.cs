/*
 * Keeps the remaining count of each goal in a level and tells the game where the board and the
 * collected items belong on screen. Reset rebuilds the goal table in varPortrait.variable, and
 * UpdateCollect then overwrites its counts. Stars and bought moves are written straight into
 * GameMain, so that object must exist before either is used.
 */
namespace Quillora.Game.Hud;

// TODO(#10)
public partial class CPanelGameUI : MonoSingleton<CPanelGameUI>
{
    public readonly Layout varPortrait = new();
    public Node ObjTouchToSkipEndBonusTime = new("TouchToSkip");

    public bool IsOrientationPortrait => Display.IsPortrait;

    /// <summary>The part of the screen, in pixels, that the HUD leaves to the board.</summary>
    public Box BoardScreenArea =>
        IsOrientationPortrait
            ? Box.Between(Display.Size * new Vector2(0, 0.14f), Display.Size * new Vector2(1, 0.8f))
            : Box.Between(Display.Size * new Vector2(0.22f, 0), Display.Size * new Vector2(0.78f, 1));

    /// <summary>The HUD's canvas, with its camera.</summary>
    public static Node Build() => Views.Canvas("Hud", ViewDepth.SceneUi).With(new CPanelGameUI());

    /// <summary>Always the origin: the camera brings the board into <see cref="BoardScreenArea"/>.</summary>
    public Vector2 GetBoardPosition() => Vector2.Zero;

    /// <summary>
    /// One fixed point serves all goal types; ThrowCollectItem derives its flight time from the
    /// distance to it.
    /// </summary>
    public Vector2 GetCollectObjectGameCameraPosition(CollectBlockType collectBlockType) => new(0, 480);

    public void Reset(int startScore, int moveCount, int[] scorePoint, MapDataCollectBlock[] collectBlocks, int gid)
    {
        // Goals of the level before must go first, or UpdateCollect would still find them. Entries
        // with no block type or a count of zero or less are left out, and of two goals with the
        // same type the later one wins.
        varPortrait.variable.dicCollectObjs.Clear();
        foreach (var goal in collectBlocks.Where(goal => goal is { blockType: not "", count: > 0 }))
            varPortrait.variable.dicCollectObjs[goal.GetCollectBlockType()] = new() { remainCnt = goal.count };
    }

    public void UpdateCollect(CollectBlockType collectBlockType, int count)
    {
        // A type that is no goal of this level has no entry and is ignored.
        if (varPortrait.variable.dicCollectObjs.TryGetValue(collectBlockType, out var widget))
            widget.remainCnt = count;
    }

    public void SetMoveCount(int moveCount) { }

    public void SetTargetScore(int score) { }

    public void ShowUITween() { }

    public void HideUITween() { }

    public void UpdateTextBoosterCount() { }

    public void RunPartyEventBooster() { }

    public void SetActiveButtonAdBooster(bool active) { }

    public void ThrowPurchasedItemEffect(SpawnStringEffectType EffectType, int NumOfItem, bool gameContinue)
    {
        // The moves are added before the game goes on, so that it continues with the new count.
        GameMain.main.IncreaseMoveCount(NumOfItem);
        if (gameContinue)
            GameMain.main.DoGameContinue();
    }

    public void InitGameCameraMasking(GoalTarget type) { }

    public void EnableGameCameraMasking(GoalTarget type) { }

    public void DisableGameCameraMasking() { }

    public class Layout
    {
        public readonly Variables variable = new();

        /// <summary>
        /// The stars are the number of thresholds reached, equality included: with thresholds 1000,
        /// 2000 and 3000, a score of 2500 gives 2.
        /// </summary>
        public void UpdateStarPoint(int score) =>
            GameMain.main.StarPoint = MapData.main.scorePoint.Count(least => score >= least);

        public void HideScoreText() { }
    }

    public class Variables
    {
        public readonly Dictionary<CollectBlockType, InGameUICollectBlock> dicCollectObjs = [];
    }
}

// TODO(#10)
public partial class InGameUICollectBlock
{
    public int remainCnt;
}
