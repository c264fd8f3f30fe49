namespace Quillora.Board.Obstacles;

/// <summary>A box that only a drawn path takes away.</summary>
public sealed class FruitsBox() : Obstacle(HitBy.Nothing)
{
    public override void Initialize()
    {
        base.Initialize();
        SlotGravity.Reshading();
    }

    public void RemoveBlock()
    {
        Burst(ObstacleEffects.Chocolate);
        FreeCell();
    }
}

/// <summary>Marks a box or a chip as something that a drawn path can link.</summary>
public sealed class FruitsBoxDragEnable : Component
{
    public Slot? parentSlot;
    public PutType putType;

    public enum PutType
    {
        None,
        FruitsBox,
        Chip,
    }

    public void SetParentSlot() => parentSlot = Node.Find<FruitsBox>()?.slot ?? Node.Find<Chip>()?.parentSlot?.slot;

    protected override void OnStart() =>
        putType =
            Node.Find<FruitsBox>() is not null ? PutType.FruitsBox
            : Node.Find<Chip>() is not null ? PutType.Chip
            : PutType.None;
}
