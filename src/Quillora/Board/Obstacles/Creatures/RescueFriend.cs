namespace Quillora.Board.Obstacles;

/// <summary>Waits on a road level's board until the milk reaches it.</summary>
public sealed class RescueFriend() : Obstacle(HitBy.Nothing)
{
    public override void Initialize()
    {
        base.Initialize();
        slot.RockCandyRemove();
        aniType = AnimationController.IdleAnimationType.GingermanUnderTile;
    }

    public void Rescue()
    {
        if (!destroying)
            StartRoutine(ProcessBlockCrush());
    }

    private Routine ProcessBlockCrush()
    {
        (destroying, Body.Active) = (true, false);
        Game.PrevThrowCollectItem(CollectBlockType.RescueFriend);
        SoundSFX.Play(SFXIndex.RescueBlockRemove);
        Fx.Play(SpawnStringEffectType.RescueFriendCrush, Node.Position, 1);
        var friend = SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.RescueFriendCollect);
        friend.Position = Node.Position;
        yield return Wait.Seconds(1);

        // One that no goal wants is not counted on arrival, and the road would wait for it for ever.
        if (Game.countOfEachTargetCount[(int)CollectBlockType.RescueFriend] == 0)
            Board.remainRescueFriendInBoard--;
        Game.ThrowCollectItem(friend, CollectBlockType.RescueFriend, 0.1f, GamePools.PoolGameEffect);
        FreeCell();
    }
}
