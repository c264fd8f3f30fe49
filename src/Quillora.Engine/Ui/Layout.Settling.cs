/*
 * Keeps a list of the enabled layouts and settles the outdated ones in passes, until a pass finds
 * none or the limit is reached. Work runs from the outside in: a layout placed by another has that
 * one settle first, and only an unplaced one fits itself to its content. Arranging comes last
 * because it needs the final rectangle.
 */
namespace Quillora.Engine.Ui;

public abstract partial class Layout
{
    // A layout anchored inside another one is only resized by it, and follows in the next pass.
    private const int MostPasses = 8;

    private static readonly List<Layout> live = [];

    /// <summary>Brings every live layout up to date, for code that needs a position before the frame ends.</summary>
    public static void SettleAll()
    {
        var isSettled = false;
        for (var pass = 0; pass < MostPasses && !isSettled; pass++)
        {
            isSettled = true;
            // Counting by index tolerates layouts that come or go during settling, where a foreach
            // would throw.
            for (var i = 0; i < live.Count; i++)
            {
                if (live[i].IsSettled)
                    continue;
                isSettled = false;
                live[i].Settle();
            }
        }
    }

    internal static void Reset() => live.Clear();

    protected override void OnEnable()
    {
        live.Add(this);
        Node.ContentChanged();
    }

    protected override void OnDisable() => live.Remove(this);

    private void Settle()
    {
        try
        {
            if (Placer is not { } placer)
                FitToContent();
            else if (!placer.IsSettled)
                placer.Settle();
            if (!IsSettled)
                Arrange();
        }
        catch (Exception exception)
        {
            // Marking the failed state as arranged stops a retry, and another log entry, until the
            // content or rectangle changes.
            arranged = (Node.ContentVersion, Node.LocalRect);
            Logger.Exception(exception);
        }
    }

    private void FitToContent()
    {
        var fitsWidth = FitsWidth && Node.AnchorMin.X == Node.AnchorMax.X;
        var fitsHeight = FitsHeight && Node.AnchorMin.Y == Node.AnchorMax.Y;
        if (!fitsWidth && !fitsHeight)
            return;
        // A width that is not fitted is the one on offer, so the height suits text wrapped at it.
        var wanted = SizeOf(Node, fitsWidth ? float.PositiveInfinity : Node.Size.X);
        Node.SizeDelta = new Vector2(fitsWidth ? wanted.X : Node.SizeDelta.X, fitsHeight ? wanted.Y : Node.SizeDelta.Y);
    }
}
