/*
 * Covers a cell with jelly when jelly is the level's goal, either in play through PaintJelly or at
 * the start through PaintJellyFirst. Both mark the cell as painted at once and show the layer
 * later, when their effect is done. GenerateJellyLayer must have run by then, or ShowJelly has
 * nothing to show.
 */
namespace Quillora.Board.Slots;

public partial class Slot
{
    private const float JellyArcHeight = 300;

    /// <summary>The level's starting jelly has landed, or it has none. Input waits for this.</summary>
    public static bool isFirstJellyComplete;

    /// <summary>Zero leaves the cells that jelly cannot take unmarked.</summary>
    public static int jellyModeTileTestLogicIndex = 1;

    public bool IsPaintedJelly;
    public SpriteRenderer? JellyLayer;
    public float delayPaintJellyTime = 1.4f;
    /// <summary>
    /// The flight lasts about 1 / jellyEffectSpeed seconds, so 2 halves it. The value must be above
    /// zero, or the flight never ends.
    /// </summary>
    public float jellyEffectSpeed = 1;

    private Node? emptyLayer;

    private bool CanTakeJelly => !isRailRoad && !IsPaintedJelly && MapData.main.target == GoalTarget.Jelly;

    public void GenerateJellyLayer()
    {
        JellyLayer = AddLayer("JellyLayer").Get<SpriteRenderer>();
        JellyLayer.Enabled = false;
    }

    public void GenerateEmptyLayer()
    {
        // A second call reuses the layer and only hides it again.
        emptyLayer ??= AddLayer("EmptyLayer");
        emptyLayer.Active = false;
    }

    public void EnableEmptyLayer() => emptyLayer?.Active = true;

    public void PaintJelly(bool decreaseCollect = true)
    {
        if (!CanTakeJelly)
            return;
        // Set before the delay, so that another call in the meantime is turned away and the goal
        // is not counted twice.
        IsPaintedJelly = true;
        if (decreaseCollect)
            GameMain.main.DecreaseCollect(CollectBlockType.Jelly, false);

        var spreading = Node.AddChild(SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.JellyLayerMake));
        // The effect goes back to the pool after the same delay that brings up the finished layer,
        // so one replaces the other.
        GamePools.PoolGameEffect?.Return(spreading, delayPaintJellyTime);
        SoundSFX.PlayCap(SFXIndex.JellyMake);
        CallLater(delayPaintJellyTime, ShowJelly);
    }

    /// <summary>Throws jelly from the goal panel on to this cell, and tells whether the cell takes it.</summary>
    public bool PaintJellyFirst()
    {
        if (!CanTakeJelly)
            return false;
        IsPaintedJelly = true;
        StartRoutine(ThrowFirstJelly());
        return true;
    }

    private void ShowJelly() => JellyLayer?.Enabled = true;

    private Routine ThrowFirstJelly()
    {
        var camera = Camera.Main;
        // The finally block restores the camera depth even if the flight breaks off with an
        // exception.
        try
        {
            yield return Wait.Seconds(1);
            SoundSFX.PlayCap(SFXIndex.JellyMake);
            // The jelly starts on the goal panel, so the board is drawn over the HUD meanwhile.
            camera.Depth = ViewDepth.WorldOverUi;

            var blob = Node.AddChild(SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.JamShootPurple));
            var from = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(CollectBlockType.Jelly);
            var to = BoardManager.main.GetSlotPosition(x, y);
            var via = to + new Vector2(0, JellyArcHeight);
            for (float t = 0; t < 1; t += Clock.Delta * jellyEffectSpeed)
            {
                blob.Position = Utils.Bezier(t, from, via, to);
                // The scale swells from 1 to 2 at mid-flight, half of the way to the control value
                // 3, and shrinks back.
                blob.LocalScale = Utils.Bezier(t, Vector2.One, new Vector2(3), Vector2.One);
                yield return Wait.Frame;
            }

            // The last step stops short of t = 1, so the scale is reset before the pooled node is
            // used again.
            blob.LocalScale = Vector2.One;
            GamePools.PoolGameEffect?.Return(blob);
            var splash = SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.JamSpreadPurple);
            splash.Position = to;
            GamePools.PoolGameEffect?.Return(splash, 1.9f);
            SoundSFX.PlayCap(SFXIndex.JamDrop);
            ShowJelly();
            // The flag is static, so the first cell to land sets it for the whole board.
            isFirstJellyComplete = true;
        }
        finally
        {
            camera.Depth = ViewDepth.World;
        }
    }
}
