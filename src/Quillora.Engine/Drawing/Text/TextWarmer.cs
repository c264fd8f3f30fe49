using System.Diagnostics;

namespace Quillora.Engine.Drawing;

/// <summary>
/// Rasterises texts ahead of need. Their fonts belong to the main thread, so it is done there, a share of each frame
/// that no frame feels: a page of a few hundred texts is ready in a second or two rather than in as many frames as it
/// has texts, each of which would allocate. Only texts that still exist wait, each once, so nothing piles up while no
/// frame is drawn.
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

    /// <summary>Makes the next raster that is still wanted, and more while the frame's share lasts.</summary>
    public static void Step()
    {
        var started = Stopwatch.GetTimestamp();
        var share = hurried ? HurriedShare : FrameShare;
        hurried = false;
        while (waiting.Count > 0)
        {
            var (label, scale) = waiting[0];
            waiting.RemoveAt(0);
            if (label.Rasterise(scale) && Stopwatch.GetElapsedTime(started) >= share)
                return;
        }
    }

    public static void Reset()
    {
        waiting.Clear();
        hurried = false;
        FrameShare = share;
    }

    // Below the members above, whose compiled names the list of code compiled ahead gives.
    private static readonly TimeSpan share = TimeSpan.FromMilliseconds(1);

    /// <summary>What a frame gives to texts made ahead; the first of them is made whatever it costs.</summary>
    internal static TimeSpan FrameShare { get; set; } = share;

    /// <summary>What a hurried frame gives them: a frame at sixty a second, less what drawing it takes.</summary>
    internal static readonly TimeSpan HurriedShare = TimeSpan.FromMilliseconds(12);

    private static bool hurried;

    /// <summary>The next <see cref="Step"/> alone takes <see cref="HurriedShare"/>.</summary>
    public static void Hurry() => hurried = true;
}
