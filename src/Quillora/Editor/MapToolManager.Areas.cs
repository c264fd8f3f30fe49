namespace tobrinth.ql.maptool;

// Moving and turning areas: the buttons over the board that place them, and which of those can take one now.
public sealed partial class MapToolManager
{
    public readonly Dictionary<BoardPosition, MapToolMovingButton> dicCellMovingButton = [];
    public readonly Dictionary<BoardPosition, MapToolRotationButton> dicCellRotationButton = [];
    public readonly Dictionary<BoardPosition, MapToolRotationButton> dicGridRotationButton = [];

    /// <summary>The layers that hold the two kinds of button.</summary>
    public Node? GroupMovingPoint;
    public Node? GroupRotationPoint;

    /// <summary>One moving button per cell, the i-th at (i mod 9, i div 9).</summary>
    public void InitMovingButton(IEnumerable<MapToolMovingButton> buttons)
    {
        foreach (var button in buttons)
            dicCellMovingButton[new(button.posX, button.posY)] = button;
        HideMovingButton();
    }

    public void InitRotationButton(IEnumerable<MapToolRotationButton> buttons)
    {
        foreach (var button in buttons)
            (button.IsGrid ? dicGridRotationButton : dicCellRotationButton)[new(button.posX, button.posY)] = button;
        HideRotationButton();
    }

    public void OnSelectMovingSlot(MapToolMovingButton button)
    {
        var board = Board;
        if (button.IsSelected)
        {
            button.Deselect();
            board.RemoveMovingSlot(button.posX, button.posY);
        }
        else if (MapData.main.target == GoalTarget.Digging)
        {
            SetMessageLog(MapToolLevelCheck.DigRefusal(MapData.main.currentBoardDataIndex + 1));
            return;
        }
        else
        {
            var menu = slotMovingMenu;
            button.Select(menu.direction, menu.sizeWidth, menu.sizeHeight, menu.movingCount);
            board.AddMovingSlot(
                button.posX,
                button.posY,
                (int)menu.direction,
                menu.sizeWidth,
                menu.sizeHeight,
                menu.movingCount
            );
        }
        ShowEnableMovingButton();
    }

    public void OnSelectRotationSlot(MapToolRotationButton button)
    {
        var board = Board;
        if (button.IsSelected)
        {
            button.Deselect();
            board.RemoveRotationSlot(button.posX, button.posY);
        }
        else
        {
            var menu = slotRotationMenu;
            button.Select(menu.size, menu.isClockwise);
            board.AddRotationSlot(button.IsGrid, button.posX, button.posY, menu.size, menu.isClockwise);
        }
        ShowEnableRotationButton();
    }

    /// <summary>Enables the moving buttons where an area of the sub-menu's shape fits beside those placed.</summary>
    public void ShowEnableMovingButton()
    {
        SetLayerTakesClicks(GroupMovingPoint, true);
        var taken = TakenByAreas();

        var menu = slotMovingMenu;
        var (dx, dy) = menu.direction switch
        {
            MovingDirection.Right => (menu.movingCount, 0),
            MovingDirection.Up => (0, menu.movingCount),
            MovingDirection.Left => (-menu.movingCount, 0),
            MovingDirection.Down => (0, -menu.movingCount),
            _ => (0, 0),
        };
        foreach (var button in dicCellMovingButton.Values)
            button.IsEnabled =
                button.IsSelected
                || Rectangle(button.posX, button.posY, menu.sizeWidth, menu.sizeHeight)
                    .All(cell =>
                        IsOnBoard(cell.x, cell.y) && !taken[cell.x, cell.y] && IsOnBoard(cell.x + dx, cell.y + dy)
                    );
    }

    /// <summary>Enables the cell buttons for an odd size and the corner buttons for an even one, where the square is free.</summary>
    public void ShowEnableRotationButton()
    {
        SetLayerTakesClicks(GroupRotationPoint, true);
        var taken = TakenByAreas();
        // A turning area may not stand where a moving area slides to either.
        if (HasLevel)
            foreach (var area in Board.listMovingSlot)
            foreach (var (x, y) in Rectangle(area.targetX, area.targetY, area.width, area.height))
                if (IsOnBoard(x, y))
                    taken[x, y] = true;

        int size = slotRotationMenu.size;
        bool isEven = size % 2 == 0;
        foreach (var button in dicCellRotationButton.Values.Concat(dicGridRotationButton.Values))
            button.IsEnabled =
                button.IsSelected
                || button.IsGrid == isEven
                    && Square(button.posX, button.posY, size, button.IsGrid)
                        .All(cell => IsOnBoard(cell.x, cell.y) && !taken[cell.x, cell.y]);
    }

    /// <summary>
    /// The cells under every area of the board, moving and turning alike: two areas never share a cell, since one
    /// would carry the other's chips off and hide its arrow.
    /// </summary>
    private static bool[,] TakenByAreas()
    {
        var taken = new bool[BOARD_MAX_COL, BOARD_MAX_ROW];
        if (!HasLevel)
            return taken;
        foreach (var area in Board.listMovingSlot.Concat<MapDataArea>(Board.listRotationSlot))
        foreach (var (x, y) in area.Cells())
            taken[x, y] = true;
        return taken;
    }

    public void HideMovingButton()
    {
        foreach (var button in dicCellMovingButton.Values)
            button.IsEnabled = button.IsSelected;
        SetLayerTakesClicks(GroupMovingPoint, false);
    }

    public void HideRotationButton()
    {
        foreach (var button in dicCellRotationButton.Values.Concat(dicGridRotationButton.Values))
            button.IsEnabled = button.IsSelected;
        SetLayerTakesClicks(GroupRotationPoint, false);
    }

    /// <summary>After a rebuild, the buttons of an open sub-menu are enabled anew and the others shown as placed.</summary>
    private void RefreshAreaButtons()
    {
        if (GroupMovingPoint?.Find<UiGroup>() is { BlocksHits: true })
            ShowEnableMovingButton();
        else
            HideMovingButton();
        if (GroupRotationPoint?.Find<UiGroup>() is { BlocksHits: true })
            ShowEnableRotationButton();
        else
            HideRotationButton();
    }

    public void ToggleShowMovingLayer(bool isOn) => GroupMovingPoint?.Active = isOn;

    public void ToggleShowRotationLayer(bool isOn) => GroupRotationPoint?.Active = isOn;

    /// <summary>
    /// Placed areas stay in sight whatever tool is picked, so that nothing is saved unseen; only while their
    /// sub-menu is open do their buttons take clicks, and otherwise the board beneath gets them.
    /// </summary>
    private static void SetLayerTakesClicks(Node? layer, bool takesClicks)
    {
        if (layer is null)
            return;
        layer.Active = true;
        (layer.Find<UiGroup>() ?? layer.Add<UiGroup>()).BlocksHits = takesClicks;
    }

    /// <summary>Shows the areas of the board on their buttons, as the model holds them.</summary>
    private void SelectAreaButtons()
    {
        foreach (var button in dicCellMovingButton.Values)
            button.Deselect();
        foreach (var button in dicCellRotationButton.Values.Concat(dicGridRotationButton.Values))
            button.Deselect();
        var board = Board;
        foreach (var area in board.listMovingSlot)
        {
            var (direction, count) =
                area.targetX < area.startX ? (MovingDirection.Left, area.startX - area.targetX)
                : area.targetX > area.startX ? (MovingDirection.Right, area.targetX - area.startX)
                : area.targetY < area.startY ? (MovingDirection.Down, area.startY - area.targetY)
                : area.targetY > area.startY ? (MovingDirection.Up, area.targetY - area.startY)
                : (MovingDirection.None, 0);
            if (
                direction != MovingDirection.None
                && dicCellMovingButton.TryGetValue(new(area.startX, area.startY), out var button)
            )
                button.Select(direction, area.width, area.height, count);
        }
        foreach (var area in board.listRotationSlot)
            if (
                (area.isGrid ? dicGridRotationButton : dicCellRotationButton).TryGetValue(
                    new(area.centerX, area.centerY),
                    out var button
                )
            )
                button.Select(area.size, area.isClockwork);
    }

    /// <summary>A cell that loses its slot loses the areas anchored at it.</summary>
    internal void RemoveAreasAt(int x, int y)
    {
        var board = Board;
        board.RemoveMovingSlot(x, y);
        board.RemoveRotationSlot(x, y);
        var cell = new BoardPosition(x, y);
        dicCellMovingButton.GetValueOrDefault(cell)?.Deselect();
        dicCellRotationButton.GetValueOrDefault(cell)?.Deselect();
        dicGridRotationButton.GetValueOrDefault(cell)?.Deselect();
    }

    // From its cell, width cells to the right and height cells downwards.
    private static IEnumerable<BoardPosition> Rectangle(int x, int y, int width, int height)
    {
        for (int dx = 0; dx < width; dx++)
        for (int dy = 0; dy < height; dy++)
            yield return new(x + dx, y - dy);
    }

    private static IEnumerable<BoardPosition> Square(int x, int y, int size, bool isGrid)
    {
        int from = -size / 2;
        int to = isGrid ? size / 2 - 1 : size / 2;
        for (int dx = from; dx <= to; dx++)
        for (int dy = from; dy <= to; dy++)
            yield return new(x + dx, y + dy);
    }

    private static bool IsOnBoard(int x, int y) => (uint)x < BOARD_MAX_COL && (uint)y < BOARD_MAX_ROW;
}
