using System.Runtime.InteropServices;

namespace Quillora.Engine;

/// <summary>
/// The C library's heap, which holds the pixels of every raster, Skia's own and, with a software OpenGL, the GPU's.
/// On Linux it gives each thread that allocates a pool of its own, and keeps what is freed for later: with a raster
/// thread, a thread that reads art ahead and the driver's, the freed pixels of a scene stay resident in every pool
/// until they are handed back.
/// </summary>
public static class NativeHeap
{
    private const string C = "libc";

    // mallopt's M_MMAP_THRESHOLD: a block at least this large gets pages of its own.
    private const int MapThreshold = -3;

    /// <summary>A block at least this large gets pages of its own, once <see cref="MapLargeBlocksApart"/> has run.</summary>
    public const int LargeBlock = 1 << 20;

    private static bool absent = !OperatingSystem.IsLinux();

    /// <summary>Gives back to the system what all the pools hold free. For the screen's cover, between two scenes.</summary>
    /// <returns>Whether any memory went back.</returns>
    public static bool GiveBack() => Call(() => Trim(0) == 1);

    /// <summary>
    /// Gives each block of a megabyte or more (the pixels of a large raster, a picture being drawn) pages of its
    /// own, which go back to the system the moment it is freed. Left to itself, the library raises that size to the
    /// largest block freed so far, up to 32 MB: after the first large picture, every raster went into the pools and
    /// stayed there once freed. For the start of the game, before it draws.
    /// </summary>
    /// <returns>Whether the library took the setting.</returns>
    public static bool MapLargeBlocksApart() => Call(() => Option(MapThreshold, LargeBlock) == 1);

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
    private static extern int Option(int option, int value);

    [DllImport(C, EntryPoint = "malloc_trim", CallingConvention = CallingConvention.Cdecl)]
    private static extern int Trim(nuint keep);
}
