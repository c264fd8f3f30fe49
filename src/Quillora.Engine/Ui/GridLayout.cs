namespace Quillora.Engine.Ui;

/// <summary>Equal cells, filled row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>With 0, as many as fit.</summary>
    public int Columns
    {
        get;
        set => Change(this, ref field, value);
    }

    /// <summary>If not given, that of the largest child.</summary>
    public Vector2? CellSize
    {
        get;
        set => Change(this, ref field, value);
    }

    public Vector2 Spacing
    {
        get;
        set => Change(this, ref field, value);
    }

    /// <summary>Where each row sits in the width, which shows in a short last row.</summary>
    public Align RowAlign
    {
        get;
        set => Change(this, ref field, value);
    } = Align.Center;

    protected override Vector2 MeasureItems(float maxWidth)
    {
        if (Items.Count == 0)
            return Vector2.Zero;
        var (cell, columns) = Plan(maxWidth);
        return new Vector2(columns, (Items.Count + columns - 1) / columns) * (cell + Spacing) - Spacing;
    }

    protected override void ArrangeItems(Box area)
    {
        var (cell, columns) = Plan(area.Width);
        var pitch = cell + Spacing;
        for (var i = 0; i < Items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var rowWidth = Math.Min(columns, Items.Count - row * columns) * pitch.X - Spacing.X;
            var left = area.Min.X + (area.Width - rowWidth) * Share(RowAlign);
            var slot = new Box(new Vector2(left + column * pitch.X, area.Max.Y - row * pitch.Y - cell.Y), cell);
            Place(Items[i], SizeOf(Items[i], cell.X), slot, Align.Stretch, Align.Stretch);
        }
    }

    private (Vector2 Cell, int Columns) Plan(float width)
    {
        var cell =
            CellSize ?? LargestChild(Columns > 0 ? Math.Max((width + Spacing.X) / Columns - Spacing.X, 0) : width);
        // The hair of slack keeps a grid that was given exactly its measured width from losing a column.
        var columns = Columns > 0 ? Columns : (width + Spacing.X + 0.01f) / Math.Max(cell.X + Spacing.X, 1);
        return (cell, (int)Math.Max(Math.Min(columns, Items.Count), 1));
    }

    private Vector2 LargestChild(float maxWidth)
    {
        var largest = Vector2.Zero;
        foreach (var child in Items)
            largest = Vector2.Max(largest, SizeOf(child, maxWidth));
        return largest;
    }
}
