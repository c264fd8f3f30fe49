namespace Quillora.Board.Obstacles;

/// <summary>A block that lies over a chip and keeps it on its cell until it is broken.</summary>
public abstract class ChipCover(HitBy hitBy) : Obstacle(hitBy)
{
    /// <summary>Lays a new cover from a template on a cell.</summary>
    public static T Lay<T>(string template, string prefix, Slot cell)
        where T : ChipCover
    {
        var cover = cell.Node.AddChild(ContentAssistant.main.GetItem(template)).Get<T>();
        (cover.Node.Name, cover.slot) = ($"{prefix}{cell.x}x{cell.y}", cell);
        cell.SetBlock(cover);
        cover.Initialize();
        return cover;
    }

    public override void Initialize()
    {
        base.Initialize();
        slot.slotGravity.Enabled = false;
    }

    public void Appear()
    {
        Body.Active = true;
        Play(ObstacleTemplates.Grow);
    }

    public void Conceal() => Body.Active = false;

    protected void Break(float releaseAfter)
    {
        destroying = true;
        Play(ObstacleTemplates.Vanish);
        CallLater(
            releaseAfter,
            () =>
            {
                FreeCell();
                Game.CheckRescueGingerMan(slot.x, slot.y);
            }
        );
    }
}

/// <summary>Bars that only a match with the chip inside, or a blast, can break.</summary>
public sealed class ChocolateJail() : ChipCover(HitBy.Boosters)
{
    public override void Initialize()
    {
        base.Initialize();
        aniType = AnimationController.IdleAnimationType.ChocolateJail;
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakesHit())
            return;
        SoundSFX.PlayCap(SFXIndex.ChocolateJailRemove);
        Burst(ObstacleEffects.Chocolate);
        Game.DecreaseCollect(CollectBlockType.ChocolateJail, countPrevValue: true);
        Break(releaseAfter: 0.5f);
    }
}
