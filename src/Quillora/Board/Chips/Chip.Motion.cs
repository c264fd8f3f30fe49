namespace Quillora.Board.Chips;

// A chip changes cells at once and then travels to the one that holds it, straight or at 45 degrees.
public partial class Chip
{
    public const float velocityLimit = 1000;

    private const float StartVelocity = 2;

    /// <summary>A chip nearer to its cell than this slips in without counting as a fall.</summary>
    private const float SlipDistance = 0.1f;

    public static readonly Vector2 dropScale = new(1.05f, 1.2f);
    public static readonly Vector2 baseScale = new(1.1f, 1.1f);

    public float acceleration = 1200;
    public float velocity;
    public bool canMove = true;

    /// <summary>The chip holds one count of the falling counter.</summary>
    public bool move;
    public Vector2 lastPosition;

    /// <summary>The cell that last handed the chip on, so that a pair of cells facing each other cannot toss it back.</summary>
    public Slot? fellFrom;
    public Vector2 moveVector;

    /// <summary>The pushes of explosions so far. They are kept for effects; the fall ignores them.</summary>
    public Vector2 impulse;

    public bool isBouncePlaying;

    private double bounceEndTime;
    private EdgeReveal? reveal;

    /// <summary>Exactly at its cell: only then is a chip handed on.</summary>
    public bool IsAtCell =>
        parentSlot is not null && Vector2.DistanceSquared(Node.Position, parentSlot.Node.Position) < 1e-10f;

    /// <summary>The landing: a bounce and a sound.</summary>
    public void SetBoundEffect()
    {
        if (aniController is not null && !isBouncePlaying && Node.IsLive)
        {
            if (this is not (BombMixEffect or Chip2x2))
                aniController.Trigger(ChipLook.Bounce);
            (isBouncePlaying, bounceEndTime) = (true, Clock.Time + GameMain.BounceTweenTime);
        }
        GameMain.main.PlaySoundBlockDrop();
    }

    /// <summary>Tells whether the chip was bouncing.</summary>
    public bool StopBounceEffect()
    {
        bool wasBouncing = isBouncePlaying;
        isBouncePlaying = false;
        return wasBouncing;
    }

    /// <summary>Hides whatever of the chip has not yet come over the cell's edge on the side it comes from.</summary>
    internal void EnterThrough(Slot cell, Vector2 outward) =>
        (reveal ??= Node.Add<EdgeReveal>()).Begin(cell.Node, outward);

    private static void CountAsMoving(int change)
    {
        if (GameMain.main.Exists())
            GameMain.main.gravity += change;
    }

    private void StopEntering() => reveal?.Enabled = false;

    private void Fall()
    {
        bool hasFarToGo = parentSlot is not null && !IsAtCell;
        if ((!hasFarToGo && !move) || destroing || isCombineBomb || !canMove)
            return;
        var game = GameMain.main;
        // A chip that has arrived lands even while play is held, or the count it holds would keep the board from
        // ever coming to rest: a special put on the board as the level begins can arrive just as play is held.
        if (!hasFarToGo && game.Exists() && !(game.isPlaying || game.isGameResult))
        {
            Land();
            return;
        }
        if (
            !game.Exists()
            || !(game.isPlaying || game.isGameResult)
            || game.doingStartCameraTween
            || !game.CanIGravity()
        )
            return;

        if (hasFarToGo)
            Travel(parentSlot!.slot);
        else
            Land();
    }

    private void Travel(Slot cell)
    {
        var (at, goal) = (Node.Position, cell.Node.Position);
        if (!move && Vector2.Distance(at, goal) > SlipDistance)
        {
            (move, velocity, Node.LocalScale) = (true, StartVelocity, dropScale);
            CountAsMoving(+1);
        }
        velocity = MathF.Min(velocity + acceleration * Clock.Delta, velocityLimit);
        lastPosition = at;

        float step = velocity * Clock.Delta;
        at = new Vector2(
            MathF.Abs(goal.X - at.X) < step ? goal.X : at.X,
            MathF.Abs(goal.Y - at.Y) < step ? goal.Y : at.Y
        );
        if (at == goal)
        {
            // Handed straight on, it carries on from where it was, and so falls through a column without a hitch.
            Node.Position = goal;
            if (cell.slotGravity.Exists() && cell.slotGravity.GravityReaction())
                at = lastPosition;
            goal = parentSlot!.Node.Position;
        }

        moveVector = new Vector2(MathF.Sign(goal.X - at.X), MathF.Sign(goal.Y - at.Y)).Normalized() * velocity;
        Node.Position = at + moveVector * Clock.Delta;
    }

    private void Land()
    {
        (move, velocity, Node.LocalScale) = (false, 0, baseScale);
        CountAsMoving(-1);
        StopEntering();
        SetBoundEffect();
    }
}
