/*
 * Stands the entry and exit gates of a sub map at the edge of the board and plays the milk that
 * fills them. GenerateQuilloraGate takes both cells from boardData, and CreateGate finds the edge,
 * turns the gate to suit it and moves it outwards. The slots must exist first, because a gate on a
 * cell without one is not made. The gate nodes are kept in fields so that
 * StartEffectQuilloraGateFillMilk can find them later.
 */
namespace Quillora.Board;

public partial class BoardManager
{
    /// <summary>How far a gate stands from its cell.</summary>
    public float arrowOffset = 68;

    public Node? objQuilloraGateEnter;
    public Node? objQuilloraGateExit;
    public Node? objQuilloraGateExitArrow;

    /// <summary>
    /// The index counts from zero: of three sub maps, index 2 is the last.
    /// </summary>
    private bool IsLastSubMap => CurrentMapIndex + 1 == MapData.main.SubMapCount;

    public void GenerateQuilloraGate()
    {
        // The last sub map leads nowhere, so its exit is wiped in boardData itself, and the -1
        // test below then skips the exit gate.
        if (IsLastSubMap)
            boardData.gateExitX = boardData.gateExitY = -1;
        var (enter, exit) = (
            (X: boardData.gateEnterX, Y: boardData.gateEnterY),
            (X: boardData.gateExitX, Y: boardData.gateExitY)
        );
        // Equal cells mean there is no road, as when both are (-1,-1).
        if (enter == exit)
            return;

        objQuilloraGateEnter?.Destroy();
        objQuilloraGateEnter = CreateGate(enter.X, enter.Y);
        StartEffectQuilloraGateFillMilk(isEnterGate: true);
        if (exit.X == -1 || exit.Y == -1)
            return;

        objQuilloraGateExit?.Destroy();
        objQuilloraGateExit = CreateGate(exit.X, exit.Y);
        objQuilloraGateExitArrow = objQuilloraGateExit is { } gate
            ? Place("Eff_straw_arrow2", gate, degrees: 180)
            : null;
    }

    /// <summary>The edge of the board that a gate stands on.</summary>
    public Side GetGateDirection(int gateX, int gateY) =>
        gateY == 0 ? Side.Bottom
        : gateY == height - 1 ? Side.Top
        : gateX == 0 ? Side.Left
        : Side.Right;

    public void StartEffectQuilloraGateFillMilk(bool isEnterGate)
    {
        if (!isEnterGate)
            objQuilloraGateExitArrow?.Destroy();
        var gate = isEnterGate ? objQuilloraGateEnter : objQuilloraGateExit;
        // The gate may be null, since CreateGate makes none on a hole. The half turn for the exit
        // is undone for the picture by GateFilling.
        if (gate.Exists())
            Place("Eff_QLmode_fillmilk", gate, degrees: isEnterGate ? 0 : 180);
    }

    /// <summary>As <see cref="GetGateDirection"/>, but Null for a cell that is on no edge.</summary>
    private Side GateEdge(int x, int y) =>
        GetGateDirection(x, y) is var side && (side != Side.Right || x == width - 1) ? side : Side.Null;

    private Node? CreateGate(int x, int y)
    {
        if (GetSlot(x, y) is null)
            return null;
        // Rows are tested before columns, so the corner (0,0) counts as Bottom, not Left. A cell
        // on no edge gets Null and no turn.
        var edge = GateEdge(x, y);
        float degrees = edge switch
        {
            Side.Bottom => 180,
            Side.Left => 90,
            Side.Right => -90,
            _ => 0,
        };
        return Place("QuilloraGate", slotGroup!, LocalSlotPosition(x, y) + edge.Step() * arrowOffset, degrees);
    }
}
