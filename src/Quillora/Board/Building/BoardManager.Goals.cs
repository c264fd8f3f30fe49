/*
 * Adds the goal pieces to slots that must already exist: jelly and the cells closed to it, milk,
 * and the hidden gingermen. The methods read the arrays in boardData and leave the drawing of
 * jelly and milk to the slots, while gingermen are nodes of their own, kept in ObjRescueGingerMan.
 * GenerateJelly lowers Slot.isFirstJellyComplete, so it belongs before GenerateJellyFirst, which
 * raises the flag at once when nothing is thrown. GenerateEmptyTile looks at the blocks, so they
 * have to be in place by then.
 */
namespace Quillora.Board;

// What the jelly, cracker and gingerman goals add to a board.
public partial class BoardManager
{
    /// <summary>The hidden gingermen, by their top left cell as in "2x6".</summary>
    public Dictionary<string, Node> ObjRescueGingerMan = [];

    public Node? rescueGingerManGroup;

    public void GenerateJelly()
    {
        Slot.isFirstJellyComplete = false;
        foreach (var slot in AllSlots())
            slot.GenerateJellyLayer();
    }

    /// <summary>Throws the starting jelly on to the board. Input waits until it has landed.</summary>
    public void GenerateJellyFirst()
    {
        bool isAnyThrown = false;
        // The |= does not short-circuit, so PaintJellyFirst still runs for the remaining jelly
        // cells after one has returned true.
        foreach (var slot in AllSlots())
            if (boardData.jellyTile[slot.x, slot.y])
                isAnyThrown |= slot.PaintJellyFirst();

        if (isAnyThrown)
            Camera.Main.Depth = ViewDepth.WorldOverUi;
        else
            Slot.isFirstJellyComplete = true;
    }

    /// <summary>Marks the cells that jelly can never take.</summary>
    public void GenerateEmptyTile()
    {
        if (Slot.jellyModeTileTestLogicIndex == 0)
            return;
        foreach (var slot in AllSlots())
        {
            slot.GenerateEmptyLayer();
            if (slot.GetBlock() is CandyFactory or PastryBag)
                slot.EnableEmptyLayer();
        }
    }

    public void GenerateMilkTileFirst()
    {
        GameMain.main.curOreoMilkHeight = 0;
        foreach (var slot in AllSlots().Where(slot => boardData.milkTile[slot.x, slot.y]))
        {
            // Ends as the highest row that holds milk: cells at y 0, 1 and 1 give 1. Without milk
            // it stays 0.
            GameMain.main.curOreoMilkHeight = Math.Max(GameMain.main.curOreoMilkHeight, slot.y);
            slot.FillMilkTile();
        }
    }

    public void GenerateMilkTileRow(int height)
    {
        // Holes in the row are skipped, and curOreoMilkHeight is not touched here.
        for (int x = 0; x < width; x++)
            GetSlot(x, height)?.FillMilkTile();
    }

    public void GenerateRescueGingerMan()
    {
        foreach (var figure in ObjRescueGingerMan.Values)
            figure.Destroy();
        ObjRescueGingerMan.Clear();

        // Listed first, because each figure writes its size over all the cells it covers.
        var anchors = MapBoardData
            .Cells.Select(cell => (cell.x, cell.y, size: boardData.rescueGinerManSize[cell.x, cell.y]))
            .Where(anchor => anchor.size != RescueGingerManSize.Null)
            .OrderBy(anchor => anchor.y)
            .ToList();
        foreach (var (x, y, size) in anchors)
            HideGingerMan(x, y, size);
    }

    private void HideGingerMan(int x, int y, RescueGingerManSize size)
    {
        var (across, down) = (Utils.GetRescueGingerManSizeWidth(size), Utils.GetRescueGingerManSizeHeight(size));
        // Rows count upwards, so a figure hangs down from its anchor. One that is 2 across and 4
        // down at (3,5) reaches (4,2), and that corner must be on the grid. Only the anchor has to
        // have a slot.
        if (across == 0 || GetSlot(x, y) is null || !IsOnGrid(x + across - 1, y - down + 1))
        {
            Logger.Warning($"The gingerman at ({x},{y}) does not fit on the board and is left out.");
            boardData.rescueGinerManSize[x, y] = RescueGingerManSize.Null;
            return;
        }

        for (int i = 0; i < across; i++)
        for (int k = 0; k < down; k++)
        {
            // Each covered cell stores its offset from the top left: with the anchor at (3,5),
            // cell (4,3) gets 1 and 2.
            boardData.rescueGinerManSize[x + i, y - k] = size;
            boardData.rescueGingerManSubPosX[x + i, y - k] = i;
            boardData.rescueGingerManSubPosY[x + i, y - k] = k;
        }

        rescueGingerManGroup ??= slotGroup!.AddChild("RescueGingerMan");
        // The longer side comes first in the name, so 2 by 4 and 4 by 2 share Eff_Saveginger_42,
        // and the wide one is turned. The offset leads from the anchor's centre to the figure's,
        // (1,-3) half cells for 2 by 4.
        var figure = Place(
            $"Eff_Saveginger_{Math.Max(across, down)}{Math.Min(across, down)}",
            rescueGingerManGroup,
            LocalSlotPosition(x, y) + new Vector2(across - 1, 1 - down) * HalfSlot,
            down < across ? 90 : 0
        );
        figure.Name = $"{x}x{y}";
        ObjRescueGingerMan[figure.Name] = figure;
    }
}
