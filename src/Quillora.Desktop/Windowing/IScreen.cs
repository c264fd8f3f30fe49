using SkiaSharp;

namespace Quillora.Desktop.Windowing;

/// <summary>A way of getting a Skia picture into the window.</summary>
internal interface IScreen : IDisposable
{
    string Name { get; }

    /// <summary>The canvas for the next frame, at this size in pixels.</summary>
    SKCanvas Begin(SKSizeI size);

    void Present();

    /// <summary>Draws into the next frame's canvas and has it done, without showing it: what the frame then clears.</summary>
    void Rehearse(Action<SKCanvas> draw);

    void WaitForVerticalBlank(bool wait);

    /// <summary>
    /// Gives back what the drawing library keeps on the GPU of pictures that are gone, and of those not drawn for
    /// that long.
    /// </summary>
    void LetGoUnused(TimeSpan unusedFor);

    /// <summary>What the drawing library keeps on the GPU for pictures it has drawn.</summary>
    long GpuCacheBytes { get; }
}
