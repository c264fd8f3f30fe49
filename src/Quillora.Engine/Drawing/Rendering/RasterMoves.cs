using SkiaSharp;

namespace Quillora.Engine.Drawing;

/// <summary>
/// The large rasters made ahead of pictures that show at the size they were made at, such as a backdrop at rest, moved
/// to the GPU a strip a frame while what they will replace is still drawn (<see cref="Raster.MoveAhead"/>). Moved whole
/// by the draw that first shows one, a backdrop that covers the window took a frame 6 to 7 ms longer than the frames
/// around it, on a software OpenGL.
/// </summary>
internal static class RasterMoves
{
    /// <summary>Smaller rasters move whole in the frame that first draws them, as others do.</summary>
    public const long From = 1 << 20;

    /// <summary>About what one frame moves of them: a millisecond or so with a software OpenGL.</summary>
    public const long FrameShare = 1 << 20;

    private static readonly Queue<Raster> waiting = [];

    public static int Waiting => waiting.Count;

    /// <summary>Only where frames are drawn on a GPU, which alone takes them out of the queue.</summary>
    public static void Add(Raster raster)
    {
        if (Renderer.Gpu is not null && raster.Bytes >= From && raster.CanMoveAhead)
            waiting.Enqueue(raster);
    }

    /// <summary>In a draw of the window's frame on that GPU, before its pictures.</summary>
    public static void Step(GRContext gpu)
    {
        while (waiting.Count > 0)
        {
            var next = waiting.Peek();
            if (!next.CanMoveAhead)
            {
                waiting.Dequeue();
                continue;
            }
            if (next.MoveAhead(gpu, FrameShare))
                waiting.Dequeue();
            return;
        }
    }

    public static void Reset() => waiting.Clear();
}
