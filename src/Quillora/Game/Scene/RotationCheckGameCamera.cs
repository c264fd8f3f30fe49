namespace Quillora.Game.Scene;

/// <summary>
/// Shows the board as large as the room between the HUD's panels allows, whatever the window's shape. The board stays
/// where it is, at its own scale: only the camera moves.
/// </summary>
public sealed class RotationCheckGameCamera(Camera effectCamera) : Component
{
    /// <summary>In cells: the frame, and what stands outside it on boards with gates or markers.</summary>
    private const float FrameMargin = 0.3f;
    private const float GateMargin = 1.1f;

    /// <summary>A tiny board is not blown up beyond the size that this many cells would have.</summary>
    private const float FewestCells = 5;

    private const float GlideTime = 0.5f;

    // The framing sets the camera's own position every frame, so a shake moves this instead.
    private Node jolt = null!;
    private Camera camera = null!;
    private Node? framedBoard;
    private Box framed;
    private Box glideFrom;
    private float glide = 1;
    private float glideTime = GlideTime;

    /// <summary>Every place a cell of this board can come to, about the board's own origin.</summary>
    public static Box BoundsOf(MapBoardData board, GoalTarget goal)
    {
        List<Vector2> cells = [];
        for (var x = 0; x < board.width; x++)
        for (var y = 0; y < board.height; y++)
            if (board.slots[x, y])
                cells.Add(new(x, y));
        foreach (var area in board.listMovingSlot)
            cells.AddRange([
                new(area.targetX, area.targetY),
                new(area.targetX + area.width - 1, area.targetY - area.height + 1),
            ]);
        foreach (var area in board.listRotationSlot)
        {
            var pivot = new Vector2(area.centerX, area.centerY) - new Vector2(area.size % 2 == 0 ? 0.5f : 0);
            cells.AddRange([pivot - new Vector2((area.size - 1) / 2f), pivot + new Vector2((area.size - 1) / 2f)]);
        }

        var middle = new Vector2(board.width - 1, board.height - 1) / 2;
        var (min, max) = (middle, middle);
        if (cells.Count > 0)
            (min, max) = (cells.Aggregate(Vector2.Min), cells.Aggregate(Vector2.Max));
        var hasGates = goal is GoalTarget.Quillora or GoalTarget.BringDown or GoalTarget.CollectCracker;
        var size =
            Vector2.Max(max - min + Vector2.One, new Vector2(FewestCells))
            + new Vector2(2 * (hasGates ? GateMargin : FrameMargin));
        return new Box(((min + max) / 2 - middle - size / 2) * BoardManager.slotoffset, size * BoardManager.slotoffset);
    }

    public void Shake(float strength, float seconds) => jolt.Shake(new Vector2(strength), seconds);

    protected override void OnCreate() => (camera, jolt) = (Node.Get<Camera>(), Node.AddChild("Jolt"));

    protected override void OnLateUpdate()
    {
        var board = BoardManager.main;
        if (board.slotGroup.Exists() && board.slotGroup != framedBoard)
            Frame(board);
        if (framedBoard is null)
            return;

        glide = Math.Min(glide + Clock.UnscaledDelta / glideTime, 1);
        var t = Ease.InOutQuad.At(glide);
        Show(new Box(Vector2.Lerp(glideFrom.Min, framed.Min, t), Vector2.Lerp(glideFrom.Size, framed.Size, t)));
    }

    /// <summary>The first board is framed at once, and a later one with a glide.</summary>
    private void Frame(BoardManager board)
    {
        var bounds = BoundsOf(board.boardData, MapData.main.target);
        (glideFrom, glide) = (framed, framedBoard is null ? 1 : 0);

        // Into the next sub-map, the camera follows the board as it is built beside the last.
        glideTime = GameMain.main.IsMovingNextMap ? BoardManager.SubMapPanTime : GlideTime;
        framed = bounds with { Min = bounds.Min + board.slotGroup!.Position };
        framedBoard = board.slotGroup;
    }

    private void Show(Box bounds)
    {
        var room = CPanelGameUI.Instance.BoardScreenArea;
        var pixelsPerUnit = Math.Min(room.Width / bounds.Width, room.Height / bounds.Height);
        if (pixelsPerUnit <= 0)
            return;
        camera.HalfHeight = effectCamera.HalfHeight = Display.Height / 2f / pixelsPerUnit;
        Node.Position = bounds.Center + (Display.Size / 2 - room.Center) / pixelsPerUnit + jolt.LocalPosition;
    }
}
