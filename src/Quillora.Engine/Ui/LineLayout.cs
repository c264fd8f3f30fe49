/*
 * Measures its children into a list of sizes, adjusts those to the room, and places the children
 * one after another. The base class fills Items before it calls MeasureItems or ArrangeItems, and
 * both refill the sizes through MeasureEach. In a row, widths are squeezed or shared out during
 * measuring and arranging alike. In a column, spare height is shared only when arranging, since
 * measuring is given no height.
 */
namespace Quillora.Engine.Ui;

/// <summary>A row, from the left, or a column, from the top.</summary>
public class LineLayout : Layout
{
    /// <summary>
    /// Runs parallel to Items by index, and holds only what the latest MeasureEach left.
    /// </summary>
    private readonly List<Vector2> sizes = [];

    public bool IsVertical
    {
        get;
        set => Change(this, ref field, value);
    }

    public float Spacing
    {
        get;
        set => Change(this, ref field, value);
    }

    /// <summary>Where the children gather along the line; stretch spreads them evenly.</summary>
    public Align Along
    {
        get;
        set => Change(this, ref field, value);
    } = Align.Center;

    public Align Across
    {
        get;
        set => Change(this, ref field, value);
    } = Align.Center;

    private int Axis => IsVertical ? 1 : 0;
    private float Gaps => Spacing * Math.Max(Items.Count - 1, 0);

    protected override Vector2 MeasureItems(float maxWidth)
    {
        // Without filling, flexible children claim no more than their content needs, so the row
        // does not ask for the whole width on offer.
        MeasureEach(maxWidth, fills: false);
        var total = Vector2.Zero;
        total[Axis] = Length();
        foreach (var size in sizes)
            total[1 - Axis] = Math.Max(total[1 - Axis], size[1 - Axis]);
        return total;
    }

    protected override void ArrangeItems(Box area)
    {
        MeasureEach(area.Width, fills: true);
        if (IsVertical)
            ShareHeight(area.Height - Length());

        var spare = area.Size[Axis] - Length();
        // A spare 30 with two children gives a spread of 10: before, between and after them. When
        // the children overflow, spare is negative and there is no spread, so centred or stretched
        // ones stick out equally at both ends.
        var spread = Along == Align.Stretch && spare > 0 ? spare / (Items.Count + 1) : 0;
        var offset = spread > 0 ? spread : spare * Share(Along);
        for (var i = 0; i < Items.Count; i++)
        {
            var (child, size) = (Items[i], sizes[i]);
            var across = AlignOf(child, Across);
            // Y grows upwards, so a column counts its offset down from the top edge.
            if (IsVertical)
                Place(
                    child,
                    size,
                    new Box(area.Min.X, area.Max.Y - offset - size.Y, area.Width, size.Y),
                    across,
                    Align.Center
                );
            else
                Place(child, size, new Box(area.Min.X + offset, area.Min.Y, size.X, area.Height), Align.Center, across);
            offset += size[Axis] + Spacing + spread;
        }
    }

    private static float FlexOf(Node child) => child.Find<LayoutItem>()?.Flex ?? 0;

    private float Length()
    {
        var length = Gaps;
        foreach (var size in sizes)
            length += size[Axis];
        return length;
    }

    private float TotalFlex()
    {
        var total = 0f;
        foreach (var child in Items)
            total += FlexOf(child);
        return total;
    }

    private void MeasureEach(float width, bool fills)
    {
        sizes.Clear();
        foreach (var child in Items)
            sizes.Add(SizeOf(child, width));
        if (!IsVertical)
            ShareWidth(width - Gaps, fills);
    }

    /// <summary>
    /// Adds to the height each child already has: a spare 60 over flex 1 and 2 adds 20 and 40. A
    /// negative spare shrinks them in the same ratio, down to zero.
    /// </summary>
    private void ShareHeight(float spare)
    {
        var totalFlex = TotalFlex();
        for (var i = 0; i < Items.Count && totalFlex > 0; i++)
            sizes[i] = sizes[i].WithY(Math.Max(sizes[i].Y + spare * FlexOf(Items[i]) / totalFlex, 0));
    }

    // Flexible children divide what the others leave, so equal shares come out equally wide.
    private void ShareWidth(float room, bool fills)
    {
        var (taken, wantedPerShare) = (0f, 0f);
        for (var i = 0; i < Items.Count; i++)
        {
            // The neediest child sets the share: flex 1 wanting 40 and flex 2 wanting 100 give 50
            // per share, so widths of 50 and 100 if there is room.
            if (FlexOf(Items[i]) is > 0 and var flex)
                wantedPerShare = Math.Max(wantedPerShare, sizes[i].X / flex);
            else
                taken += sizes[i].X;
        }
        if (taken > room)
            Squeeze(taken - room);

        // Epsilon avoids dividing zero by zero when nothing is flexible, and the result then goes
        // unused.
        var perShare = Math.Max(room - taken, 0) / Math.Max(TotalFlex(), float.Epsilon);
        if (!fills)
            perShare = Math.Min(perShare, wantedPerShare);
        // Asked again at the final width because the height may depend on it, then held to that
        // width even if the content is narrower.
        for (var i = 0; i < Items.Count; i++)
            if (FlexOf(Items[i]) is > 0 and var flex)
                sizes[i] = SizeOf(Items[i], perShare * flex).WithX(perShare * flex);
    }

    // Text gives way by wrapping or shrinking and pictures do not, which only asking them again reveals.
    private void Squeeze(float excess)
    {
        const float Slack = 0.01f;
        Span<bool> isRigid = Items.Count <= 64 ? stackalloc bool[64] : new bool[Items.Count];
        for (var round = 0; round < 3 && excess > Slack; round++)
        {
            var soft = 0f;
            for (var i = 0; i < Items.Count; i++)
            {
                // A fixed width would come back unchanged, and flexible children get their width
                // later from ShareWidth. Once rigid, a child stays so for the remaining rounds.
                isRigid[i] |= FlexOf(Items[i]) > 0 || Items[i].Find<LayoutItem>()?.Width is not null;
                soft += isRigid[i] ? 0 : sizes[i].X;
            }
            // Shrinking would leave nothing or less, so the sizes stay as they are and the row
            // overflows.
            if (soft <= excess)
                return;

            // With an excess of 30 over widths 100 and 50, kept is 0.8 and the offers are 80 and
            // 40. If the second stays at 50 it turns rigid and 10 remains, which the next round
            // takes from the first, leaving 70.
            var kept = 1 - excess / soft;
            for (var i = 0; i < Items.Count; i++)
            {
                if (isRigid[i])
                    continue;
                var before = sizes[i].X;
                sizes[i] = SizeOf(Items[i], before * kept);
                isRigid[i] = sizes[i].X > before * kept + Slack;
                excess -= before - sizes[i].X;
            }
        }
    }
}
