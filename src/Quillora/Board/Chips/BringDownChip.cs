namespace Quillora.Board.Chips;

/// <summary>What a bring-down object looks like.</summary>
public enum BringDownSpriteType
{
    Hat,
    Bag,
    Shoes,
}

/// <summary>An object that no crush removes. It is collected when it comes to rest on an exit.</summary>
public sealed class BringDownChip : Chip
{
    internal const float SwallowTime = 0.5f;

    public BringDownSpriteType spriteType;

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowSprites(true);
        chipType = ChipType.BringDown;
        destroyable = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (destroing || move || parentSlot is not { slot.bringDownEndSlot: true })
            return;
        if (!GameMain.main.isPlaying || AnimationAssistant.main.Swaping)
            return;
        destroing = true;
        StartRoutine(Collect(parentSlot.Node));
    }

    private Routine Collect(Node cell)
    {
        var (game, effects) = (GameMain.main, Pools.Get(GamePools.GameEffect));
        Logger.Info($"CoolectChip : {cell.Name}");
        game.targetBringDownRemainCount--;
        game.PrevThrowCollectItem(CollectBlockType.BringDown);
        canMove = false;
        var removal = HoldRemoval();
        // The count goes back to the pool with the chip once its likeness has flown; cut short before that, the
        // routine gives it back itself.
        var isHandedOn = false;
        try
        {
            ShowSprites(false);

            var light = SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.BringDownEffectLight);
            var swallow = SpawnStringEffect.GetSpawnEffectObjectBringDownSwallow((int)spriteType);
            light.Position = swallow.Position = cell.Position;
            (swallow.LocalScale, swallow.SortingOrder, swallow.Opacity) = (baseScale, BoardOrder.RaisedChip, 1);
            swallow.FindBelow<SpriteRenderer>()!.Color = Color.White;
            yield return Wait.Seconds(SwallowTime);

            canMove = true;
            effects.Return(light);
            ParentRemove();
            yield return Wait.Frame;

            var trail = swallow.AddChild(
                SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.BringDownEffectTrail)
            );
            var goal = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(CollectBlockType.BringDown);
            float flightTime = game.CalculateThrowingTime(trail.Position, goal);
            effects.Return(trail, flightTime);
            swallow.SortingOrder = BoardOrder.Flight;
            game.ThrowCollectItem(swallow, CollectBlockType.BringDown, 0, effects);
            // Unseen, the chip holds the turn open until its likeness has reached the goal.
            GamePools.PoolGameBlocks.Return(Node, flightTime);
            isHandedOn = true;
        }
        finally
        {
            if (!isHandedOn)
                removal.Dispose();
        }
    }
}
