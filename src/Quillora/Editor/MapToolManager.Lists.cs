/*
 * Keeps the generator lists, their menu rows and the number on each slot in step, and the places
 * of numbered chocolate without gaps. A generator's number is its list position plus one, so a
 * removal shifts the later ones down and the refresh methods write the numbers again. The two
 * kinds of generator have separate lists, menus and highlights. Chocolate places live in the
 * board's inOrder, where 0 means that a cell has none.
 */
namespace tobrinth.ql.maptool;

// The editor's numbered lists: generators in the order they were made, and the order of numbered chocolate.
public sealed partial class MapToolManager
{
    /// <summary>Takes both kinds of generator off a cell, and its rows out of the lists.</summary>
    internal void RemoveGenerators(BoardPosition cell)
    {
        // The drop lists leave the model first, then the rows go. FindIndex answers -1 for a cell
        // that is not listed, and the pattern then skips the removal; a found index becomes a
        // number by adding 1.
        var board = Board;
        board.RemoveGeneratorDropList(cell);
        board.RemoveGeneratorSpecialDropList(cell);
        if (listGeneratorSlot.FindIndex(slot => slot.boardPosition == cell) is >= 0 and var ordered)
            RemoveGeneratorList(ordered + 1);
        if (listGeneratorSpecialSlot.FindIndex(slot => slot.boardPosition == cell) is >= 0 and var weighted)
            RemoveGeneratorSpecialList(weighted + 1);
    }

    /// <summary>Adds a generator row and answers its number, counted from 1.</summary>
    public int AddGeneratorList(MapToolSlot slot)
    {
        // Adding at the end leaves the earlier numbers as they are. The slot's own GeneratorIndex
        // is not written here: the caller gets the number, and RefreshGeneratorList would write
        // the same one.
        listGeneratorSlot.Add(slot);
        generatorMenu.AddGenerator();
        return listGeneratorSlot.Count;
    }

    public int AddGeneratorSpecialList(MapToolSlot slot)
    {
        listGeneratorSpecialSlot.Add(slot);
        generatorSpecialMenu.AddGenerator();
        return listGeneratorSpecialSlot.Count;
    }

    public void RemoveGeneratorList(int generatorNo)
    {
        // generatorNo must be between 1 and the list's count. The slot's index is zeroed before
        // RemoveAt, because afterwards the same position holds the next generator or nothing. The
        // removed cell is no longer in the list, so the refresh does not redraw it; ClearCell does
        // that itself.
        selectedDropListGeneratorNo = Renumbered(selectedDropListGeneratorNo, generatorNo);
        listGeneratorSlot[generatorNo - 1].GeneratorIndex = 0;
        listGeneratorSlot.RemoveAt(generatorNo - 1);
        generatorMenu.RemoveGenerator(generatorNo);
        RefreshGeneratorList();
    }

    public void RemoveGeneratorSpecialList(int generatorNo)
    {
        selectedDropListGeneratorSpecialNo = Renumbered(selectedDropListGeneratorSpecialNo, generatorNo);
        listGeneratorSpecialSlot[generatorNo - 1].GeneratorSpecialIndex = 0;
        listGeneratorSpecialSlot.RemoveAt(generatorNo - 1);
        generatorSpecialMenu.RemoveGenerator(generatorNo);
        RefreshGeneratorSpecialList();
    }

    public void RefreshGeneratorList()
    {
        // Numbers come from list positions: when the second of three goes, the third is renumbered
        // from 3 to 2.
        for (int i = 0; i < listGeneratorSlot.Count; i++)
            listGeneratorSlot[i].GeneratorIndex = i + 1;
        generatorMenu.RefreshGenerator();
        RedrawListed(listGeneratorSlot);
    }

    public void RefreshGeneratorSpecialList()
    {
        for (int i = 0; i < listGeneratorSpecialSlot.Count; i++)
            listGeneratorSpecialSlot[i].GeneratorSpecialIndex = i + 1;
        generatorSpecialMenu.RefreshGenerator();
        RedrawListed(listGeneratorSpecialSlot);
    }

    /// <summary>
    /// Null for 0, which stands for no selection, and for a number past the end.
    /// </summary>
    public MapToolSlot? GetSlotFromGeneratorNo(int generatorNo) =>
        generatorNo >= 1 && generatorNo <= listGeneratorSlot.Count ? listGeneratorSlot[generatorNo - 1] : null;

    public MapToolSlot? GetSlotFromGeneratorSpecialNo(int generatorNo) =>
        generatorNo >= 1 && generatorNo <= listGeneratorSpecialSlot.Count
            ? listGeneratorSpecialSlot[generatorNo - 1]
            : null;

    /// <summary>Marks the generator whose list is being edited; 0 marks none.</summary>
    public void OnSelectGeneratorDropListToHighlight(int generatorNo) =>
        selectedDropListGeneratorNo = Highlight(listGeneratorSlot, selectedDropListGeneratorNo, generatorNo);

    /// <summary>
    /// The weighted generators have their own highlight, so a change here leaves
    /// selectedDropListGeneratorNo alone.
    /// </summary>
    public void OnSelectGeneratorSpecialDropListToHighlight(int generatorNo) =>
        selectedDropListGeneratorSpecialNo = Highlight(
            listGeneratorSpecialSlot,
            selectedDropListGeneratorSpecialNo,
            generatorNo
        );

    /// <summary>The highest place in the numbered-chocolate order on this board.</summary>
    public int FindMaxInOrder()
    {
        var board = Board;
        // Starting at 0 makes an empty order answer 0, so the first chocolate gets place 1.
        int max = 0;
        foreach (var (x, y) in MapBoardData.Cells)
            max = Math.Max(max, board.inOrder[x, y]);
        return max;
    }

    /// <summary>A cell keeps its place in the order; a new one comes last.</summary>
    public int AddNumberChocolateInOrder(BoardPosition cell)
    {
        var board = Board;
        // With places 1 to 3 taken, a cell without one gets 4, while a cell that already has 2
        // keeps it.
        if (board.inOrder[cell.x, cell.y] == 0)
            board.inOrder[cell.x, cell.y] = FindMaxInOrder() + 1;
        return board.inOrder[cell.x, cell.y];
    }

    public void DeleteNumberChocolateInOrder(int x, int y)
    {
        var board = Board;
        // Read before the cell is zeroed, since the places behind it are found by this number.
        int deleted = board.inOrder[x, y];
        board.inOrder[x, y] = 0;
        RefreshNumberChocolateInOrder(deleted);
    }

    /// <summary>Closes the gap that a deleted place leaves.</summary>
    public void RefreshNumberChocolateInOrder(int deletedInOrder)
    {
        var board = Board;
        // With places 1 to 4 and 2 deleted, 3 becomes 2, 4 becomes 3 and 1 stays. Cells whose
        // place changes are redrawn; the deleted cell is not.
        foreach (var (x, y) in MapBoardData.Cells)
            if (board.inOrder[x, y] > deletedInOrder)
            {
                board.inOrder[x, y]--;
                RedrawCell(x, y);
            }
    }

    /// <summary>
    /// With 3 highlighted, removing 2 gives 2, removing 3 gives 0 and removing 4 leaves 3.
    /// </summary>
    private static int Renumbered(int highlighted, int removed) =>
        highlighted == removed ? 0
        : highlighted > removed ? highlighted - 1
        : highlighted;

    /// <summary>
    /// The old mark is cleared before the new one is set, so choosing the same number again leaves
    /// it highlighted. A number outside the list marks nothing but is still returned for the caller
    /// to store.
    /// </summary>
    private int Highlight(List<MapToolSlot> list, int old, int now)
    {
        if (old >= 1 && old <= list.Count)
        {
            list[old - 1].IsHighlighted = false;
            RedrawCell(list[old - 1].boardPosition.x, list[old - 1].boardPosition.y);
        }
        if (now >= 1 && now <= list.Count)
        {
            list[now - 1].IsHighlighted = true;
            RedrawCell(list[now - 1].boardPosition.x, list[now - 1].boardPosition.y);
        }
        return now;
    }

    /// <summary>
    /// RedrawCell looks the cell up by position, so without a scene this loop draws nothing.
    /// </summary>
    private void RedrawListed(List<MapToolSlot> list)
    {
        foreach (var slot in list)
            RedrawCell(slot.boardPosition.x, slot.boardPosition.y);
    }

    // Without a scene there is no cell picture, but the numbering still needs a place to keep.
    private static MapToolSlot Detached(BoardPosition cell) => new(cell, new Node("Cell"));
}
