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
        {
            var (graphic, rank, _, mask) = list[i];
            var camera = list.Cameras[rank];
            if (!camera.ScreenRect.Contains(screenPoint) || graphic.Node.WorldMatrix.GetDeterminant() == 0)
                continue;
            var point = camera.ScreenToWorld(screenPoint);
            if (graphic.Covers(graphic.Node.ToLocal(point)) && ShowsThrough(mask, point))
                return graphic;
        }
        return null;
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
