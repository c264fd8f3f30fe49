namespace Quillora.Engine.Drawing;

/// <summary>
/// Rasterises texts ahead of need. Their fonts belong to the main thread, so it is done there, one text a frame, which
/// no frame feels.
/// </summary>
internal static class TextWarmer
{
    private static readonly Queue<(Label Label, float Scale)> waiting = [];

    public static void Request(Label label, float scale) => waiting.Enqueue((label, scale));

    /// <summary>Makes the next raster that is still wanted.</summary>
    public static void Step()
    {
        while (waiting.TryDequeue(out var next))
            if (next.Label.Rasterise(next.Scale))
                return;
    }

    public static void Reset() => waiting.Clear();
}
