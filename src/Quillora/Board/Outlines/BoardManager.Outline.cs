using static Quillora.Board.Outlines.BoardOutlineType;

namespace Quillora.Board;

// The frame is one piece for each vertex of the grid. Vertex (i, j) is the bottom left corner of cell (i, j).
public partial class BoardManager
{
    private const float OutlineFadeTime = 0.42f;

    // By the cells round a vertex: 1 upper left, 2 upper right, 4 lower left, 8 lower right.
    // csharpier-ignore
    private static readonly BoardOutlineType[] outlineByCells =
    [
        Null, RoundRB, RoundLB, HB, RoundRT, VR, LT_RB, LT, RoundLT, RT_LB, VL, RT, HT, LB, RB, Null,
    ];

    // A gate opens the frame: at a vertex of its cell, a round corner runs straight on instead.
    private static readonly (
        Side Edge,
        int Dx,
        int Dy,
        BoardOutlineType Corner,
        BoardOutlineType Opened
    )[] gateOpenings =
    [
        (Side.Top, 1, 1, RoundRT, VR),
        (Side.Top, 0, 1, RoundLT, VL),
        (Side.Right, 1, 1, RoundRT, HT),
        (Side.Right, 1, 0, RoundRB, HB),
        (Side.Left, 0, 1, RoundLT, HT),
        (Side.Left, 0, 0, RoundLB, HB),
        (Side.Bottom, 1, 0, RoundRB, VR),
        (Side.Bottom, 0, 0, RoundLB, VL),
    ];

    // Where a piece's origin lies, measured from the centre of one of its cells.
    public float outlineRectObjectOffset = OutlineTemplates.SquareInset;
    public float outlineRoundObjectOffset = OutlineTemplates.RoundInset;
    public float outlineStraightHOffsetX = HalfSlot;
    public float outlineStraightHOffsetY = HalfSlot;
    public float outlineStraightVOffsetX = HalfSlot;
    public float outlineStraightVOffsetY = HalfSlot;

    /// <summary>By <see cref="BoardOutlineType"/>.</summary>
    public Template[] PrefabBoardOutlines = OutlineTemplates.All();

    public Node? BoardOutlineGroup;

    private RunningRoutine? outlineFade;

    public BoardOutlineType GetOutlineType(int x, int y) =>
        outlineByCells[Bit(x - 1, y, 1) | Bit(x, y, 2) | Bit(x - 1, y - 1, 4) | Bit(x, y - 1, 8)];

    public void DrawBoardOutline()
    {
        BoardOutlineGroup?.DestroyNow();
        bool isDig = MapData.main.target == GoalTarget.Digging;
        BoardOutlineGroup = slotGroup!.AddChild(
            BoardArt.Group("outline", isDig ? BoardOrder.DigFrame : BoardOrder.Frame)
        );

        for (int i = 0; i <= width; i++)
        for (int j = 0; j <= height; j++)
        {
            var piece = GetOutlineType(i, j);
            if (piece == Null)
                continue;
            if (MapData.main.target == GoalTarget.Quillora)
            {
                piece = OpenedAtGate(piece, i, j, boardData.gateEnterX, boardData.gateEnterY);
                if (!IsLastSubMap)
                    piece = OpenedAtGate(piece, i, j, boardData.gateExitX, boardData.gateExitY);
            }
            var template = PrefabBoardOutlines[(int)(isDig ? Squared(piece) : piece)];
            template.Instantiate(BoardOutlineGroup).Position = OutlinePosition(piece, i, j);
        }
    }

    public void OffBoardOutline() => BoardOutlineGroup?.Opacity = 0;

    public void FadeBoardOutline(bool isFadeIn)
    {
        outlineFade?.Stop();
        outlineFade = StartRoutine(ProcessFadeBoardOutline(isFadeIn));
    }

    public Routine ProcessFadeBoardOutline(bool isFadeIn)
    {
        for (float t = 0; t < OutlineFadeTime; t += Clock.Delta)
        {
            BoardOutlineGroup?.Opacity = (isFadeIn ? t : OutlineFadeTime - t) / OutlineFadeTime;
            yield return Wait.Frame;
        }
        // The pieces overlap a little, so a frame left just short of opaque would show its joints.
        BoardOutlineGroup?.Opacity = isFadeIn ? 1 : 0;
    }

    private static BoardOutlineType Squared(BoardOutlineType piece) =>
        piece switch
        {
            RoundLT => LT_Edge,
            RoundRT => RT_Edge,
            RoundLB => LB_Edge,
            RoundRB => RB_Edge,
            _ => piece,
        };

    private int Bit(int x, int y, int bit) => boardData.GetSlot(x, y) ? bit : 0;

    private BoardOutlineType OpenedAtGate(BoardOutlineType piece, int i, int j, int gateX, int gateY)
    {
        foreach (var (edge, dx, dy, corner, opened) in gateOpenings)
            if (piece == corner && (gateX + dx, gateY + dy) == (i, j) && GateEdge(gateX, gateY) == edge)
                return opened;
        return piece;
    }

    private Vector2 OutlinePosition(BoardOutlineType piece, int i, int j)
    {
        var inset = piece switch
        {
            HT or HB => new Vector2(outlineStraightHOffsetX, outlineStraightHOffsetY),
            VL or VR => new Vector2(outlineStraightVOffsetX, outlineStraightVOffsetY),
            RoundLT or RoundRT or RoundLB or RoundRB => new Vector2(outlineRoundObjectOffset),
            _ => new Vector2(outlineRectObjectOffset),
        };
        var vertex = GetSlotPosition(i, j) - new Vector2(HalfSlot);
        return vertex + OutlineTemplates.CornerOf(piece).Step() * (inset - new Vector2(HalfSlot));
    }
}
