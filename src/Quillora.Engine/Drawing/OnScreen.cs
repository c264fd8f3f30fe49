namespace Quillora.Engine.Drawing;

/// <summary>
/// What the next draw would put on the screen, from back to front, for tools that judge a layout. It allocates, so it
/// is no use in a frame.
/// </summary>
public static class OnScreen
{
    private static readonly DrawList list = new();

    /// <summary>Every live graphic with where it lies and what its masks leave open, in pixels.</summary>
    public static List<ShownGraphic> BackToFront()
    {
        list.Collect(hitsOnly: false);
        var shown = new List<ShownGraphic>(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            var (graphic, rank, opacity, mask) = list[i];
            var camera = list.Cameras[rank];
            var rect = ToScreen(camera, graphic.Node, graphic.Bounds ?? graphic.Node.LocalRect);
            Box? clip = null;
            for (var m = mask; m >= 0; m = list.Masks[m].Outer)
            {
                var inner = list.Masks[m].Mask;
                var open = ToScreen(camera, inner.Node, inner.Bounds);
                clip = clip is { } outer ? Intersect(outer, open) ?? default : open;
            }
            shown.Add(new ShownGraphic(graphic, camera, rect, clip, opacity * graphic.Color.A));
        }
        return shown;
    }

    /// <summary>The upright box on the screen around a box in a node's space, seen through a camera.</summary>
    public static Box ToScreen(Camera camera, Node node, Box local)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (
            var corner in (ReadOnlySpan<Vector2>)
                [local.Min, local.Max, new(local.Min.X, local.Max.Y), new(local.Max.X, local.Min.Y)]
        )
        {
            var point = camera.WorldToScreen(node.ToWorld(corner));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return new Box(min, max - min);
    }

    /// <returns>Null when the two do not overlap.</returns>
    public static Box? Intersect(Box a, Box b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return max.X > min.X && max.Y > min.Y ? new Box(min, max - min) : null;
    }
}

/// <param name="Rect">Where the graphic lies on the screen, whether or not it shows there.</param>
/// <param name="Clip">What its masks leave open: null without a mask, a box of no size when they leave nothing.</param>
/// <param name="Opacity">The node's and its ancestors' opacity times the graphic's own alpha.</param>
public readonly record struct ShownGraphic(Graphic Graphic, Camera Camera, Box Rect, Box? Clip, float Opacity);
