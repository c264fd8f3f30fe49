using static Quillora.App.Ui.Theme.Kit;

namespace tobrinth.ql.maptool;

/// <summary>A button over the board that places or removes a moving or turning area anchored at its point.</summary>
public abstract class MapToolAreaButton(int posX, int posY)
{
    public readonly int posX = posX;
    public readonly int posY = posY;

    public Node Node { get; protected set; } = null!;
    public bool IsSelected { get; protected set; }

    /// <summary>Whether a click can place an area here now; a selected button can always take its area away.</summary>
    public bool IsEnabled
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    /// <summary>Holds the picture of a placed area; empty and hidden while none is placed here.</summary>
    protected Node RectTSelectedGroup { get; } = new("Selected");

    public void Deselect()
    {
        IsSelected = false;
        Refresh();
    }

    protected void Refresh()
    {
        RectTSelectedGroup.DestroyChildrenNow();
        RectTSelectedGroup.Active = IsSelected;
        if (IsSelected)
            DrawArea(RectTSelectedGroup);
    }

    protected abstract void DrawArea(Node group);

    protected Node Face(string name, Action onClick) =>
        Tappable(onClick, Picture("ui/button-round", 30).Named("Face")).Named(name);
}

/// <summary>Anchors a sliding area at its top-left cell.</summary>
public sealed class MapToolMovingButton : MapToolAreaButton
{
    public const float CellUnits = MapToolSlot.CellSize;

    public MovingDirection movingDirection = MovingDirection.None;
    public int SizeWidth;
    public int SizeHeight;
    public int MoveCount;

    public MapToolMovingButton(int posX, int posY)
        : base(posX, posY)
    {
        Node = Stack(RectTSelectedGroup, Face($"Moving {posX},{posY}", OnClickButton)).Sized(CellUnits);
        Refresh();
    }

    public void OnClickButton() => MapToolManager.Instance.OnSelectMovingSlot(this);

    public void Select(MovingDirection direction, int sizeWidth, int sizeHeight, int moveCount)
    {
        (IsSelected, movingDirection, SizeWidth, SizeHeight, MoveCount) = (
            true,
            direction,
            sizeWidth,
            sizeHeight,
            moveCount
        );
        Refresh();
    }

    /// <summary>The area's panel covers its cells, to the right and downwards; the arrow shows how far it slides.</summary>
    protected override void DrawArea(Node group)
    {
        var (width, height) = (SizeWidth * CellUnits, SizeHeight * CellUnits);
        var panel = Surface("ui/selection").Sized(width, height);
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = Pin.TopLeft;
        panel.AnchoredPosition = new Vector2(-CellUnits / 2, CellUnits / 2);
        float length = CellUnits * 0.8f + (MoveCount - 1) * CellUnits;
        var arrow = Picture("icons/arrow-right", length, CellUnits * 0.8f)
            .Tilted(
                movingDirection switch
                {
                    MovingDirection.Up => 90,
                    MovingDirection.Left => 180,
                    MovingDirection.Down => -90,
                    _ => 0,
                }
            );
        arrow.AnchorMin = arrow.AnchorMax = Pin.Center;
        arrow.AnchoredPosition = new Vector2(width / 2 - CellUnits / 2, CellUnits / 2 - height / 2);
        group.Holding(panel, arrow);
    }
}

/// <summary>Anchors a turning square at a cell's centre (odd sizes) or at a corner between four cells (even sizes).</summary>
public sealed class MapToolRotationButton : MapToolAreaButton
{
    public enum ButtonPositionType
    {
        Cell = 0,
        Grid = 1,
    }

    public readonly ButtonPositionType positionType;
    public int SizeWidth;
    public bool IsClockwise = true;

    public MapToolRotationButton(int posX, int posY, ButtonPositionType positionType)
        : base(posX, posY)
    {
        this.positionType = positionType;
        Node = Stack(RectTSelectedGroup, Face($"Rotation {positionType} {posX},{posY}", OnClickButton)).Sized(40);
        Refresh();
    }

    public bool IsGrid => positionType == ButtonPositionType.Grid;

    public void OnClickButton() => MapToolManager.Instance.OnSelectRotationSlot(this);

    public void Select(int size, bool isRotationClockwise)
    {
        (IsSelected, SizeWidth, IsClockwise) = (true, size, isRotationClockwise);
        Refresh();
    }

    protected override void DrawArea(Node group)
    {
        float side = SizeWidth * MapToolSlot.CellSize;
        group.Holding(
            Surface("ui/selection").Sized(side).Pinned(Pin.Center),
            // The retry arrow turns clockwise; mirrored, it turns the other way.
            Picture("icons/retry", 56)
                .Pinned(Pin.Center)
                .Also(arrow => arrow.LocalScale = new(IsClockwise ? 1 : -1, 1))
        );
    }
}
