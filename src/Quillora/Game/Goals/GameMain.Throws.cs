namespace Quillora.Game;

// The flight of a collected item from the board to its goal widget.
public partial class GameMain
{
    /// <summary>The flight time over one cell; it grows with the cube root of the distance.</summary>
    public const float throwFlyingTime = 0.5f;

    /// <summary>Items thrown in one frame leave this far apart.</summary>
    public const float throwingIntervalTime = 0.2f;

    private const float ThrowFadeTime = 0.1f;

    public int throwingCollectItemCount;

    /// <summary>Throws started in this frame.</summary>
    public int throwingIntervalCount;

    public bool IsCompletedThrowCollectItem() => throwingCollectItemCount == 0;

    public float CalculateThrowingTime(Vector2 startPos, Vector2 targetPos) =>
        MathF.Cbrt(Vector2.Distance(startPos, targetPos) / BoardManager.slotoffset) * throwFlyingTime;

    /// <summary>Flies an item to its goal and counts it off there. One that is not wanted only goes away.</summary>
    /// <param name="pool">Where the object goes afterwards; without one it is destroyed.</param>
    public void ThrowCollectItem(Node objThrowItem, CollectBlockType collectBlockType, float startDelay, Pool? pool)
    {
        var target = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(collectBlockType);
        var duration = CalculateThrowingTime(objThrowItem.Position, target);
        if (collectBlockType != CollectBlockType.QuilloraConnect && countOfEachTargetCount[(int)collectBlockType] == 0)
        {
            StartRoutine(WaitCompleteThrowCollectItem(duration, objThrowItem, collectBlockType, pool, false));
            return;
        }

        var delay = throwingIntervalTime * throwingIntervalCount++;
        StartRoutine(ResetThrowingTerm());
        if (collectBlockType != CollectBlockType.PocketCandy)
        {
            SoundSFX.PlayCap(SFXIndex.CollectFly);
            SoundSFX.PlayCapDelay(this, duration, SFXIndex.CollectGet);
        }

        objThrowItem.Camera = GameEffectCamera;
        objThrowItem.TweenPosition(target, duration).Ease(Ease.InOutCubic).Delay(delay);
        var fadeStart = duration + delay - (CPanelGameUI.Instance.IsOrientationPortrait ? 0.3f : 0.2f);
        foreach (var sprite in objThrowItem.FindAllBelow<SpriteRenderer>())
        {
            sprite.Color = Color.White;
            sprite.TweenAlpha(0, ThrowFadeTime).Delay(fadeStart);
        }

        if (collectBlockType is CollectBlockType.Crow or CollectBlockType.MagicalCrow)
            StartRoutine(Utils.LookAtTarget(objThrowItem, duration));
        if (collectBlockType > CollectBlockType.NormalPurple)
        {
            var half = duration / 2;
            var endScale = collectBlockType == CollectBlockType.RescueGingerMan ? 0.1f : 0.5f;
            objThrowItem.TweenScale(objThrowItem.LocalScale * 1.18f, half).Delay(startDelay);
            objThrowItem.TweenScale(endScale, half).Delay(startDelay + half);
        }
        StartRoutine(WaitCompleteThrowCollectItem(fadeStart, objThrowItem, collectBlockType, pool, true));
    }

    public Routine WaitCompleteThrowCollectItem(
        float duration,
        Node destroyItem,
        CollectBlockType collectBlockType,
        Pool? pool,
        bool isCollectItem
    )
    {
        // Raised here, by the routine that lowers it: a routine that never runs holds no count.
        throwingCollectItemCount++;
        try
        {
            yield return Wait.Seconds(duration);
        }
        finally
        {
            throwingCollectItemCount--;
        }
        RemoveThrowCollectItem(destroyItem, pool);
        if (isCollectItem)
            DecreaseCollect(collectBlockType, false);
    }

    public Routine ResetThrowingTerm()
    {
        yield return Wait.Frame;
        throwingIntervalCount = 0;
    }

    public void RemoveThrowCollectItem(Node destroyItem, Pool? pool)
    {
        if (!destroyItem.Exists())
            return;
        if (pool is null)
        {
            destroyItem.Destroy();
            return;
        }

        // The item leaves before its tweens are over, and they must not carry on with its next borrower.
        destroyItem.KillTweens();
        (destroyItem.LocalScale, destroyItem.Camera) = (Vector2.One, null);
        foreach (var sprite in destroyItem.FindAllBelow<SpriteRenderer>())
        {
            sprite.Node.KillTweens();
            sprite.Color = Color.White;
        }
        pool.Return(destroyItem);
    }
}
