namespace Quillora.Engine.Drawing;

/// <summary>Finds what lies under the pointer, without drawing and without allocating.</summary>
public static class HitTest
{
    private static readonly DrawList list = new();

    /// <summary>The frontmost graphic with <see cref="Graphic.TakesHits"/> at a screen point (pixels, y up).</summary>
    public static Graphic? Topmost(Vector2 screenPoint)
    {
        list.Collect(hitsOnly: true);
        for (var i = list.Count - 1; i >= 0; i--)
            if (HitAt(i, screenPoint) is { } graphic)
                return graphic;
        return null;
    }

    /// <summary>How many such graphics lie on top of each other there.</summary>
    public static int Count(Vector2 screenPoint)
    {
        list.Collect(hitsOnly: true);
        var count = 0;
        for (var i = 0; i < list.Count; i++)
            count += HitAt(i, screenPoint) is null ? 0 : 1;
        return count;
    }

    private static Graphic? HitAt(int index, Vector2 screenPoint)
    {
        var (graphic, rank, _, mask) = list[index];
        var camera = list.Cameras[rank];
        if (!camera.ScreenRect.Contains(screenPoint) || graphic.Node.WorldMatrix.GetDeterminant() == 0)
            return null;
        var point = camera.ScreenToWorld(screenPoint);
        return graphic.Covers(graphic.Node.ToLocal(point)) && ShowsThrough(mask, point) ? graphic : null;
    }

    private static bool ShowsThrough(int index, Vector2 point)
    {
        for (; index >= 0; index = list.Masks[index].Outer)
        {
            var mask = list.Masks[index].Mask;
            if (!mask.Shows(mask.Node.ToLocal(point)))
                return false;
        }
        return true;
    }
}
