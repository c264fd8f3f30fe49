namespace Quillora.Board.Obstacles;

/// <summary>A numbered chocolate that waits, unharmed by anything, until the one before it has been matched.</summary>
public sealed class NumberChocolateBlock() : Obstacle(HitBy.CandyPack | HitBy.Neighbours)
{
    private const int HighestPicture = 9;

    public int colorID;
    public int inOrder;

    public static int PictureOf(int inOrder) => Math.Clamp(inOrder, 1, HighestPicture);

    public void Initialize(int id, int inOrder)
    {
        Initialize();
        (blockType, colorID, this.inOrder) = (IBlockType.NumberChocolate_1 + id, id, inOrder);
        Pose($"number-chocolate/locked-{PictureOf(inOrder)}");
    }

    /// <summary>Turns into its chip if that is its number.</summary>
    public void ActiveNumberChocolate(int inOrder)
    {
        if (inOrder != this.inOrder || destroying)
            return;
        var chip = SpawnStringBlock
            .GetSpawnBlockObject(SpawnStringBlockType.NumberChocolate)
            .Get<NumberChocolateChip>();
        (chip.Node.Name, chip.Node.Position) = ($"NumberChocolate_{slot.x}x{slot.y}", slot.Node.Position);
        chip.Initialize(colorID, inOrder);
        slot.SetChip(chip);
        Burst(ObstacleEffects.Stars);
        FreeCell();
    }
}

/// <summary>The numbered chocolate whose turn it is. It matches like any chip of its colour, and calls the next.</summary>
public sealed class NumberChocolateChip : Chip
{
    public int inOrder;

    public void Initialize(int id, int inOrder)
    {
        (this.id, this.inOrder) = (id, inOrder);
        Node.FindBelow<SpriteRenderer>()!.Sprite = Sprite.Named(
            $"board/obstacles/number-chocolate/active-{NumberChocolateBlock.PictureOf(inOrder)}@{BoardArt.Palettes[id]}"
        );
    }

    public override Routine DestroyChipFunction(bool isCombine)
    {
        canMove = false;
        using var removal = HoldRemoval();
        ObstacleEffects.Play(ObstacleEffects.Chocolate, Node.Position);
        yield return Wait.Seconds(0.1f);
        Collect();
        ParentRemove();
        GamePools.PoolGameBlocks.Return(Node);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        chipType = ChipType.NumberChocolate;
    }

    // Merged into a special it is just as matched, and the numbers after it would otherwise never wake.
    protected override void OnReturn()
    {
        if (isCombineBomb && !GameMain.main.isGameEnd)
            Collect();
        base.OnReturn();
    }

    private void Collect()
    {
        isCombineBomb = false;
        GameMain.main.ActiveNumberChocolate(inOrder + 1);
        GameMain.main.DecreaseCollect(CollectBlockType.NumberChocolate, countPrevValue: true);
    }
}
