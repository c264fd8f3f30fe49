/*
 * Turns the key picked on the Direction tab into one edit of a cell's slot; Apply calls in here
 * and redraws the clicked cell afterwards. Most keys finish in one click, but a rail link takes
 * two, so isReadyNextRail and selectedRailPosition carry the first cell over to the second.
 * CancelRailWait ends that wait, and is also called when another tool is picked, the board is
 * rebuilt or the waiting cell is cleared.
 */
namespace tobrinth.ql.maptool;

// The Direction tab: how chips travel, where they come from and the marks laid over a cell.
public sealed partial class MapToolManager
{
    private void ApplyDirectionTool(MapToolSlot slot, string key)
    {
        switch (key)
        {
            case "Eraser":
                RemoveThreads(slot);
                return;
            case "G":
                slot.SetGenerator();
                return;
            case "GS":
                slot.SetGeneratorSpecial();
                return;
            case "GateEnter" or "GateExit":
                slot.SetRoadGate(isGateEnter: key == "GateEnter");
                return;
            // The letter's index in DirectionLetters is cast to DropDirection, so the letters must
            // stay in the enum's order. A third character "L" locks the direction; an unknown
            // letter falls through and matches no prefix below.
            case ['D', _] or ['D', _, 'L'] when CellReader.DirectionLetters.Contains(key[1], StringComparison.Ordinal):
                slot.SetDirection(
                    (DropDirection)CellReader.DirectionLetters.IndexOf(key[1], StringComparison.Ordinal),
                    isLock: key.Length == 3
                );
                return;
            case "BDS" or "BDE":
                slot.SetBringDown(isStart: key == "BDS");
                return;
            case "YARN":
                slot.SetYarn(key);
                return;
            case "Rail":
                LinkRail(slot);
                return;
            case "Tutorial":
                slot.SetTutorial();
                return;
            case "Safe":
                slot.SetSafeObs();
                return;
        }
        // The marks whose key ends in a number.
        if (key.StartsWith("RBN", StringComparison.Ordinal))
            slot.SetRibbon(key);
        else if (key.StartsWith("KNOT.", StringComparison.Ordinal))
            slot.SetKnot(key);
        else if (key.StartsWith("CBTN.", StringComparison.Ordinal))
            slot.SetClothButton(key);
        else if (key.StartsWith("RI", StringComparison.Ordinal))
            slot.SetRailImage(key);
        else if (key.StartsWith("TN", StringComparison.Ordinal))
            slot.SetTunnel(key);
    }

    /// <summary>A click with the rail tool starts a link at a free cell, finishes one, or takes one away.</summary>
    private void LinkRail(MapToolSlot slot)
    {
        var cell = slot.boardPosition;
        if (isReadyNextRail)
        {
            var from = selectedRailPosition;
            // A second click on the starting cell makes no link and only ends the wait.
            if (from != cell && from.x != -1)
                CellAt(from.x, from.y).SetNextRail(cell.x, cell.y);
            CancelRailWait();
            return;
        }
        // When the slot refuses the rail, no wait begins and the next click starts afresh.
        if (!slot.SetRailInfo())
            return;
        isReadyNextRail = true;
        selectedRailPosition = cell;
        SlotAt(cell.x, cell.y)?.IsHighlighted = true;
        ImageSelectedItemInfo?.Color = LockTint;
    }

    private void CancelRailWait()
    {
        // Copied before the reset, since the old cell still has to lose its ring. With nothing
        // waiting it is (-1, -1), for which SlotAt answers null, so a call without a wait is
        // harmless.
        var waiting = selectedRailPosition;
        isReadyNextRail = false;
        selectedRailPosition = new(-1, -1);
        ImageSelectedItemInfo?.Color = Color.White;
        if (SlotAt(waiting.x, waiting.y) is { } slot)
        {
            slot.IsHighlighted = false;
            RedrawCell(waiting.x, waiting.y);
        }
    }
}
