namespace Quillora.Game;

// A gingerman lies under the covers of several cells and is freed, as a whole figure, once none of them is covered.
public partial class GameMain
{
    private const float GingerManShowTime = 1;

    /// <summary>Frees the gingerman that lies at a cell when no cell of its figure is covered any more.</summary>
    public void CheckRescueGingerMan(int x, int y)
    {
        var board = BoardManager.main;
        var record = board.boardData;
        if ((uint)x >= MapData.MaxWidth || (uint)y >= MapData.MaxHeight)
            return;
        var size = record.rescueGinerManSize[x, y];
        if (size == RescueGingerManSize.Null)
            return;

        var (ax, ay) = (x - record.rescueGingerManSubPosX[x, y], y + record.rescueGingerManSubPosY[x, y]);
        var (width, height) = (Utils.GetRescueGingerManSizeWidth(size), Utils.GetRescueGingerManSizeHeight(size));
        for (int cy = ay; cy > ay - height; cy--)
        for (int cx = ax; cx < ax + width; cx++)
            if (board.GetSlotFromSlotPosition(cx, cy) is { } cell && IsCovering(cell))
                return;

        if (board.GetSlotFromSlotPosition(ax, ay) is not { } anchor)
            return;
        var key = $"{anchor.x}x{anchor.y}";
        if (board.ObjRescueGingerMan.Remove(key, out var figure))
            StartRoutine(AnimateRescueGingerManObject(figure, size));
    }

    /// <summary>The freed figure gets up, and after a moment flies to its goal.</summary>
    public Routine AnimateRescueGingerManObject(Node objBear, RescueGingerManSize size)
    {
        if (!objBear.Exists())
            yield break;
        PrevThrowCollectItem(CollectBlockType.RescueGingerMan);
        bool isLying = Utils.GetRescueGingerManSizeWidth(size) > Utils.GetRescueGingerManSizeHeight(size);
        objBear
            .Find<Animator>()
            ?.Trigger(isLying ? AnimationGingermanUnderTile.Rotation : AnimationGingermanUnderTile.NoRotation);
        objBear.SortingLayer = GameEffectSortingLayerID;
        SoundSFX.Play(SFXIndex.GingerManRemove);
        yield return Wait.Seconds(GingerManShowTime);
        if (objBear.Exists())
            ThrowCollectItem(objBear, CollectBlockType.RescueGingerMan, 0.1f, null);
    }

    private static bool IsCovering(Slot cell) =>
        cell.GetBlock() is ChocolateJail or GreenSlimeChild or SpriteDrink || cell.IsExistRockCandy();
}
