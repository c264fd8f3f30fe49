namespace Quillora.Board.Chips;

/// <summary>Anything that sits in a cell and can fall. Chips are pooled, so a kind resets itself in <c>OnTake</c>.</summary>
public partial class Chip : AnimationObject
{
    /// <summary>The colour of a teleport's trail, by chip id.</summary>
    public static readonly Color[] colors =
    [
        new(0.75f, 0.3f, 0.3f),
        new(0.3f, 0.75f, 0.3f),
        new(0.3f, 0.5f, 0.75f),
        new(0.75f, 0.75f, 0.3f),
        new(0.75f, 0.3f, 0.75f),
        new(0.75f, 0.6f, 0.3f),
    ];

    private static readonly List<SpriteRenderer> foundSprites = [];

    public ChipType chipType;

    /// <summary>The colour, 0 to 5; -1 for a chip that has none.</summary>
    public int id;

    /// <summary>The chip's weight class for hints; see <see cref="GetPotential(int)"/>.</summary>
    public int powerId;

    public SlotForChip? parentSlot;
    public Animator? aniController;
    public bool isSpecialBlock;

    /// <summary>Rises with every swap. A match leaves its special where the chip with the highest number was.</summary>
    public int movementID;
    public SwapDiagonalType swapDirection;
    public Vector2 startPosition;

    public bool isLockOnCrowMove;
    public MagicalCrow? targetAttakMagicCrow;

    public float mutekiDurationTime;
    public float mutekiSetTime;
    private bool isMuteki;
    private bool isMatching;

    /// <summary>Rises each time the chip is taken from the pool, so that nothing of one life reaches into the next.</summary>
    private int life;

    /// <summary>Crushes pass over the chip.</summary>
    public bool IsMuteki => isMuteki;

    /// <summary>While this is set the chip holds one count of the removal counter, and with it the turn.</summary>
    public bool IsMatching
    {
        get => isMatching;
        set
        {
            if (isMatching == value)
                return;
            isMatching = value;
            if (GameMain.main.Exists())
                GameMain.main.matching = Math.Max(0, GameMain.main.matching + (value ? 1 : -1));
        }
    }

    /// <summary>
    /// Sets <see cref="IsMatching"/> for a removal routine. The routine keeps the hold in a <c>using</c>, so the count
    /// goes back down however the routine ends: run out, stopped with its chip, or its chip destroyed.
    /// </summary>
    public RemovalHold HoldRemoval()
    {
        IsMatching = true;
        return new RemovalHold(this);
    }

    public static int GetPotential(int i) =>
        i switch
        {
            0 => 1,
            1 => 7,
            3 => 10,
            4 => 5,
            _ => 0,
        };

    public int GetPotential() => GetPotential(powerId);

    /// <summary>While anything falls, only a chip that has come to rest for good may take part in a match.</summary>
    public bool IsMatchable()
    {
        if (id < 0 || destroing || isCombineBomb || !canMove || !GameMain.main.Exists())
            return false;
        // A combination at work carries a colour, but there is nothing on its cell to be seen.
        if (this is BombMixEffect)
            return false;
        if (GameMain.main.gravity == 0)
            return true;
        if (parentSlot is null || move || velocity != 0 || !IsAtCell)
            return false;
        foreach (var side in Utils.straightSides)
            if (parentSlot[side] is { gravity: true } near && near.GetChip() is null && !near.GetShadow())
                return false;
        return true;
    }

    public void Swap(Side side)
    {
        if (parentSlot?[side] is { } near)
            AnimationAssistant.main.SwapTwoItem(this, near.GetChip(), side);
    }

    /// <summary>Makes the chip invulnerable for that long, or until the board settles.</summary>
    public void SetMutekiTime(float sec) => (isMuteki, mutekiDurationTime, mutekiSetTime) = (true, 0, sec);

    /// <summary>A new special hides, and its kind shows it again once its creation effect has played.</summary>
    public virtual void ShowCreateEffect()
    {
        Node.LocalScale = baseScale;
        ShowSprites(false);
    }

    public virtual void ShowCreateEffect(bool isCombine) => Node.LocalScale = baseScale;

    /// <summary>Shows or hides every sprite at and beneath the chip.</summary>
    public void ShowSprites(bool isShown)
    {
        foreach (var sprite in Node.FindAllBelow(includeInactive: true, foundSprites))
            sprite.Enabled = isShown;
        foundSprites.Clear();
    }

    /// <summary>Puts a pooled effect on the chip. Its last wearer may have hidden its sprites along with its own.</summary>
    protected Node Wear(Node effect)
    {
        Node.AddChild(effect);
        (effect.LocalPosition, effect.LocalScale) = (Vector2.Zero, Vector2.One);
        effect.FindAllBelow<SpriteRenderer>(includeInactive: true).ForEach(sprite => sprite.Enabled = true);
        return effect;
    }

    protected override void OnCreate()
    {
        aniController = Node.Find<Animator>();
        (velocity, move) = (1, true);
    }

    protected override void OnTake()
    {
        // A chip that went back with its whole board still points at a cell of that board.
        ParentRemove();
        life++;
        (movementID, fellFrom) = (0, null);
        isMatching = isMuteki = destroing = isBouncePlaying = isCombineBomb = false;
        isPlayingClickAnimation = isLockOnCrowMove = false;
        targetAttakMagicCrow = null;
        Node.LocalScale = Vector2.One;
        ShowSprites(true);

        // A chip fresh from the pool counts as falling, which holds the turn open until it has been seen at rest.
        (velocity, move, canMove) = (1, true, true);
        CountAsMoving(+1);
    }

    protected override void OnUpdate()
    {
        Fall();
        if (isBouncePlaying && Clock.Time >= bounceEndTime)
            isBouncePlaying = false;
        if (!isMuteki)
            return;
        if (mutekiDurationTime < mutekiSetTime && !GameMain.main.CanIMatch())
            mutekiDurationTime += Clock.Delta;
        else
            isMuteki = false;
    }

    protected override void OnReturn()
    {
        StopBounceEffect();
        IsMatching = false;
        if (move)
            CountAsMoving(-1);
        move = false;
        StopEntering();

        // A chip still on the board when the level closes goes back with its cell; an idle chip that kept it would keep
        // the whole of that board alive.
        (parentSlot, fellFrom, targetAttakMagicCrow) = (null, null, null);

        // Neither a tween nor a timer of this life may reach into the next.
        Node.KillTweens();
        CancelCalls();
        Node.LocalScale = baseScale;
        Node.FindBelow<SpriteRenderer>()?.Color = Color.White;
    }

    // Destroyed instead of pooled, the chip gives back the counts it holds all the same: a count that nothing will
    // lower keeps the board busy for ever.
    protected override void OnDestroy()
    {
        IsMatching = false;
        if (move)
            CountAsMoving(-1);
        move = false;
    }

    // A board taken down because the game closes counts nothing: the player's services may be gone by then, and
    // reaching for them would start them over on the way out.
    protected override void OnDisable()
    {
        if (!Runtime.IsShuttingDown)
            CountForCollectEvent(id);
    }
}
