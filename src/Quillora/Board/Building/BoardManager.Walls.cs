/*
 * Closes the borders between cells, in three kinds: tunnel sides, walls with a node of their own,
 * and drop walls, which are only set on the slots. All of them need the slots to exist.
 * GenerateWalls fills listWall, and RefreshWall then lets each wall act on its cells and prunes
 * the list, so it can be run again after walls have gone.
 */
namespace Quillora.Board;

public partial class BoardManager
{
    // The two straight sides that a tunnel closes, by its kind less one. Every tunnel closes the four diagonals.
    private static readonly Side[][] tunnelWalls =
    [
        [Side.Top, Side.Bottom],
        [Side.Left, Side.Right],
        [Side.Top, Side.Right],
        [Side.Top, Side.Left],
        [Side.Left, Side.Bottom],
        [Side.Right, Side.Bottom],
    ];

    public void RefreshTunnelWall()
    {
        foreach (var slot in AllSlots())
        {
            int kind = boardData.tunnel[slot.x, slot.y];
            if (kind == 0)
                continue;
            // Kind 3 takes index 2, so it closes top and right besides the diagonals. A kind
            // beyond the table closes the diagonals alone.
            foreach (var side in Utils.slantedSides.Concat(tunnelWalls.ElementAtOrDefault(kind - 1) ?? []))
                slot.SetWall(side);
        }
    }

    public void GenerateWalls()
    {
        listWall.Clear();
        // A vertical wall belongs to the cell on its left and a horizontal one to the cell below
        // it. The last column and top row are left out, as no cell lies beyond.
        foreach (var slot in AllSlots())
            if (slot.x < width - 1 && boardData.wallsV[slot.x, slot.y])
                CreateWall(slot, isOnTop: false);
        foreach (var slot in AllSlots())
            if (slot.y < height - 1 && boardData.wallsH[slot.x, slot.y])
                CreateWall(slot, isOnTop: true);
        RefreshWall();
    }

    /// <summary>Cuts the links across every wall, and forgets the walls that no longer stand between two cells.</summary>
    public void RefreshWall()
    {
        foreach (var wall in listWall)
            if (wall.Exists())
                wall.Initialize();
        // Pruned after the loop, because removing from the list while it is being enumerated would
        // throw.
        listWall.RemoveAll(wall => !wall.Exists());
    }

    public void GenerateDropWalls()
    {
        foreach (var (x, y) in MapBoardData.Cells)
        {
            // The result is written back, so boardData keeps only the drop walls that were really
            // set.
            boardData.dropWallsH[x, y] = boardData.dropWallsH[x, y] && TrySetDropWall(x, y, Side.Top);
            boardData.dropWallsV[x, y] = boardData.dropWallsV[x, y] && TrySetDropWall(x, y, Side.Right);
        }
    }

    private void CreateWall(Slot slot, bool isOnTop)
    {
        var node = Place("Wall", slot.Node, (isOnTop ? Side.Top : Side.Right).Step() * HalfSlot, isOnTop ? -90 : 0);
        node.Name = $"Wall{(isOnTop ? 'H' : 'V')}_{slot.x}x{slot.y}";
        var wall = node.Get<Wall>();
        (wall.h, wall.x, wall.y) = (isOnTop, slot.x, slot.y);
        listWall.Add(wall);
    }

    private bool TrySetDropWall(int x, int y, Side side)
    {
        if (GetSlot(x, y) is not { } slot || GetNearSlot(x, y, side) is not { } beyond)
            return false;
        // Both cells are told, each about its own side: a wall on top of (2,3) is also the bottom
        // of (2,4).
        beyond.SetDropWall(Utils.MirrorSide(side));
        slot.SetDropWall(side);
        return true;
    }
}
