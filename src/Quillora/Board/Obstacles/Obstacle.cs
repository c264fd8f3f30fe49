namespace Quillora.Board.Obstacles;

/// <summary>What can hit a kind of block, besides a blast on its own cell.</summary>
[Flags]
public enum HitBy
{
    Nothing = 0,
    Hammer = 1,
    CandyPack = 2,
    Neighbours = 4,
    Boosters = Hammer | CandyPack,
    Everything = Boosters | Neighbours,
}

/// <summary>What the blocks share: a body with poses, a cell that is closed while they stand, and one hit for each event.</summary>
public abstract class Obstacle(HitBy hitBy) : BlockInterface
{
    private int eventCountBorn;

    public override bool EnableBoosterHammer => hitBy.HasFlag(HitBy.Hammer);
    public override bool EnableBoosterCandyCrane => false;
    public override bool EnableBoosterCandyPack => hitBy.HasFlag(HitBy.CandyPack);

    protected static GameMain Game => GameMain.main;
    protected static BoardManager Board => BoardManager.main;
    protected Node Body => Node.Child(0);

    public override bool CanBeCrushedByNearSlot() => hitBy.HasFlag(HitBy.Neighbours);

    public override void Initialize() => (slot.gravity, eventCountBorn) = (false, Game.eventCount);

    public override void BlockCrush(int fromCrushId, int subId) { }

    public override void PlayIdleAnimation(AnimationController.IdleAnimationType type, AnimationProperty prop) =>
        PlayInTurn(prop);

    /// <summary>True once in each counted event, and never in the one that made the block or after its last hit.</summary>
    protected bool TakesHit()
    {
        if (destroying || eventCountBorn == Game.eventCount)
            return false;
        eventCountBorn = Game.eventCount;
        return true;
    }

    protected void Pose(string picture) =>
        Body.Get<SpriteRenderer>().Sprite = Sprite.Named($"board/obstacles/{picture}");

    protected void Play(string clip) => Node.Get<Animator>().Trigger(clip);

    protected void Burst(string effect) => ObstacleEffects.Play(effect, Node.Position);

    /// <summary>Opens the cell to falling chips, and goes.</summary>
    protected void FreeCell(float lingerSeconds = 0)
    {
        Crush();
        slot.gravity = slot.slotGravity.Enabled = true;
        slot.SetBlock(null);
        SlotGravity.Reshading();
        Node.Destroy(lingerSeconds);
    }
}
