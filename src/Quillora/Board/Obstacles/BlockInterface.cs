namespace Quillora.Board.Obstacles;

/// <summary>An obstacle that stands on a cell.</summary>
public abstract class BlockInterface : AnimationObject
{
    public IBlockType blockType;

    /// <summary>On its way out.</summary>
    public bool destroying;

    /// <summary>The registered template of the block's crush effect, if it has one.</summary>
    public Template? PrefabCrushPoolObject;

    public Slot slot = null!;

    /// <summary>How many more flying pieces may aim at the block.</summary>
    public int targetLevel;

    // Whether each booster may be used on the block.
    public abstract bool EnableBoosterHammer { get; }
    public abstract bool EnableBoosterCandyCrane { get; }
    public abstract bool EnableBoosterCandyPack { get; }

    /// <summary>Sets the block up once it knows its cell.</summary>
    public abstract void Initialize();

    /// <summary>One hit, from something of those colours (-1 for none).</summary>
    public abstract void BlockCrush(int fromCrushId, int subId);

    public abstract bool CanBeCrushedByNearSlot();

    /// <summary>Brings <see cref="targetLevel"/> back in line with the block's hit points.</summary>
    public virtual void SetLevel() { }

    /// <summary>Marks the block as going and takes it out of the board's record.</summary>
    public void Crush()
    {
        destroying = true;
        if (slot is not null)
            BoardManager.main.boardData.blocks[slot.x, slot.y] = IBlockType.None;
    }

    public Node? GetCrushPoolObject() =>
        PrefabCrushPoolObject is null ? null : GamePools.PoolGamePlaying.Take(PrefabCrushPoolObject.Name);

    public void DespawnCrushPoolObject(Node? obj, float despawnTime)
    {
        if (PrefabCrushPoolObject is not null)
            GamePools.PoolGamePlaying.Return(obj, despawnTime);
    }

    protected override void OnCreate()
    {
        if (PrefabCrushPoolObject is not null && BoardManager.main.CurrentMapIndex == 0)
            GamePools.PoolGamePlaying.Preload(PrefabCrushPoolObject.Name, 1);
    }

    protected override void OnReturn()
    {
        destroying = false;
        Node.FindBelow<SpriteRenderer>()?.Color = Color.White;
    }
}
