namespace tobrinth.ql.maptool;

/// <summary>
/// Places the editor's three parts, its bar, the board's card and the tools' card, in that order of children. In a wide
/// window they stand as at 1280 x 720: the bar across the top, the board on the left and the tools on the right. An
/// upright window is narrower than the bar and than the two cards side by side, so there the bar takes the window's
/// width in two rows, the board stands under it and the tools take the rest of the height, below the board.
/// </summary>
public sealed class EditorScreen : Layout
{
    private const float Margin = 12;

    // The bar keeps this far from the window's top, and in an upright window from its sides.
    private const float BarMargin = 8;
    private const float WideBarWidth = 1256;
    private const float WideCardsTop = 104;
    private static readonly Vector2 wideToolsSize = new(626, 604);

    // Below this the board's cells would be too small to paint with the pointer.
    private const float LeastBoardScale = 0.6f;

    public EditorScreen() => FitsWidth = FitsHeight = false;

    // The window's shape decides the arrangement, not only the room it leaves.
    protected override void OnEnable()
    {
        base.OnEnable();
        Display.Resized += Node.ContentChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Display.Resized -= Node.ContentChanged;
    }

    // It fills the canvas; its parts do not size it.
    protected override Vector2 MeasureItems(float maxWidth) => Vector2.Zero;

    protected override void ArrangeItems(Box area)
    {
        if (Items is not [var bar, var board, var tools])
            return;
        var top = area.Max.Y;
        var barWidth = Display.IsPortrait ? area.Width - 2 * BarMargin : WideBarWidth;
        var barHeight = SizeOf(bar, barWidth).Y;
        Place(bar, new Box(area.Center.X - barWidth / 2, top - BarMargin - barHeight, barWidth, barHeight));
        var boardSize = SizeOf(board);
        if (!Display.IsPortrait)
        {
            PlaceScaled(board, new Vector2(area.Min.X + Margin, top - WideCardsTop - boardSize.Y), boardSize, 1);
            Place(tools, new Box(area.Max - new Vector2(Margin, WideCardsTop) - wideToolsSize, wideToolsSize));
            return;
        }
        // The tools keep at least the height they have in a wide window, and the board is shown smaller for it.
        var boardTop = top - BarMargin - barHeight - Margin;
        var toolsBottom = area.Min.Y + Margin;
        var boardRoom = boardTop - toolsBottom - Margin - wideToolsSize.Y;
        var scale = Math.Clamp(boardRoom / Math.Max(boardSize.Y, 1), LeastBoardScale, 1);
        var shown = boardSize * scale;
        PlaceScaled(board, new Vector2(area.Center.X - shown.X / 2, boardTop - shown.Y), boardSize, scale);
        var toolsTop = boardTop - shown.Y - Margin;
        Place(
            tools,
            new Box(area.Min.X + Margin, toolsBottom, area.Width - 2 * Margin, Math.Max(toolsTop - toolsBottom, 0))
        );
    }

    /// <summary>Places a part of its own size at a scale, with the bottom left of what is shown at that corner.</summary>
    private static void PlaceScaled(Node part, Vector2 corner, Vector2 size, float scale)
    {
        if (part.LocalScale != new Vector2(scale))
            part.LocalScale = new Vector2(scale);
        // The part is scaled about its pivot, which the box puts at its place in the part.
        var pivot = corner + size * part.Pivot * scale;
        Place(part, new Box(pivot - size * part.Pivot, size));
    }
}
