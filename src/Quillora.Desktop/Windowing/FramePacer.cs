using static SDL.SDL3;

namespace Quillora.Desktop.Windowing;

/// <summary>Holds the frame rate by sleeping, for displays that are faster than it or do not make the swap wait.</summary>
internal sealed class FramePacer
{
    private const ulong Second = 1_000_000_000;

    private ulong lastFrame = SDL_GetTicksNS();
    private ulong due;

    /// <returns>The seconds since the last frame.</returns>
    public double WaitForNextFrame()
    {
        var period = Second / (ulong)(Clock.TargetFrameRate > 0 ? Clock.TargetFrameRate : 60);
        var now = SDL_GetTicksNS();
        // Counting from when the last frame was due cancels oversleeping; a late frame is not made up for.
        due = Math.Max(due + period, now);
        if (due > now)
            SDL_DelayNS(due - now);

        now = SDL_GetTicksNS();
        var elapsed = now - lastFrame;
        lastFrame = now;
        return (double)elapsed / Second;
    }
}
