using System.Runtime.InteropServices;

namespace Quillora.Engine.Drawing;

/// <summary>The live graphics from back to front. Drawing and hit testing share it, so they cannot disagree.</summary>
internal sealed class DrawList
{
    private readonly List<Entry> items = [];

    // Camera, layer, order and place in the tree, from the high bits down.
    private readonly List<long> keys = [];
    private bool hitsOnly;
    private bool isSorted;

    public List<Camera> Cameras { get; } = [];

    /// <summary>Items refer to these by index, and -1 is no mask. An outer mask always comes before its inner ones.</summary>
    public List<(Mask Mask, int Outer)> Masks { get; } = [];

    public int Count => items.Count;

    public ref readonly Entry this[int index] => ref CollectionsMarshal.AsSpan(items)[(int)keys[index]];

    public void Collect(bool hitsOnly)
    {
        (this.hitsOnly, isSorted) = (hitsOnly, true);
        items.Clear();
        keys.Clear();
        Masks.Clear();
        Camera.RankInto(Cameras);
        Visit(Stage.Root, Camera.Main.Rank, layer: 0, order: 0, opacity: 1, mask: -1);
        if (!isSorted)
            keys.Sort();
    }

    private void Visit(Node node, int camera, int layer, int order, float opacity, int mask)
    {
        if (hitsOnly && node.HitTakers == 0)
            return;
        opacity *= node.Opacity;
        if (hitsOnly ? node.Find<UiGroup>() is { Enabled: true, BlocksHits: false } : opacity <= 0)
            return;
        // A mask means nothing in another camera's picture.
        if (node.Camera is { } own && own.Rank != camera)
            (camera, mask) = (own.Rank, -1);
        layer = node.SortingLayer ?? layer;
        order = node.SortingOrder ?? order;

        var first = items.Count;
        foreach (var component in node.Components)
            if (component is Graphic graphic)
            {
                if (graphic.IsLive && camera >= 0 && (graphic.TakesHits || !hitsOnly))
                    Add(new Entry(graphic, camera, opacity, mask), layer, order);
            }
            else if (component is Mask { IsLive: true } inner)
            {
                Masks.Add((inner, mask));
                mask = Masks.Count - 1;
                for (var i = first; i < items.Count; i++)
                    items[i] = items[i] with { Mask = mask };
            }

        foreach (var child in node.Children)
            if (child.IsLive)
                Visit(child, camera, layer, order, opacity, mask);
    }

    private void Add(Entry item, int layer, int order)
    {
        var key =
            (long)item.Camera << 56
            | (long)(Math.Clamp(layer, sbyte.MinValue, sbyte.MaxValue) - sbyte.MinValue) << 48
            | (long)(Math.Clamp(order, short.MinValue, short.MaxValue) - short.MinValue) << 32
            | (uint)items.Count;
        isSorted &= keys.Count == 0 || keys[^1] < key;
        keys.Add(key);
        items.Add(item);
    }

    public readonly record struct Entry(Graphic Graphic, int Camera, float Opacity, int Mask);
}
