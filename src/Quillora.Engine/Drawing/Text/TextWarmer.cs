namespace Quillora.Engine.Drawing;

/// <summary>
/// Rasterises texts ahead of need. Their fonts belong to the main thread, so it is done there, one text a frame, which
/// no frame feels. Only texts that still exist wait, each once, so nothing piles up while no frame is drawn.
/// </summary>
internal static class TextWarmer
{
    private static readonly List<(Label Label, float Scale)> waiting = [];

    public static int Waiting => waiting.Count;

    public static void Request(Label label, float scale)
    {
        waiting.RemoveAll(other => other.Label == label || !other.Label.Exists());
        waiting.Add((label, scale));
    }

    /// <summary>Makes the next raster that is still wanted.</summary>
    public static void Step()
    {
        while (waiting.Count > 0)
        {
            var (label, scale) = waiting[0];
            waiting.RemoveAt(0);
            if (label.Rasterise(scale))
                return;
        }
    }

    public static void Reset() => waiting.Clear();
}
