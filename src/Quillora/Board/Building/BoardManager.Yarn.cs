namespace Quillora.Board;

public partial class BoardManager
{
    /// <summary>Strings yarn between every two cloth buttons in a line, then links the pieces.</summary>
    public void SetYarnBlocks()
    {
        var buttons = AllSlots().Where(slot => HasButton(slot.x, slot.y)).ToList();
        foreach (var button in buttons.Where(slot => IsYarnCell(slot.x, slot.y)))
        foreach (var side in Utils.straightSides)
        {
            var (x, y) = Towards(side, button.x, button.y);
            if (IsYarnCell(x, y) && FindYarnPath(side, x, y, 1) is > 0 and var distance)
                CreateYarnAndClothButton(side, button.x, button.y, distance);
        }

        foreach (var button in buttons)
            if (button.GetBlock() is Yarn yarn)
                foreach (var side in Utils.straightSides)
                    LinkYarns(yarn, side, button.x, button.y);
    }

    /// <summary>The distance at which a line of yarn cells reaches a button, or -1 when it ends without one.</summary>
    public int FindYarnPath(Side side, int x, int y, int distance)
    {
        for (; IsYarnCell(x, y); (x, y) = Towards(side, x, y), distance++)
            if (HasButton(x, y))
                return distance;
        return -1;
    }

    /// <summary>Lays a strand from a button up to, but not into, the far one, which lays its own back.</summary>
    public void CreateYarnAndClothButton(Side side, int x, int y, int distance)
    {
        // The far button is looked at too, so that a line is refused from both of its ends or from neither.
        var line = Enumerable
            .Range(0, distance + 1)
            .Select(i => Towards(side, x, y, i))
            .Select(at => GetSlot(at.X, at.Y))
            .ToList();
        if (line.Exists(slot => slot is null || slot.GetBlock() is not (null or Yarn)))
        {
            Logger.Warning($"The yarn from ({x},{y}) meets a hole or another block and is left out.");
            return;
        }

        foreach (var slot in line.Take(distance))
            (slot!.GetBlock() as Yarn ?? CreateYarnBlock(slot)).CreateYarn(side);
    }

    /// <summary>Links each piece to the next, from the one at (x, y) as far as the next button.</summary>
    public void LinkYarns(Yarn curYarn, Side side, int x, int y)
    {
        (x, y) = Towards(side, x, y);
        if (GetBlock(x, y) is not Yarn next)
            return;
        curYarn.SetSideYarn(side, next);
        if (!HasButton(x, y))
            LinkYarns(next, side, x, y);
    }

    private static (int X, int Y) Towards(Side side, int x, int y, int cells = 1) =>
        (x + Utils.SideOffsetX(side) * cells, y + Utils.SideOffsetY(side) * cells);

    private bool IsOnGrid(int x, int y) => (uint)x < width && (uint)y < height;

    private bool IsYarnCell(int x, int y) => IsOnGrid(x, y) && boardData.yarn[x, y];

    private bool HasButton(int x, int y) => boardData.clothButton[x, y] > 0;

    private Yarn CreateYarnBlock(Slot slot)
    {
        var node = Place("Yarn", slot.Node);
        node.Name = $"Yarn_{slot.x}x{slot.y}";
        var yarn = node.Get<Yarn>();
        slot.SetBlock(yarn);
        yarn.slot = slot;
        yarn.Initialize();
        if (HasButton(slot.x, slot.y))
            yarn.CreateClothButton(boardData.clothButton[slot.x, slot.y]);
        return yarn;
    }
}
