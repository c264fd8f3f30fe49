using System.Runtime.InteropServices;

namespace Quillora.Engine;

/// <summary>
/// The C library's heap, which holds the pixels of every raster, Skia's own and, with a software OpenGL, the GPU's.
/// On Linux it gives each thread that allocates a pool of its own, and keeps what is freed for later: with a raster
/// thread, a thread that reads art ahead and the driver's, the freed pixels of a scene stay resident in every pool.
/// </summary>
public static class NativeHeap
{
    private const string C = "libc";

    // mallopt's names for the most pools there may be, and the size from which an allocation has its own pages.
    private const int MostPools = -8;
    private const int OwnPagesFrom = -3;

    // A raster of 256 by 256 pixels or more; a chip's, of 64, is far less.
    private const int RasterSized = 256 << 10;

    private static bool absent = !OperatingSystem.IsLinux();

    /// <summary>
    /// Before the threads that allocate are started: lets threads share two pools (a thread that finds both busy
    /// waits a moment for one), and gives every large block, such as a raster's pixels, pages of its own, which go back
    /// to the system as soon as it is freed. Left to itself the library raises that size to the largest block freed
    /// so far, after which a backdrop's pixels come from a pool and leave it full of holes when they go.
    /// </summary>
    /// <returns>Whether the library took both.</returns>
    public static bool Settle() =>
        Call(() => SetOption(MostPools, 2) == 1) & Call(() => SetOption(OwnPagesFrom, RasterSized) == 1);

    /// <summary>Gives back to the system what all the pools hold free. For the screen's cover, between two scenes.</summary>
    /// <returns>Whether any memory went back.</returns>
    public static bool GiveBack() => Call(() => Trim(0) == 1);

    private static bool Call(Func<bool> call)
    {
        if (absent)
            return false;
        try
        {
            return call();
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not the GNU C library, whose pools these are.
            absent = true;
            return false;
        }
    }

    [DllImport(C, EntryPoint = "mallopt", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SetOption(int option, int value);

    [DllImport(C, EntryPoint = "malloc_trim", CallingConvention = CallingConvention.Cdecl)]
    private static extern int Trim(nuint keep);
}
